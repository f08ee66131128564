using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>Closes the settings box: back to the pause box, or back and on with the game (or the menu).</summary>
public sealed class SettingsBack : Component
{
    public const float Seconds = 0.6f;

    public SceneObject? PauseBox { get; set; }

    public required SceneObject SettingsBox { get; set; }

    public required UiImage Panel { get; set; }

    /// <summary>The fade shared with <see cref="SettingsOpen"/>.</summary>
    public PanelFade Fade { get; set; } = new();

    private UiImage[] _images = [];
    private bool[] _takesPresses = [];


    /// <summary>A shrinking box still covers the button that opened it; it takes no press while it closes, so a
    /// quick second press on that button reaches it.</summary>
    public void TakePresses(bool on)
    {
        if (_images.Length == 0)
        {
            // Gathered at the first close, once the box holds every button.
            (_images, _) = PanelFade.Gather(SettingsBox);
            _takesPresses = new bool[_images.Length];
            for (int i = 0; i < _images.Length; i++)
            {
                _takesPresses[i] = _images[i].RaycastTarget;
            }
        }

        for (int i = 0; i < _images.Length; i++)
        {
            _images[i].RaycastTarget = on && _takesPresses[i];
        }
    }

    /// <summary>The close button: back to the pause box when the settings were opened from it, else closed.</summary>
    public void OnCloseButton()
    {
        if (PauseBox is not null)
        {
            BackToPause();
        }
        else
        {
            BackResume(false);
        }
    }

    /// <summary>The panel's object stays active at alpha 0, so it must take no press.</summary>
    public void BackToPause() => Close(static state => ((SettingsBack)state!).SettingsBox.SetActive(false));

    /// <summary>Both values of <paramref name="backToPause"/> close the same way.</summary>
    public void BackResume(bool backToPause)
    {
        _ = backToPause;
        Close(static state =>
        {
            var back = (SettingsBack)state!;
            back.SettingsBox.SetActive(false);
            back.Panel.SceneObject.SetActive(false);
        });
    }

    private void Close(Action<object?> completed)
    {
        var fade = Fade.Begin(SettingsBox);
        fade.Join(Panel.FadeTo(0f, Seconds));
        fade.Join(SettingsBox.Transform.ScaleTo(Vector3.Zero, Seconds));
        fade.OnComplete(completed, this);
        Panel.RaycastTarget = false;
        TakePresses(false);
        PauseBox?.SetActive(true);
    }
}
