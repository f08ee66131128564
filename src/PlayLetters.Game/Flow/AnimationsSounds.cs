using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;

namespace PlayLetters.Game.Flow;

/// <summary>The male guide's voice lines (0 yay, 1 sad, 2 groan), said on the audio manager's voice path in their turn;
/// his own source holds the last line asked for.</summary>
public sealed class AnimationsSounds : Component
{
    public AudioClip?[] SoundList { get; set; } = new AudioClip?[3];

    public AudioSource? Source { get; set; }

    protected override void OnCreate() => Source = GetComponent<AudioSource>();

    public void PlayYayAudio() => PlayLine(0);

    public void PlaySadAudio() => PlayLine(1);

    public void PlayGroanAudio() => PlayLine(2);

    private void PlayLine(int index)
    {
        if (Source is not null)
        {
            Source.Clip = SoundList[index];
        }

        AudioManager.Of(Scene)?.SayGuideLine(SoundList[index]);
    }
}
