using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tweening;

/// <summary>Tweens of UI values, through the value tween with static accessors so no closure is made.</summary>
public static class UiTweens
{
    private static readonly Func<object?, float> AnchoredX = static s => ((RectTransform)s!).AnchoredPosition.X;
    private static readonly Action<object?, float> SetAnchoredX = static (s, x) =>
    {
        var rect = (RectTransform)s!;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    };

    private static readonly Func<object?, float> SliderValue = static s => ((Slider)s!).Value;
    private static readonly Action<object?, float> SetSliderValue = static (s, v) => ((Slider)s!).Value = v;

    /// <summary>The anchored x position to <paramref name="x"/>; y is left free.</summary>
    public static Tween AnchorXTo(this RectTransform rect, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return TweenRunner.Of(rect.Scene).To(rect, AnchoredX, SetAnchoredX, x, duration);
    }

    /// <summary>The slider's value to <paramref name="value"/>; its value-change event fires as it moves.</summary>
    public static Tween ValueTo(this Slider slider, float value, float duration)
    {
        ArgumentNullException.ThrowIfNull(slider);
        return TweenRunner.Of(slider.Scene).To(slider, SliderValue, SetSliderValue, value, duration);
    }
}
