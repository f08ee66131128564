using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    private readonly List<SceneObject> _found = [];

    /// <summary>"OFF" takes the cards anew and makes them untouchable (all but <paramref name="excludedFirst"/>);
    /// "ON" makes them touchable again and, given two cards, takes that solved pair out of play.</summary>
    public void ColliderSwitch(string? OnOrOff, Transform? excludedFirst, Transform? excludedSecond)
    {
        switch (OnOrOff)
        {
            case On:
                foreach (var s in Selectables)
                {
                    Card.SetTouchable(s, true);
                }

                if (excludedFirst is not null && excludedSecond is not null)
                {
                    Card.SetTouchable(excludedFirst.SceneObject, false);
                    Card.SetTouchable(excludedSecond.SceneObject, false);
                    excludedFirst.SceneObject.Tag = GameTags.Selected;
                    excludedSecond.SceneObject.Tag = GameTags.Selected;
                }

                break;
            case Off:
                TakeSelectables();
                foreach (var s in Selectables)
                {
                    Card.SetTouchable(s, false);
                }

                if (excludedFirst is not null)
                {
                    Card.SetTouchable(excludedFirst.SceneObject, true);
                }

                break;
        }
    }

    /// <summary>The cards still tagged "Selectable", in creation order (the order the hint relies on).</summary>
    private void TakeSelectables()
    {
        Scene.FindAllWithTag(GameTags.Selectable, _found);
        if (Selectables.Length != _found.Count)
        {
            Selectables = new SceneObject[_found.Count];
        }

        _found.CopyTo(Selectables);
    }
}
