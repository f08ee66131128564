namespace PlayLetters.Engine.Services;

/// <summary>An integer setting the remote document may carry: its in-app default and the range a value must lie in
/// (a value outside it makes the whole document untrusted).</summary>
public readonly record struct RemoteIntSetting(int Default, int Min, int Max);
