using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// On every balloon: turns touches and mouse presses into checks of this balloon. A touch is this balloon's only when
/// it is the top-most balloon under the finger, so one touch is one check however many balloons are alive. On the
/// desktop the mouse is also reported as touch 0, so a press that came with that touch is left to the touch.
/// Touches the UI took (the indicator, the buttons) and touches while the screen transition is up reach nothing.
/// </summary>
public sealed class FloatOnClick : Component
{
    /// <summary>The game manager; set by the builder.</summary>
    public required ShootManager Manager { get; set; }

    protected override void OnCreate() => this.Required(Manager, nameof(Manager));

    protected override void OnFrame()
    {
        var input = Scene.Input;
        var camera = Scene.MainCamera;
        if (camera is null || input.TouchCount == 0)
        {
            return;
        }

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || (touch.FingerId == 0 && input.PrimaryPressUsed))
            {
                continue;
            }

            CheckAt(camera.ScreenToWorld(touch.Position));
        }
    }

    protected override void OnPress()
    {
        var input = Scene.Input;
        var camera = Scene.MainCamera;
        if (camera is null || CameAsTouch(input))
        {
            return;
        }

        CheckAt(camera.ScreenToWorld(input.PrimaryPosition));
    }

    private void CheckAt(Vector3 world)
    {
        if (Manager.BalloonUnder(new Vector2(world.X, world.Y)) is { } balloon && balloon.SceneObject == SceneObject)
        {
            Manager.CheckFloatMatching(Transform);
        }
    }

    private static bool CameAsTouch(InputState input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == 0 && touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}
