using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>On a UI button: the click sound, "BackBeep" for back buttons, "ContinuePing" for continue buttons.</summary>
public sealed class ButtonPop : Component
{
    public const string BackSound = "BackBeep";
    public const string ContinueSound = "ContinuePing";
    public const string ClickSound = "light-button-pressed";

    public bool IsLetterCaseBtn { get; set; }

    public bool IsLetterTraceCaseBtn { get; set; }

    public bool IsLetterBtn { get; set; }

    public bool IsBackBtn { get; set; }

    public bool IsSettingsBtn { get; set; }

    public bool IsContinueBtn { get; set; }

    /// <summary>Declared for scene events; nothing raises it.</summary>
    public Action? ButtonPopEvent { get; set; }

    protected override void OnFirstFrame()
    {
        var button = GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += OnButtonPressed;
        }
    }

    public void OnButtonPressed()
    {
        AudioManager.Of(Scene)?.PlaySound(IsBackBtn ? BackSound : IsContinueBtn ? ContinueSound : ClickSound);
    }

}
