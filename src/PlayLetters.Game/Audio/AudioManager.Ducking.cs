namespace PlayLetters.Game.Audio;

/// <summary>
/// The music steps back while a letter, a word or a guide's voice line is spoken (or one waits to be), so the
/// child hears the speech clearly (and under the win fanfare, so it is heard alike in every mode): down by <see cref="DuckDecibels"/> quickly, back up smoothly once it has ended.
/// </summary>
public sealed partial class AudioManager
{
    /// <summary>How far the music goes down under speech.</summary>
    public const float DuckDecibels = -14f;

    /// <summary>Decibels a second on the way down and on the way back up.</summary>
    public const float DuckDownRate = 140f;
    public const float DuckUpRate = 20f;

    private float _duck;

    /// <summary>The music's present duck, in decibels (0 at rest).</summary>
    public float MusicDuck => _duck;

    /// <summary>Speech is heard now or waits to start: the music is (or goes) down.</summary>
    public bool IsSpeaking => _waitingCount > 0 || LineIsSounding;

    protected override void OnFrame()
    {
        if (!IsServed)
        {
            return;
        }

        StartWaitingLine();
        float target = IsSpeaking || WinIsSounding ? DuckDecibels : 0f;
        float step = Scene.Time.DeltaTime * (target < _duck ? DuckDownRate : DuckUpRate);
        _duck = target < _duck ? MathF.Max(target, _duck - step) : MathF.Min(target, _duck + step);
        if (MusicSource is not null)
        {
            MusicSource.Gain = MathF.Pow(10f, _duck / 20f);
        }
    }
}
