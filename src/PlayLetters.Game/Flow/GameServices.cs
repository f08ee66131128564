using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The scene-wide pieces of the game (level manager, model, audio manager) live in the scene's services; builders
/// hand every other reference to the component that needs it. A missing one fails with a message that names the
/// object and what it lacks.
/// </summary>
public static class GameServices
{
    /// <summary>The scene-wide <typeparamref name="T"/>, or an error naming <paramref name="asker"/>.</summary>
    public static T Service<T>(this Component asker) where T : class
    {
        ArgumentNullException.ThrowIfNull(asker);
        return asker.Scene.Services.Get<T>()
            ?? throw new InvalidOperationException($"{asker.SceneObject.Name} ({asker.GetType().Name}) needs the scene's {typeof(T).Name}, and the scene has none");
    }

    /// <summary><paramref name="value"/> as set by the builder, or an error naming the object and the missing reference.</summary>
    public static T Required<T>(this Component owner, T? value, string what) where T : class
    {
        ArgumentNullException.ThrowIfNull(owner);
        return value ?? throw new InvalidOperationException($"{owner.SceneObject.Name} ({owner.GetType().Name}) was built without its {what}");
    }
}
