using PlayLetters.Engine.Audio;

namespace PlayLetters.Game.Audio;

/// <summary>
/// The one voice path: every letter, word and guide line is said here, on the speech player, through the sound
/// switch, with the music ducked under it. One line is heard at a time, by these rules:
/// <list type="number">
/// <item>A line asked for while another sounds waits for it to end (and a short breath), in the order asked.</item>
/// <item>A line asked for with a delay keeps its place in that order and starts no sooner than its delay, so a card's
/// letter said as its face comes into view still comes before the cheer for the pair.</item>
/// <item>A clip already waiting is not queued twice.</item>
/// <item>A guide line replaces a guide line still waiting: the newest reaction is the one that fits.</item>
/// <item>A line that could not start within <see cref="MaxLineWait"/> of its time is dropped; late, it would
/// name something the child has already moved on from.</item>
/// <item><see cref="StopSpeech"/> (a game left, sound switched off, the letter asked again) ends the line and
/// every one waiting.</item>
/// </list>
/// </summary>
public sealed partial class AudioManager
{
    /// <summary>The longest a line waits past its time for the one before it to end.</summary>
    public const float MaxLineWait = 2f;

    /// <summary>A breath between two lines, so they do not run into one word.</summary>
    public const float LineGap = 0.1f;

    private const int MaxWaitingLines = 8;

    private readonly WaitingLine[] _waiting = new WaitingLine[MaxWaitingLines];
    private int _waitingCount;
    private double _lineEnds = double.NegativeInfinity;

    /// <summary>Lines asked for that have not started yet.</summary>
    public int WaitingLines => _waitingCount;

    /// <summary>A line is being said now.</summary>
    public bool LineIsSounding => SpeechSource is { } speech && (speech.IsSounding || Scene.Time.TotalTime < _lineEnds);

    public void PlayLetter(string sound) => Say(GetLetterByName(sound));

    public void PlayWord(string sound) => Say(GetWordByName(sound));

    /// <summary>Says the word after <paramref name="delay"/> seconds, in its turn.</summary>
    public void PlayWordDelay(string sound, float delay) => Say(GetWordByName(sound), delay);

    /// <summary>Says <paramref name="clip"/> (a letter or a word) in its turn, no sooner than <paramref name="delay"/> seconds from now.</summary>
    public void Say(AudioClip? clip, float delay = 0f) => Ask(clip, delay, guideLine: false);

    /// <summary>Says a guide's voice line in its turn; it replaces a guide line still waiting.</summary>
    public void SayGuideLine(AudioClip? clip) => Ask(clip, 0f, guideLine: true);

    /// <summary>Silences the line being said and every one waiting, so none outlives its game.</summary>
    public void StopSpeech()
    {
        _waitingCount = 0;
        _lineEnds = double.NegativeInfinity;
        SpeechSource.Stop();
    }

    private void Ask(AudioClip? clip, float delay, bool guideLine)
    {
        if (clip is null || !SoundIsOn)
        {
            return;
        }

        double at = Scene.Time.TotalTime + (float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);
        for (int i = 0; i < _waitingCount; i++)
        {
            if (_waiting[i].Clip == clip)
            {
                return;
            }

            if (guideLine && _waiting[i].IsGuideLine)
            {
                RemoveWaitingAt(i);
                break;
            }
        }

        if (_waitingCount == MaxWaitingLines)
        {
            RemoveWaitingAt(0);
        }

        _waiting[_waitingCount++] = new WaitingLine(clip, at, guideLine);
        StartWaitingLine();
    }

    /// <summary>Starts the first waiting line once the speech player is free and its time has come.</summary>
    private void StartWaitingLine()
    {
        double now = Scene.Time.TotalTime;
        while (_waitingCount > 0)
        {
            var next = _waiting[0];
            if (now > next.At + MaxLineWait)
            {
                RemoveWaitingAt(0);
                continue;
            }

            if (now < next.At - 1e-9 || LineIsSounding)
            {
                return;
            }

            RemoveWaitingAt(0);
            SpeechSource.PlayOneShot(next.Clip);
            _lineEnds = now + next.Clip.Duration + LineGap;
            return;
        }
    }

    private void RemoveWaitingAt(int index)
    {
        for (int i = index + 1; i < _waitingCount; i++)
        {
            _waiting[i - 1] = _waiting[i];
        }

        _waitingCount--;
    }

    private readonly record struct WaitingLine(AudioClip Clip, double At, bool IsGuideLine);
}
