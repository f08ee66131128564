namespace PlayLetters.Engine.Scene;

/// <summary>Told of every component added to and removed from the scene, so a system can keep its own list.</summary>
public interface IComponentTracker
{
    void Added(Component component);

    void Removed(Component component);
}
