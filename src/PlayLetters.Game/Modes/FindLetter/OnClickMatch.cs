using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// On every balloon: turns touches that began this frame into checks. The first hit switches every balloon's
/// collider off, so one touch, and one frame of touches, starts exactly one check.
/// </summary>
public sealed class OnClickMatch : Component
{
    /// <summary>The game manager's object.</summary>
    public required Manager Manager { get; set; }

    protected override void OnCreate() => this.Required(Manager, nameof(Manager));

    protected override void OnFrame()
    {
        var input = Scene.Input;
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began)
            {
                continue;
            }

            var world = camera.ScreenToWorld(touch.Position);
            var hit = Scene.Physics.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
            // Only balloons are judged: a tap on a guide cat's collider is no answer.
            if (hit is null || hit.GetComponent<Balloon>() is null)
            {
                continue;
            }

            Manager.ColliderSwitch(Manager.Off, null, null);
            StartRoutine(Manager.CheckMatching(hit.Transform));
        }
    }
}
