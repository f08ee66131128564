using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>Connect's pause: the balloons in play and the joined ones switch their drift and touch handler off; the
/// drawn lines, which also carry "Selected", are left as they are.</summary>
public sealed class ConnectFreeze : TaggedFreeze<BalloonConnect, OnClickConnect>
{
    public override void Freeze(LevelManager levelManager)
    {
        base.Freeze(levelManager);
        SwitchJoined(levelManager, false);
    }

    public override void Unfreeze(LevelManager levelManager)
    {
        base.Unfreeze(levelManager);
        SwitchJoined(levelManager, true);
    }

    private static void SwitchJoined(LevelManager levelManager, bool on)
    {
        var joined = new List<SceneObject>();
        levelManager.Scene.FindAllWithTag(GameTags.Selected, joined);
        foreach (var o in joined)
        {
            if (o.GetComponent<LineRenderer>() is null)
            {
                SwitchOn(o, on);
            }
        }
    }
}
