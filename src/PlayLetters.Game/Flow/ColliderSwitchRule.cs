using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The rule by which the FindLetter, Connect and Scramble game managers switch their pieces: "OFF" takes the pieces
/// in play (tag "Selectable") anew and makes them untouchable, all but <c>excludedFirst</c>; "ON" makes them touchable
/// again and, given two pieces, takes that pair out of play for good (untouchable and tagged "Selected").
/// </summary>
public static class ColliderSwitchRule
{
    public const string On = "ON";
    public const string Off = "OFF";

    /// <param name="selectables">The manager's pieces in play; "OFF" refills them. Returns the pieces in play (a new
    /// array only when their count changed).</param>
    /// <param name="found">A buffer the manager keeps, so a switch allocates nothing when the count stays.</param>
    /// <param name="setTouchable">How one piece becomes touchable or not (its collider, or a card's own rule).</param>
    public static SceneObject[] Apply(Scene scene, string? onOrOff, SceneObject[] selectables, List<SceneObject> found, Transform? excludedFirst, Transform? excludedSecond, Action<SceneObject, bool> setTouchable)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(found);
        ArgumentNullException.ThrowIfNull(selectables);
        ArgumentNullException.ThrowIfNull(setTouchable);
        switch (onOrOff)
        {
            case On:
                foreach (var s in selectables)
                {
                    setTouchable(s, true);
                }

                if (excludedFirst is not null && excludedSecond is not null)
                {
                    setTouchable(excludedFirst.SceneObject, false);
                    setTouchable(excludedSecond.SceneObject, false);
                    excludedFirst.SceneObject.Tag = GameTags.Selected;
                    excludedSecond.SceneObject.Tag = GameTags.Selected;
                }

                break;
            case Off:
                selectables = Take(scene, selectables, found);
                foreach (var s in selectables)
                {
                    setTouchable(s, false);
                }

                if (excludedFirst is not null)
                {
                    setTouchable(excludedFirst.SceneObject, true);
                }

                break;
        }

        return selectables;
    }

    /// <summary>The pieces still tagged "Selectable", in creation order, in <paramref name="selectables"/> when the
    /// count is the same.</summary>
    public static SceneObject[] Take(Scene scene, SceneObject[] selectables, List<SceneObject> found)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(found);
        scene.FindAllWithTag(GameTags.Selectable, found);
        if (selectables.Length != found.Count)
        {
            selectables = new SceneObject[found.Count];
        }

        found.CopyTo(selectables);
        return selectables;
    }

    /// <summary>The usual way a piece becomes touchable: its 2D collider is switched.</summary>
    public static void SetCollider(SceneObject piece, bool on)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.GetComponent<Engine.Physics.Collider2D>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
