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

    public bool isLetterCaseBtn;

    public bool isLetterTraceCaseBtn;

    public bool isLetterBtn;

    public bool isBackBtn;

    public bool isSettingsBtn;

    public bool isContinueBtn;

    /// <summary>Declared for scene events; nothing raises it.</summary>
    public Action? ButtonPopEvent;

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
        if (!GamePreferences.SoundIsOn(Scene))
        {
            return;
        }

        AudioManager.instance?.PlaySound(isBackBtn ? BackSound : isContinueBtn ? ContinueSound : ClickSound);
    }

}
