namespace PlayLetters.Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioDevice"/> received: what, on which clip and voice, and when (scene time).</summary>
public readonly record struct AudioDeviceCall(string Kind, string? Clip, int Voice, float Volume, bool Loop, double Time);
