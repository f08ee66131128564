/*
 * Common setup for the audio source tests, which act on Source, advance Host and then check either
 * the calls the device recorded or the sound events in the trace.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Hosting;

namespace PlayLetters.Engine.Tests.Audio;

/// <summary>A headless scene with a recording device and one source on an object named "Player".</summary>
internal sealed class AudioFixture
{
    public AudioFixture(bool withDevice = true)
    {
        Host = new HeadlessHost();
        Host.Scene.Trace.KeepInMemory();
        // Without installation the Device property still exists, but the scene does not know it,
        // so only the trace shows what the source did.
        if (withDevice)
        {
            AudioDeviceSystem.Install(Host.Scene, Device);
        }

        Source = Host.Scene.CreateObject("Player").AddComponent<AudioSource>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingAudioDevice Device { get; } = new();

    public AudioSource Source { get; }

    public static AudioClip Word { get; } = new("Apple", 1f);

    public static AudioClip Pop { get; } = new("Pop", 0.25f);

    public int PlayingVoices => Device.PlayingCount;

    public IEnumerable<AudioDeviceCall> CallsOf(string kind) => Device.Calls.Where(c => c.Kind == kind);

    /// <summary>
    /// Flattens each event to one string, such as "Player:Pop:oneshot", so that order and content
    /// are compared together.
    /// </summary>
    public IEnumerable<string> SoundTrace() =>
        Host.Scene.Trace.Events.Where(e => e.Kind == "sound").Select(e => $"{e.Get("source")}:{e.Get("clip")}:{e.Get("how")}");
}
