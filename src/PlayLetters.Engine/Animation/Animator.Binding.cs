using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Animation;

public sealed partial class Animator
{
    private List<AnimatorPart>? _parts;
    private Dictionary<AnimationClip, ClipBinding>? _bindings;

    private void Unbind()
    {
        _parts = null;
        _bindings = null;
    }

    private void ReplaceBuffers()
    {
        _triggers = [.. _triggers];
        Unbind();
        _state = -1;
        _enterDefault = true;
    }

    /// <summary>Finds every part any clip names and takes its rest pose; once per controller.</summary>
    private void EnsureBound()
    {
        if (_parts is not null || _controller is null)
        {
            return;
        }

        var parts = new List<AnimatorPart>();
        var byPath = new Dictionary<string, int>(StringComparer.Ordinal);
        var bindings = new Dictionary<AnimationClip, ClipBinding>();
        foreach (var state in _controller.States)
        {
            var clip = state.Clip;
            if (clip is null || bindings.ContainsKey(clip))
            {
                continue;
            }

            var binding = new ClipBinding(clip.Curves.Count, clip.SpriteTracks.Count, clip.ColorTracks.Count);
            for (int i = 0; i < clip.Curves.Count; i++)
            {
                var curve = clip.Curves[i];
                binding.Curves[i] = PartIndex(curve.Path, parts, byPath);
                parts[binding.Curves[i]].Used |= Group(curve.Channel);
            }

            for (int i = 0; i < clip.SpriteTracks.Count; i++)
            {
                binding.Sprites[i] = PartIndex(clip.SpriteTracks[i].Path, parts, byPath);
                parts[binding.Sprites[i]].Used |= PartProperties.Sprite;
            }

            for (int i = 0; i < clip.ColorTracks.Count; i++)
            {
                binding.Colors[i] = PartIndex(clip.ColorTracks[i].Path, parts, byPath);
                parts[binding.Colors[i]].Used |= PartProperties.Color;
            }

            bindings[clip] = binding;
        }

        foreach (var part in parts)
        {
            part.CaptureRest();
        }

        _parts = parts;
        _bindings = bindings;
    }

    private int PartIndex(string path, List<AnimatorPart> parts, Dictionary<string, int> byPath)
    {
        if (byPath.TryGetValue(path, out int index))
        {
            return index;
        }

        SceneObject? target = SceneObject;
        if (path.Contains('/', StringComparison.Ordinal))
        {
            foreach (var name in path.Split('/'))
            {
                target = target?.FindChild(name);
            }
        }
        else if (path.Length > 0)
        {
            target = FindBelow(SceneObject, path);
        }

        // Two paths to one object drive one part, so they share one rest pose.
        for (int i = 0; i < parts.Count; i++)
        {
            if (target is not null && ReferenceEquals(parts[i].Target, target))
            {
                byPath[path] = i;
                return i;
            }
        }

        parts.Add(new AnimatorPart(target));
        byPath[path] = parts.Count - 1;
        return parts.Count - 1;
    }

    private static SceneObject? FindBelow(SceneObject o, string name)
    {
        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            var found = FindBelow(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void WriteRest()
    {
        if (_parts is null)
        {
            return;
        }

        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].WriteRest();
        }
    }

    private void Pose(AnimationClip? clip, float stateTime)
    {
        if (clip is null || _parts is null || _bindings is null || !_bindings.TryGetValue(clip, out var binding))
        {
            return;
        }

        float length = clip.Length;
        float t = clip.Loop && length > 0f ? stateTime % length : Math.Min(stateTime, length);
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].BeginPose();
        }

        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var curve = clip.Curves[i];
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
            case AnimationChannel.Scale: part.ScaleFactor *= new Vector3(v, v, 1f); break;
            case AnimationChannel.ScaleX: part.ScaleFactor.X *= v; break;
            case AnimationChannel.ScaleY: part.ScaleFactor.Y *= v; break;
            case AnimationChannel.Visible: part.Visible = v; break;
            default: part.Alpha = v; break;
        }
    }

    private static PartProperties Group(AnimationChannel channel) => channel switch
    {
        AnimationChannel.OffsetX or AnimationChannel.OffsetY or AnimationChannel.OffsetZ => PartProperties.Position,
        AnimationChannel.Rotation => PartProperties.Rotation,
        AnimationChannel.Scale or AnimationChannel.ScaleX or AnimationChannel.ScaleY => PartProperties.Scale,
        AnimationChannel.Visible => PartProperties.Visible,
        _ => PartProperties.Color,
    };

    private sealed class ClipBinding(int curves, int sprites, int colors)
    {
        public int[] Curves { get; } = new int[curves];

        public int[] Sprites { get; } = new int[sprites];

        public int[] Colors { get; } = new int[colors];
    }
}
