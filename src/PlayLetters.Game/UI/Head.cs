using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.UI;

/// <summary>Blinks while active: open eyes for 2 s, closed for 0.1 s, in turn, starting with open eyes.</summary>
public sealed class Head : Component
{
    public const float OpenSeconds = 2f;
    public const float ClosedSeconds = 0.1f;

    public Sprite? OpenEyes { get; set; }

    public Sprite? ClosedEyes { get; set; }

    /// <summary>Where the eyes are drawn: a UI image or a world sprite.</summary>
    public required ISpriteHolder Sockets { get; set; }

    public bool IsClosed { get; set; } = true;

    protected override void OnActivate() => StartRoutine(Blink());

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            if (IsClosed)
            {
                Sockets.Sprite = OpenEyes;
                yield return Wait.ForSeconds(OpenSeconds);
                IsClosed = false;
            }
            else
            {
                Sockets.Sprite = ClosedEyes;
                yield return Wait.ForSeconds(ClosedSeconds);
                IsClosed = true;
            }
        }
    }
}
