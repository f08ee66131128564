namespace PlayLetters.Game.Tests.Scenes;

/// <summary>
/// Tests that count the bytes a frame allocates run alone, after the others: a scene built on another thread at the
/// same moment shares the content's caches (and their lock) and can make a steady frame look as if it allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Frame allocations";
}
