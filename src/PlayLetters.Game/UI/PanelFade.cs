using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.UI;

/// <summary>
/// The fades of a panel: its images grow or shrink and its texts fade, all together. One panel has one fade at a
/// time: a new open or close first ends the running fade with its completion step, so a late completion never
/// undoes a later open (Resume then Pause, or Settings, back, Settings, in quick succession).
/// </summary>
public sealed class PanelFade
{
    private Sequence _running;

    public bool IsRunning => _running.IsActive;

    /// <summary>Every image and text under <paramref name="root"/>, the root itself first and inactive ones included.</summary>
    public static (UiImage[] Images, UiText[] Texts) Gather(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var images = new List<UiImage>();
        var texts = new List<UiText>();
        root.GetComponentsInChildren(images, includeInactive: true);
        root.GetComponentsInChildren(texts, includeInactive: true);
        return ([.. images], [.. texts]);
    }

    /// <summary>Ends the running fade, its completion step included, and starts an empty one linked to <paramref name="owner"/>.</summary>
    public Sequence Begin(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _running.Kill(complete: true);
        _running = owner.Scene.NewSequence().SetLink(owner);
        return _running;
    }

    /// <summary>Joins the images' scale and the texts' alpha to <paramref name="shown"/> (1) or hidden (0).</summary>
    public static void JoinContent(Sequence sequence, UiImage[] images, UiText[] texts, bool shown, float seconds, int skipFirstImages = 0)
    {
        ArgumentNullException.ThrowIfNull(images);
        ArgumentNullException.ThrowIfNull(texts);
        float target = shown ? 1f : 0f;
        for (int i = skipFirstImages; i < images.Length; i++)
        {
            sequence.Join(images[i].Transform.ScaleTo(new Vector3(target), seconds));
        }

        foreach (var text in texts)
        {
            sequence.Join(text.ColorTo(text.Color.WithAlpha(target), seconds));
        }
    }
}
