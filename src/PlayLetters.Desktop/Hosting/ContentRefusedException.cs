namespace PlayLetters.Desktop.Hosting;

/// <summary>Content the game cannot play without (the letters, the guides' rig) is missing or broken: the run is
/// refused with this one-line reason naming the file, instead of failing in play.</summary>
internal sealed class ContentRefusedException(string message) : Exception(message);
