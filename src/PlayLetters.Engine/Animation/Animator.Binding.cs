/*
 * Ties the clips of the controller to the scene objects their paths name. EnsureBound walks the
 * states, has PartIndex turn each path into an index in one part list shared by the clips, and
 * keeps those indexes in a ClipBinding per clip. Each part then captures its rest pose, which
 * WriteRest puts back. Unbind drops it all, so the next EnsureBound searches and captures afresh.
 */
using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Set together at the end of EnsureBound and cleared together by Unbind; a null _parts means
    /// not bound.
    /// </summary>
    private List<AnimatorPart>? _parts;
    private Dictionary<AnimationClip, ClipBinding>? _bindings;

    private void Unbind()
    {
        _parts = null;
        _bindings = null;
    }

    /// <summary>
    /// Gives this animator its own copy of _triggers with the same contents, and drops the binding
    /// so that parts are looked up again from its own object.
    /// </summary>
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
            // States may share a clip, which needs only one binding.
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

        // Runs once the clips are all walked, so Used is complete on each part and an object named
        // by several paths is captured once.
        foreach (var part in parts)
        {
            part.CaptureRest();
        }

        _parts = parts;
        _bindings = bindings;
    }

    /// <summary>
    /// An empty path is the animator's own object, "Head" is searched for at any depth, and
    /// "Body/Head" is followed name by name. A path that leads nowhere still gets a part, with a
    /// null target, so the index stays valid.
    /// </summary>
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

    /// <summary>
    /// Searches depth first without testing the starting object: a match deep under the first child
    /// wins over a second child of the same name.
    /// </summary>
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

    /// <summary>
    /// Entry i of an array is the index in _parts of the part that curve or track i of the clip
    /// drives.
    /// </summary>
    private sealed class ClipBinding(int curves, int sprites, int colors)
    {
        public int[] Curves { get; } = new int[curves];

        public int[] Sprites { get; } = new int[sprites];

        public int[] Colors { get; } = new int[colors];
    }
}
