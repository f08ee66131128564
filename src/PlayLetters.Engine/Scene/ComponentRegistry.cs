namespace PlayLetters.Engine.Scene;

/// <summary>Every live component of kind T in the order added; renderers and colliders are found through one.</summary>
public sealed class ComponentRegistry<T> : IComponentTracker where T : class
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Added(Component component)
    {
        if (component is T item)
        {
            _items.Add(item);
        }
    }

    public void Removed(Component component)
    {
        if (component is T item)
        {
            _items.Remove(item);
        }
    }
}
