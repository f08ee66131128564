/*
 * Turns one cat of the rig file into a tree of sprite objects. Build reads the frame size, creates
 * an object for each part, then links parents and places each part relative to its parent's pivot,
 * and finally adds the animator, the corner anchor and the touch box to the root. BuildMale and
 * BuildFemale call it with opposite sides and add their own touch component; only the male also
 * gets an audio source and voice lines.
 */
using System.Numerics;
using System.Text.Json;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Scenes;

/// <summary>
/// Builds a guide cat from the rig in Art/Cats/rig.json: one object per part, each placed at its pivot so clips
/// turn it about the right point, drawn in the rig's order, driven by an animator whose states are the triggers.
/// </summary>
public static class GuideBuilder
{
    /// <summary>Height of the cat's 800-unit frame in world units at camera size 5.</summary>
    public const float CatHeight = 3.8f;

    public const int SortingBase = 40;

    public static SceneObject Build(Scene scene, GameContent content, string catName, float side)
    {
        // The JSON elements read below stay valid only until this document is disposed, so
        // everything taken from them must be read before Build returns.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content.Root, "Art", "Cats", "rig.json")));
        var viewBox = doc.RootElement.GetProperty("viewBox");
        float frameWidth = viewBox[2].GetSingle();
        float frameHeight = viewBox[3].GetSingle();
        // World units per rig unit: with a frame 800 high, 3.8 / 800 = 0.00475.
        float unitsPerSource = CatHeight / frameHeight;
        var cat = doc.RootElement.GetProperty("cats").GetProperty(catName);
        string folder = cat.GetProperty("folder").GetString()!;

        var root = scene.CreateObject(catName + " Cat");
        // Pivots are kept in rig units, so the second pass can subtract a parent's pivot from its
        // child's.
        var parts = new Dictionary<string, (SceneObject Object, Vector2 Pivot)>(StringComparer.Ordinal);
        var partList = cat.GetProperty("parts");

        // First every part object, then the hierarchy: a part may name a parent listed after it.
        int order = 0;
        foreach (var part in partList.EnumerateArray())
        {
            string name = part.GetProperty("name").GetString()!;
            var pivotSource = new Vector2(part.GetProperty("pivot")[0].GetSingle(), part.GetProperty("pivot")[1].GetSingle());
            var o = scene.CreateObject(name, root);
            // A part without a file gets no renderer and serves only as a joint for others.
            if (part.TryGetProperty("file", out var file))
            {
                // The rig measures y downwards and the sprite pivot upwards, hence the flip: y 600
                // of 800 becomes 0.25. Each image is sized to the full cat height, so it has to
                // cover the whole frame for this fraction to fit.
                var pivot = new Vector2(pivotSource.X / frameWidth, 1f - (pivotSource.Y / frameHeight));
                var sprite = content.Art.Get($"{folder}/{file.GetString()}", CatHeight, pivot);
                // Parts are visible unless the rig says otherwise; a hidden one keeps its
                // renderer, merely disabled.
                bool visible = !part.TryGetProperty("visible", out var v) || v.GetBoolean();
                o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingBase + order, Enabled = visible });
            }

            parts[name] = (o, pivotSource);
            // Counts parts without a file too, so the sorting order equals the place in the list.
            order++;
        }

        foreach (var part in partList.EnumerateArray())
        {
            string name = part.GetProperty("name").GetString()!;
            var (o, pivot) = parts[name];
            // Parts with no parent, or with one the rig doesn't list, stay under the root and are
            // measured from the frame's bottom centre, which makes the root's origin the cat's
            // foot line.
            var parentPivot = new Vector2(frameWidth / 2f, frameHeight);
            if (part.TryGetProperty("parent", out var parentName) && parts.TryGetValue(parentName.GetString()!, out var parent))
            {
                o.SetParent(parent.Object, worldPositionStays: false);
                parentPivot = parent.Pivot;
            }

            // A root part with pivot y 600 in an 800-high frame sits at -(600 - 800) × 0.00475 =
            // 0.95 units above the origin.
            o.Transform.LocalPosition = new Vector3((pivot.X - parentPivot.X) * unitsPerSource, -(pivot.Y - parentPivot.Y) * unitsPerSource, 0f);
        }

        // The controller gets the same scale as the parts, so distances in its clips match the
        // placed rig.
        root.AddComponent(new Animator { Controller = AnimationClipJson.ReadController(cat, unitsPerSource) });
        root.AddComponent(new ScreenCornerAnchor { Side = side });
        // The box is 2.28 by 3.42 units, and its centre at 1.71 puts the lower edge on the foot
        // line.
        root.AddComponent(new BoxCollider2D { Size = new Vector2(CatHeight * 0.6f, CatHeight * 0.9f), Offset = new Vector2(0f, CatHeight * 0.45f), SortingOrderOverride = SortingBase });
        return root;
    }

    public static SceneObject BuildMale(Scene scene, GameContent content, LevelManager levels)
    {
        var male = Build(scene, content, "Male", -1f);
        male.AddComponent<AudioSource>();
        male.AddComponent(new AnimationsSounds { SoundList = [.. content.Audio.VoiceLines] });
        male.AddComponent(new CatMaleTouch { LevelManager = levels });
        return male;
    }

    public static SceneObject BuildFemale(Scene scene, GameContent content, LevelManager levels)
    {
        var female = Build(scene, content, "Female", 1f);
        female.AddComponent(new CatFemaleTouch { LevelManager = levels });
        return female;
    }
}
