using System.Text.Json;

namespace PlayLetters.Engine.Animation;

/// <summary>
/// Reads keyframe clips from JSON: an object of clips keyed by name, each
/// <c>{"duration":2,"loop":false,"tracks":[{"part":"Head","keys":[{"t":0,"y":0},{"t":0.5,"y":22,"rotation":-5,"ease":"InOutSine"}]}]}</c>.
/// A key names any of <c>x</c>, <c>y</c> (offsets in source units, y down), <c>rotation</c> (degrees, clockwise on
/// screen), <c>scale</c> (uniform), <c>alpha</c> and <c>visible</c>; each property is a curve through the keys that
/// name it, approached with the key's <c>ease</c> (linear when absent). Offsets are turned into world units by
/// <c>unitsPerSourceUnit</c> and y and rotation are turned round for the world's y-up axes.
/// Bad input throws <see cref="InvalidDataException"/>.
/// </summary>
public static class AnimationClipJson
{
    private static readonly (string Name, AnimationChannel Channel)[] Properties =
    [
        ("x", AnimationChannel.OffsetX),
        ("y", AnimationChannel.OffsetY),
        ("rotation", AnimationChannel.Rotation),
        ("scale", AnimationChannel.Scale),
        ("alpha", AnimationChannel.Alpha),
        ("visible", AnimationChannel.Visible),
    ];

    /// <summary>A controller from an element with "default" (the default state) and "clips": a state per clip, entered
    /// by the trigger of its name (see <see cref="AnimatorController.FromClips"/>).</summary>
    public static AnimatorController ReadController(JsonElement element, float unitsPerSourceUnit)
    {
        string defaultState = Guard(() => element.GetProperty("default").GetString())
            ?? throw new InvalidDataException("\"default\" is not a string");
        return AnimatorController.FromClips(defaultState, ReadClips(Guard(() => element.GetProperty("clips")), unitsPerSourceUnit));
    }

    public static List<AnimationClip> ReadClips(JsonElement clips, float unitsPerSourceUnit)
    {
        var list = new List<AnimationClip>();
        foreach (var clip in Guard(clips.EnumerateObject))
        {
            list.Add(ReadClip(clip.Name, clip.Value, unitsPerSourceUnit));
        }

        return list;
    }

    public static AnimationClip ReadClip(string name, JsonElement element, float unitsPerSourceUnit)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Guard(() =>
        {
            var clip = new AnimationClip(name);
            if (element.TryGetProperty("duration", out var duration))
            {
                clip.Length = duration.GetSingle();
            }

            clip.Loop = element.TryGetProperty("loop", out var loop) && loop.GetBoolean();
            if (element.TryGetProperty("tracks", out var tracks))
            {
                foreach (var track in tracks.EnumerateArray())
                {
                    ReadTrack(clip, track, unitsPerSourceUnit);
                }
            }

            return clip;
        });
    }

    private static void ReadTrack(AnimationClip clip, JsonElement track, float unitsPerSourceUnit)
    {
        string part = track.GetProperty("part").GetString() ?? throw new InvalidDataException($"clip '{clip.Name}' has a track without a part");
        var keys = new List<FloatKey>();
        foreach (var (property, channel) in Properties)
        {
            keys.Clear();
            foreach (var key in track.GetProperty("keys").EnumerateArray())
            {
                if (!key.TryGetProperty(property, out var value))
                {
                    continue;
                }

                float t = key.GetProperty("t").GetSingle();
                string? easeName = key.TryGetProperty("ease", out var e) ? e.GetString() : null;
                var ease = KeyframeEase.Linear;
                if (easeName is not null && !KeyframeEases.TryParse(easeName, out ease))
                {
                    throw new InvalidDataException($"clip '{clip.Name}', part '{part}': unknown ease \"{easeName}\"");
                }

                float v = value.ValueKind switch
                {
                    JsonValueKind.True => 1f,
                    JsonValueKind.False => 0f,
                    _ => value.GetSingle(),
                };
                keys.Add(new FloatKey(t, Convert(channel, v, unitsPerSourceUnit), channel == AnimationChannel.Visible ? KeyframeEase.Step : ease));
            }

            if (keys.Count > 0)
            {
                clip.Curve(part, channel, [.. keys]);
            }
        }
    }

    private static float Convert(AnimationChannel channel, float v, float unitsPerSourceUnit) => channel switch
    {
        AnimationChannel.OffsetX => v * unitsPerSourceUnit,
        AnimationChannel.OffsetY => -v * unitsPerSourceUnit,
        AnimationChannel.Rotation => -v,
        _ => v,
    };

    private static T Guard<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
