using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>A button that ignores a press begun while the screen transition is up, wherever the finger comes up.</summary>
public sealed class VeilButton : Button
{
    private bool _pressedUnderVeil;

    public LevelManager LevelManager { get; set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager ??= this.Service<LevelManager>();
    }

    protected override void OnPointerDown(in PointerEvent e)
    {
        _pressedUnderVeil = TransitionVeil.IsUp(LevelManager);
        base.OnPointerDown(e);
    }

    protected override void OnPointerUp(in PointerEvent e, bool overTarget)
    {
        if (!_pressedUnderVeil)
        {
            base.OnPointerUp(e, overTarget);
        }

        _pressedUnderVeil = false;
    }
}
