using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>
/// The back panel of the slide-to-quit control (tag "SlideBG"): it darkens while the handle is held and shows the
/// end marker and the track. Each fade is its own routine and none stops another, so a quick release starts fading
/// out while the fade-in still runs; the fade-out ends last and leaves the panel clear.
/// </summary>
public sealed class SlideBackPanel : Component
{
    public const float Seconds = 1f;

    public UiImage Image { get; private set; } = null!;

    public Color Color { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Color FadedOut { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>The little house at the slider's end.</summary>
    public required SceneObject EndIndicator { get; set; }

    /// <summary>The slider's track.</summary>
    public required SceneObject SliderBG { get; set; }

    protected override void OnCreate()
    {
        Image = GetComponent<UiImage>() ?? throw new InvalidOperationException($"{SceneObject.Name} (SlideBackPanel) has no image");
    }

    public void FadeBackPanelIn()
    {
        EndIndicator.SetActive(true);
        SliderBG.SetActive(true);
        StartRoutine(SpriteFade(Image, Color, Seconds));
    }

    public void FadeBackPanelOut()
    {
        EndIndicator.SetActive(false);
        SliderBG.SetActive(false);
        StartRoutine(SpriteFade(Image, FadedOut, Seconds));
    }

    public IEnumerator<Wait> SpriteFade(UiImage sr, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(sr);
        float elapsed = 0f;
        var start = sr.Color;
        while (elapsed < duration)
        {
            elapsed += Scene.Time.DeltaTime;
            sr.Color = Color.Lerp(start, endValue, MathF.Min(1f, elapsed / duration));
            yield return Wait.NextFrame;
        }
    }
}
