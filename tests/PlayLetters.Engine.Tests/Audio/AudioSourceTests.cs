/*
 * Checks how an AudioSource starts, replaces, mixes and ends sounds, using the device calls and
 * trace events that AudioFixture collects. A source has one voice for its own clip, possibly
 * waiting on a delay, and any number of overlapping one-shots. Time passes only when the host is
 * stepped, so the tests place their steps just before and just after the moment a sound should
 * start or end. The clips are Word, one second long, and Pop, a quarter of a second.
 */
using PlayLetters.Engine.Audio;

namespace PlayLetters.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void Play_restarts_the_clip_and_cuts_off_the_previous_play()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Play();
        f.Host.StepSeconds(0.5f);
        f.Source.Play();

        var plays = f.CallsOf("play").ToList();
        Assert.Equal(2, plays.Count);
        // Voices are told apart by number, so this proves that the first play was the one cut off.
        Assert.Contains(f.CallsOf("stop"), c => c.Voice == plays[0].Voice);
        Assert.Equal(1, f.PlayingVoices);

        // The second play runs its full length from its own start.
        f.Host.StepSeconds(0.9f);
        // 1.4 seconds after the first play but 0.9 after the second: an end time left over from
        // the first would already have stopped it.
        Assert.True(f.Source.IsPlaying);
        f.Host.StepSeconds(0.2f);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_own_clip_and_Stop_ends_them_all()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Volume = 0.8f;
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Pop);
        f.Source.PlayOneShot(AudioFixture.Pop, 0.5f);

        Assert.Equal(3, f.PlayingVoices);
        Assert.Equal(2, f.Source.OneShotCount);
        // A one-shot's own scale multiplies the source volume: 0.8 * 0.5 = 0.4.
        Assert.Equal([0.8f, 0.8f, 0.4f], f.CallsOf("play").Select(c => c.Volume));

        // Play of the own clip leaves the one-shots sounding.
        f.Source.Play();
        // Still three: the new own voice takes the place of the old one beside the two one-shots.
        Assert.Equal(3, f.PlayingVoices);

        f.Source.Stop();
        Assert.Equal(0, f.PlayingVoices);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0, f.Source.OneShotCount);
    }

    [Fact]
    public void One_shots_end_after_their_clip_length()
    {
        var f = new AudioFixture();
        f.Source.PlayOneShot(AudioFixture.Pop);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(1, f.Source.OneShotCount);
        // 0.3 seconds in all, past the 0.25 of Pop.
        f.Host.StepSeconds(0.1f);
        Assert.Equal(0, f.Source.OneShotCount);
    }

    [Fact]
    public void PlayDelayed_starts_after_the_delay_and_replaces_what_was_playing()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Pop;
        f.Source.Play();
        f.Source.Clip = AudioFixture.Word;
        f.Source.PlayDelayed(1f);

        // Pop is cut off when the delay is requested, not when it runs out, and the source counts
        // as playing while it waits in silence.
        Assert.Equal(0, f.PlayingVoices);
        Assert.True(f.Source.IsPlaying);
        f.Host.StepSeconds(0.95f);
        Assert.DoesNotContain(f.CallsOf("play"), c => c.Clip == "Apple");

        f.Host.StepSeconds(0.1f);
        var start = Assert.Single(f.CallsOf("play"), c => c.Clip == "Apple");
        // A delayed start can only happen on a frame, so it may come up to two frames late but
        // never early.
        Assert.InRange(start.Time, 1.0, 1.0 + (2 / 60.0));
        Assert.True(f.Source.IsPlaying);
    }

    [Fact]
    public void Stop_cancels_a_pending_delayed_play()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.PlayDelayed(0.5f);
        f.Source.Stop();
        f.Host.StepSeconds(1f);

        // A full second is stepped, twice the delay, so a start that had survived Stop would show
        // here.
        Assert.Empty(f.CallsOf("play"));
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_volume_changes_reach_live_voices()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Mute = true;
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Pop, 0.5f);
        // The own clip was started first and the one-shot second, so first and last pick out their
        // voices.
        int own = f.CallsOf("play").First().Voice;
        int shot = f.CallsOf("play").Last().Voice;

        // Muted sounds still get voices, at volume zero; that is why unmuting can bring them back
        // partway through.
        Assert.Equal(0f, f.Device.VolumeOf(own));
        Assert.Equal(0f, f.Device.VolumeOf(shot));
        Assert.True(f.Source.IsPlaying);

        f.Source.Mute = false;
        Assert.Equal(1f, f.Device.VolumeOf(own));
        Assert.Equal(0.5f, f.Device.VolumeOf(shot));

        f.Source.Volume = 0.5f;
        Assert.Equal(0.5f, f.Device.VolumeOf(own));
        // The one-shot keeps its own scale when the source volume changes: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, f.Device.VolumeOf(shot));
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_length_until_stopped()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Pop;
        f.Source.Loop = true;
        f.Source.Play();
        // Eight times the length of Pop.
        f.Host.StepSeconds(2f);
        Assert.True(f.Source.IsPlaying);
        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sounds_and_PlayOnActivate_starts_them_again()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Loop = true;
        f.Source.PlayOnActivate = true;
        // PlayOnActivate was set on an already active source, so this one-shot is the only thing
        // sounding until the object is switched off.
        f.Source.PlayOneShot(AudioFixture.Pop);
        f.Source.SceneObject.SetActive(false);
        Assert.Equal(0, f.PlayingVoices);

        f.Source.SceneObject.SetActive(true);
        Assert.True(f.Source.IsPlaying);
        // Only the own clip comes back; the one-shot from before is gone.
        Assert.Equal(1, f.PlayingVoices);
    }

    [Fact]
    public void An_inactive_or_disabled_source_starts_nothing_so_no_voice_outlives_its_object()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Loop = true;
        // Two ways of being off are tried in turn: first an inactive object, then an active object
        // with a disabled source.
        f.Source.SceneObject.SetActive(false);
        f.Source.Play();
        f.Source.PlayDelayed(0f);
        f.Source.PlayOneShot(AudioFixture.Pop);
        f.Source.SceneObject.SetActive(true);
        f.Source.Enabled = false;
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Pop);
        Assert.Equal(0, f.PlayingVoices);

        f.Source.SceneObject.Remove();
        // Time passes after the removal so that a play held back earlier would have the chance to
        // start.
        f.Host.StepSeconds(2f);
        Assert.Equal(0, f.PlayingVoices);
    }

    [Fact]
    public void Every_call_is_safe_without_a_device_and_still_traced()
    {
        var f = new AudioFixture(withDevice: false);
        var s = f.Source;
        s.Clip = AudioFixture.Word;
        s.Volume = 0.3f;
        s.Mute = true;
        s.Play();
        s.PlayOneShot(AudioFixture.Pop, 2f);
        // A null clip is ignored: it leaves no trace entry and no error.
        s.PlayOneShot(null);
        s.PlayDelayed(0.1f);
        f.Host.StepSeconds(0.5f);
        s.Stop();

        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.OneShotCount);
        // The delayed play is traced once, when requested, and not again when its time comes. Stop
        // adds no entry in this run without a device.
        Assert.Equal(["Player:Apple:play", "Player:Pop:oneshot", "Player:Apple:delayed"], f.SoundTrace());
        Assert.Equal(0, f.Host.Scene.Errors.ErrorCount);
    }

    [Fact]
    public void Plays_and_stops_are_traced_with_source_clip_and_how()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Pop);
        f.Source.PlayDelayed(0.5f);
        f.Source.Stop();
        // The second Stop finds nothing left to end, so only one stop entry is expected.
        f.Source.Stop();

        Assert.Equal(
            ["Player:Apple:play", "Player:Pop:oneshot", "Player:Apple:delayed", "Player:Apple:stop"],
            f.SoundTrace());
    }

    /// <summary>
    /// Values outside the range go to the nearer end, and NaN, which has no nearer end, becomes
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_within_zero_and_one(float given, float kept)
    {
        var f = new AudioFixture();
        f.Source.Volume = given;
        Assert.Equal(kept, f.Source.Volume);
    }

    [Fact]
    public void Gain_lowers_what_plays_without_touching_the_set_volume_and_sounding_waits_for_a_delayed_start()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Word;
        f.Source.Volume = 0.5f;
        f.Source.PlayDelayed(0.5f);
        // IsPlaying covers the wait before a delayed start, IsSounding only the time after it.
        Assert.True(f.Source.IsPlaying);
        Assert.False(f.Source.IsSounding);

        f.Host.StepSeconds(0.6f);
        Assert.True(f.Source.IsSounding);
        int voice = f.CallsOf("play").Single().Voice;
        f.Source.Gain = 0.25f;
        f.Source.PlayOneShot(AudioFixture.Pop);

        Assert.Equal(0.5f, f.Source.Volume);
        // Gain multiplies the volume, 0.5 * 0.25 = 0.125, both for a voice already live and for
        // the one-shot started afterwards.
        Assert.Equal(0.125f, f.Device.VolumeOf(voice));
        Assert.Equal(0.125f, f.CallsOf("play").Last().Volume);
        f.Source.Gain = 1f;
        Assert.Equal(0.5f, f.Device.VolumeOf(voice));

        // 1.7 seconds after the request, past the 0.5 delay plus the one second clip.
        f.Host.StepSeconds(1.1f);
        Assert.False(f.Source.IsSounding);
    }
}
