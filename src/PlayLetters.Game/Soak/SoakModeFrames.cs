namespace PlayLetters.Game.Soak;

/// <summary>How many frames a soak spent in one mode; <paramref name="Built"/> is false for a placeholder root.</summary>
public readonly record struct SoakModeFrames(string Name, int Frames, bool Built);
