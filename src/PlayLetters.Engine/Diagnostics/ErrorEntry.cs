namespace PlayLetters.Engine.Diagnostics;

/// <summary>A logged problem: where it happened (object and step) and what it was.</summary>
public sealed record ErrorEntry(string Source, string Step, string Message, Exception? Exception, bool IsWarning);
