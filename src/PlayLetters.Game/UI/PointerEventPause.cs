using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.UI;

/// <summary>
/// The slide-to-quit slider. Only a press on its handle takes it, so a tap at the far end cannot quit; while the
/// handle is held the back panel darkens and stars trickle, and letting go snaps the handle back to 0.
/// </summary>
public sealed class PointerEventPause : Slider
{
    /// <summary>The back panel tagged "SlideBG"; may be missing, and is then skipped.</summary>
    public SceneObject? BackPanel { get; set; }

    public ParticleEffect? StarTrickle { get; private set; }

    public PointerEventPause() => HandleOnly = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        StarTrickle = GetComponent<SliderTest>()?.StarTrickle;
    }

    protected override void OnPointerDown(in PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsDragging)
        {
            return;
        }

        BackPanel?.GetComponent<SlideBackPanel>()?.FadeBackPanelIn();
        if (StarTrickle is not null)
        {
            if (Scene.MainCamera is { } camera && HandleRect is { } handle)
            {
                var at = camera.ScreenToWorld(handle.ScreenRect.Center);
                StarTrickle.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, 0f);
            }

            StarTrickle.SceneObject.SetActive(true);
            StarTrickle.Play();
        }
    }

    protected override void OnPointerUp(in PointerEvent e, bool overTarget)
    {
        bool held = IsDragging;
        base.OnPointerUp(e, overTarget);
        if (!held || SceneObject.IsMarkedForRemoval)
        {
            return;
        }

        BackPanel?.GetComponent<SlideBackPanel>()?.FadeBackPanelOut();
        if (StarTrickle is not null)
        {
            StarTrickle.Stop();
            StarTrickle.SceneObject.SetActive(false);
        }

        Value = 0f;
    }
}
