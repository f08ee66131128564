using System.Numerics;
using PlayLetters.Engine.Scene;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    private SceneObject? _arrowCard;

    /// <summary>After the table was refitted to the window: the arrow moves with its card.</summary>
    public void FollowTable()
    {
        if (CurrentArrow is not null && _arrowCard is not null)
        {
            CurrentArrow.Transform.Position = Under(_arrowCard);
            CurrentArrow.Transform.LocalScale = new Vector3(TableScale, TableScale, 1f);
        }
    }

    /// <summary>After a wrong answer's shrink: every card touchable again, and after two wrong answers in a row, the hint.</summary>
    public void ArrowGuideSetUp()
    {
        ColliderSwitch(On, null, null);
        if (WrongAnswers > 1)
        {
            ArrowGuide();
        }
    }

    /// <summary>
    /// The hint shows the first two cards still in play, which are a pair (the list keeps creation order): the arrow
    /// stands under the first until it is picked, then under the second; only the card it shows can be picked. The
    /// pick through it ends the hint and forgets the wrong answers.
    /// </summary>
    public void ArrowGuide()
    {
        ArrowActive = true;
        SceneObject? shown;
        if (IsFirstSelected)
        {
            shown = Selectables.Length > 1 ? Selectables[1] : null;
            if (shown is not null && CurrentArrow is not null)
            {
                _arrowCard = shown;
                CurrentArrow.Transform.Position = Under(shown);
                CurrentArrow.GetComponent<UI.Arrow>()?.RestartBob();
            }
        }
        else
        {
            shown = Selectables.Length > 0 ? Selectables[0] : null;
            if (shown is not null)
            {
                RemoveArrow();
                _arrowCard = shown;
                CurrentArrow = LevelManager.InstantiateForMode(Arrow, Under(shown));
                CurrentArrow.Transform.LocalScale = new Vector3(TableScale, TableScale, 1f);
            }
        }

        ColliderSwitch(Off, shown?.Transform, null);
        if (IsFirstSelected && IsSecondSelected)
        {
            RemoveArrow();
            ArrowActive = false;
            WrongAnswers = 0;
        }
    }

    /// <summary>Where the arrow's tip stands for <paramref name="card"/>: below its centre by the table's own measure.</summary>
    private Vector3 Under(SceneObject card)
    {
        var p = card.Transform.Position;
        return new Vector3(p.X, p.Y - (L.ArrowDrop * TableScale), 0f);
    }

    private void RemoveArrow()
    {
        if (CurrentArrow is not null && !CurrentArrow.IsRemoved)
        {
            CurrentArrow.Remove();
        }

        CurrentArrow = null;
        _arrowCard = null;
    }
}
