namespace PlayLetters.Game.Tests.Scenes;

/// <summary>Tests that build the start scene share the game's class-wide slots (the live audio manager), so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
