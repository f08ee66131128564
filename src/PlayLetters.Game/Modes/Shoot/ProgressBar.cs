using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>The bar under the indicator: it glides in three fixed steps as right balloons are caught, full at three.</summary>
public sealed class ProgressBar : Component
{
    public const float SmoothSeconds = 1f;

    /// <summary>The game manager; set by the builder.</summary>
    public required ShootManager Manager { get; set; }

    /// <summary>The smoothing speed carried from frame to frame; starts quick.</summary>
    public float Velocity { get; set; } = 2f;

    private Slider _slider = null!;

    protected override void OnCreate()
    {
        _slider = GetComponent<Slider>()!;
    }

    protected override void OnFrame()
    {
        int found = Manager.AnswersFound;
        if (found <= 0)
        {
            _slider.Value = 0f;
            return;
        }

        float target = TargetFor(found);
        float velocity = Velocity;
        _slider.Value = Smoothing.SmoothDamp(_slider.Value, target, ref velocity, SmoothSeconds, Scene.Time.DeltaTime);
        Velocity = velocity;
    }

    public static float TargetFor(int answersFound) => answersFound switch
    {
        <= 0 => 0f,
        1 => 0.33f,
        2 => 0.66f,
        _ => 1f,
    };
}
