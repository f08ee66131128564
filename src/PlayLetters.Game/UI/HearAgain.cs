using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>
/// A child who cannot read yet taps the prompt (or its speaker) to hear the letter to find again: the letter the
/// running game chose (<see cref="LevelManager.ChosenLetter"/>), said through the audio manager and so through the
/// sound switch. A tap while the letter is still sounding starts it afresh instead of piling voices up. Any header
/// or indicator that names the chosen letter can carry it.
/// </summary>
public sealed class HearAgain : Component
{
    public required Button Button { get; set; }

    protected override void OnCreate() => this.Required(Button, nameof(Button)).Clicked += SayAgain;

    public void SayAgain()
    {
        if (this.Service<LevelManager>().ChosenLetter is not { } letter || AudioManager.Of(Scene) is not { } audio)
        {
            return;
        }

        audio.StopSpeech();
        audio.PlayLetter(letter.Name.ToUpperInvariant());
    }
}
