using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>Colour and fade tweens of anything drawn with a tint; the target must be a component of a scene.</summary>
public static class ColorTweens
{
    public static Tween ColorTo(this IHasColor target, Color end, float duration) => Runner(target).Colour(target, end, duration);

    /// <summary>Alpha only: the colour channels stay free for other tweens or code.</summary>
    public static Tween FadeTo(this IHasColor target, float alpha, float duration) => Runner(target).Fade(target, alpha, duration);

    private static TweenRunner Runner(IHasColor target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is not Component component)
        {
            throw new ArgumentException("Colour tweens need a component of a scene.", nameof(target));
        }

        return TweenRunner.Of(component.Scene);
    }
}
