namespace PlayLetters.Engine.Physics;

/// <summary>A component (a renderer) whose drawing order also decides which collider is on top for the point query.</summary>
public interface ISortingOrder
{
    int SortingOrder { get; }
}
