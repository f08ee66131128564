using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>Variant C of the return to the menu: at slider value 1 the game leaves with the guides still on and no
/// transition. Built and tested, bound nowhere (the slider uses <see cref="BackOnClick.BackSlide"/>).</summary>
public sealed class QuitSlide : Component
{
    public void SlideQuit(float value)
    {
        if (value == 1f)
        {
            this.Service<LevelManager>().LeaveMode(ModeExit.Quiet);
        }
    }
}
