/*
 * Runs tweens on UI components in a headless scene and checks the values they write. Each test
 * starts a tween in its own TweenWorld, steps whole frames with Seconds, then reads the component
 * back. Time moves only through those steps, so the expected values are exact fractions of the
 * tween.
 */
using System.Numerics;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.Tweening;

public class UiTweenTests
{
    private readonly TweenWorld _w = new();

    [Fact]
    public void A_looping_swing_of_the_anchored_x_leaves_y_alone()
    {
        var rect = _w.Scene.CreateObject("arrow").AddComponent(new RectTransform { AnchoredPosition = new Vector2(164f, 30f) });
        _w.Scene.NewSequence()
            .Append(rect.AnchorXTo(174f, 0.4f).SetEase(Ease.Linear))
            .Append(rect.AnchorXTo(154f, 0.4f).SetEase(Ease.Linear))
            .SetLoops(-1);

        _w.Seconds(0.2f);
        Assert.Equal(169f, rect.AnchoredPosition.X, 2);
        // At 0.6 s the second tween is halfway from 174, where the first ended, to 154.
        _w.Seconds(0.4f);
        Assert.Equal(164f, rect.AnchoredPosition.X, 2);
        _w.Seconds(0.4f); // a loop later: back from the start, a quarter in
        Assert.Equal(169f, rect.AnchoredPosition.X, 2);
        Assert.Equal(30f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_slider_value_tween_reports_each_change()
    {
        var slider = _w.Scene.CreateObject("slider").AddComponent(new Slider());
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        slider.ValueTo(1f, 0.1f);

        _w.Seconds(0.1f);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, seen[^1]);
        // 0.1 s is six frames at 60 a second.
        Assert.True(seen.Count >= 5);
    }
}
