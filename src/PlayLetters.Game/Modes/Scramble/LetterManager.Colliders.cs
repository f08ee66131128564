using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    private readonly List<SceneObject> _found = [];

    /// <summary>The shared switch of the pieces in play (see <see cref="ColliderSwitchRule"/>): a card is touchable by
    /// its own rule.</summary>
    public void ColliderSwitch(string? OnOrOff, Transform? excludedFirst, Transform? excludedSecond) =>
        Selectables = ColliderSwitchRule.Apply(Scene, OnOrOff, Selectables, _found, excludedFirst, excludedSecond, Card.SetTouchable);


    /// <summary>The cards still tagged "Selectable", in creation order (the order the hint relies on).</summary>
    private void TakeSelectables() => Selectables = ColliderSwitchRule.Take(Scene, Selectables, _found);
}
