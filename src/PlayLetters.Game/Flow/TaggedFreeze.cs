using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>The usual freeze: two component kinds switched off and on on every object of the running game tagged
/// "Selectable", searched anew at each pause and each resume.</summary>
public class TaggedFreeze<TFirst, TSecond> : IModeFreeze
    where TFirst : Component
    where TSecond : Component
{
    public virtual void Freeze(LevelManager levelManager) => Switch(levelManager, false);

    public virtual void Unfreeze(LevelManager levelManager) => Switch(levelManager, true);

    protected void Switch(LevelManager levelManager, bool on)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        // A list per press, not per frame, so one table row serves every scene safely.
        var found = new List<SceneObject>();
        levelManager.Scene.FindAllWithTag(GameTags.Selectable, found);
        foreach (var o in found)
        {
            SwitchOn(o, on);
        }
    }

    protected static void SwitchOn(SceneObject o, bool on)
    {
        ArgumentNullException.ThrowIfNull(o);
        if (o.GetComponent<TFirst>() is { } first)
        {
            first.Enabled = on;
        }

        if (o.GetComponent<TSecond>() is { } second)
        {
            second.Enabled = on;
        }
    }
}
