namespace PlayLetters.Desktop.Tests.Window;

/// <summary>Raylib has one window per process, so every test that opens it runs in this one serial collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
