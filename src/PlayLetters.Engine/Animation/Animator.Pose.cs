/*
 * Poses the parts for one moment of a clip. Pose turns the state time into a clip time, resets
 * every part to its rest values, lets the clip's curves, sprite tracks and colour tracks overwrite
 * them, then has each part write the result to its object. The tracks only fill in fields and mark
 * groups in Touched; nothing reaches the scene until the last loop.
 */
using System.Numerics;

namespace PlayLetters.Engine.Animation;

public sealed partial class Animator
{
    private void Pose(AnimationClip? clip, float stateTime)
    {
        if (clip is null || _parts is null || _bindings is null || !_bindings.TryGetValue(clip, out var binding))
        {
            return;
        }

        float length = clip.Length;
        // With a length of 2 and a state time of 5, a looping clip samples at 1 and a non-looping
        // one holds at 2. The length check keeps an empty looping clip from taking a remainder by
        // zero, which would give NaN.
        float t = clip.Loop && length > 0f ? stateTime % length : Math.Min(stateTime, length);
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].BeginPose();
        }

        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var curve = clip.Curves[i];
            // The binding is parallel to the clip's lists: entry i is the index in _parts of the
            // part that curve i drives.
            Apply(_parts[binding.Curves[i]], curve.Channel, curve.Evaluate(t));
        }

        for (int i = 0; i < clip.SpriteTracks.Count; i++)
        {
            var part = _parts[binding.Sprites[i]];
            part.Sprite = clip.SpriteTracks[i].Evaluate(t);
            part.Touched |= PartProperties.Sprite;
        }

        for (int i = 0; i < clip.ColorTracks.Count; i++)
        {
            var part = _parts[binding.Colors[i]];
            part.Color = clip.ColorTracks[i].Evaluate(t);
            part.Touched |= PartProperties.Color;
        }

        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].Write();
        }
    }

    private static void Apply(AnimatorPart part, AnimationChannel channel, float v)
    {
        part.Touched |= Group(channel);
        switch (channel)
        {
            case AnimationChannel.OffsetX: part.Offset.X = v; break;
            case AnimationChannel.OffsetY: part.Offset.Y = v; break;
            case AnimationChannel.OffsetZ: part.Offset.Z = v; break;
            case AnimationChannel.Rotation: part.Rotation = v; break;
            // Scale channels multiply, so they combine in any order: Scale 2 with ScaleX 0.5 gives
            // X 1 and Y 2. This relies on BeginPose having reset the factor to one.
            case AnimationChannel.Scale: part.ScaleFactor *= new Vector3(v, v, 1f); break;
            case AnimationChannel.ScaleX: part.ScaleFactor.X *= v; break;
            case AnimationChannel.ScaleY: part.ScaleFactor.Y *= v; break;
            case AnimationChannel.Visible: part.Visible = v; break;
            default: part.Alpha = v; break;
        }
    }

    /// <summary>
    /// Must agree with Apply: a channel falling to its default case sets Alpha, which Write uses
    /// only under the Color flag.
    /// </summary>
    private static PartProperties Group(AnimationChannel channel) => channel switch
    {
        AnimationChannel.OffsetX or AnimationChannel.OffsetY or AnimationChannel.OffsetZ => PartProperties.Position,
        AnimationChannel.Rotation => PartProperties.Rotation,
        AnimationChannel.Scale or AnimationChannel.ScaleX or AnimationChannel.ScaleY => PartProperties.Scale,
        AnimationChannel.Visible => PartProperties.Visible,
        _ => PartProperties.Color,
    };
}
