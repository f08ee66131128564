/*
 * Exercises RaylibAudioDevice.Open and the device it returns, using clips from the content folder.
 * Open may return a real device or, after one warning in the log, a RecordingAudioDevice, so the
 * first test accepts both and holds them to the same loading, playing and stopping rules. The
 * second test needs real decoding and checks that a damaged clip stays silent and is logged once.
 */
using PlayLetters.Desktop.Audio;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Audio;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>Raylib's audio is process-wide like its window, so these run in the window collection.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void Opening_gives_a_working_device_or_one_warning_and_a_silent_one()
    {
        using var log = new StringWriter();
        var device = RaylibAudioDevice.Open(log);
        try
        {
            string effect = Path.Combine(ContentFolder.Audio, "Effects", "ContinuePing.ogg");
            var clip = device.LoadClip(effect, "ContinuePing", out string? error);
            Assert.True(clip is not null, error);
            Assert.InRange(clip.Duration, 0.05f, 5f);
            // A missing file gives a null clip and an error text instead of an exception.
            Assert.Null(device.LoadClip(Path.Combine(ContentFolder.Audio, "none.ogg"), "none", out error));
            Assert.NotNull(error);

            // Play returns a handle for this one playback, and 0 means nothing started. Two plays
            // of one clip must therefore give two different handles, neither of them 0.
            int first = device.Play(clip, 1f, loop: false);
            int second = device.Play(clip, 0.5f, loop: false);
            Assert.NotEqual(0, first);
            Assert.NotEqual(first, second);
            if (device is RaylibAudioDevice)
            {
                Assert.True(device.IsPlaying(first) && device.IsPlaying(second), "two one-shots of one clip overlap");
                Assert.Equal(string.Empty, log.ToString());
            }
            else
            {
                Assert.IsType<RecordingAudioDevice>(device);
                Assert.Single(log.ToString().Trim().Split('\n'));
            }

            // Stopping goes by handle and must hold for the silent device as well.
            device.Stop(first);
            Assert.False(device.IsPlaying(first));
        }
        finally
        {
            (device as IDisposable)?.Dispose();
        }
    }

    [Fact]
    public void A_clip_that_fails_to_decode_plays_nothing_and_is_reported_once()
    {
        using var log = new StringWriter();
        var device = RaylibAudioDevice.Open(log);
        string folder = Directory.CreateTempSubdirectory("broken-clip").FullName;
        try
        {
            // The silent device is no test of decoding, so the case ends here on a machine without
            // audio; the finally block still cleans up.
            if (device is not RaylibAudioDevice)
            {
                return;
            }

            // Headers that read fine, a body no decoder can open: found at start, failing only when first played.
            byte[] bytes = File.ReadAllBytes(Path.Combine(ContentFolder.Audio, "Effects", "BalloonPop.ogg"));
            // Zeroes bytes 80 to 2479 and keeps the start of the file. The clip must be at least
            // 2480 bytes long, or Array.Clear throws, so mind this when choosing another one.
            Array.Clear(bytes, 80, 2400);
            string broken = Path.Combine(folder, "Broken.ogg");
            File.WriteAllBytes(broken, bytes);
            var clip = device.LoadClip(broken, "Broken", out string? error);
            // Loading still succeeds, so the damage has to show up in Play.
            Assert.True(clip is not null, error);

            // Three attempts, one of them looped, each return 0, yet the log must end with a
            // single line: the failure is remembered after the first.
            Assert.Equal(0, device.Play(clip, 1f, loop: false));
            Assert.Equal(0, device.Play(clip, 1f, loop: false));
            Assert.Equal(0, device.Play(clip, 1f, loop: true));
            string[] lines = log.ToString().Trim().Split('\n');
            Assert.Single(lines);
            Assert.Contains("Broken.ogg", lines[0], StringComparison.Ordinal);
        }
        finally
        {
            (device as IDisposable)?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
