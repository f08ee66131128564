/*
 * Builds the scenery as a single object tree from two tables of art, sizes and speeds. Build hangs
 * everything under a root that carries CameraSizeScale: a fixed sky and sun, then the scrolling
 * layers, then the small items that drift across. Positions and sizes are converted from pixels on
 * a 1080-high picture to units, so the tables can be edited in pixels. Sorting orders are all
 * negative and interleave the two tables.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Scenes;

/// <summary>
/// The scrolling scenery behind the menu and the games, in reference units: the screen at camera size 5 is
/// 10 units high; the root scales with the camera. Each layer holds as many copies side by side as the window's width
/// needs, so the wrap never shows.
/// </summary>
public static class BackgroundBuilder
{
    /// <summary>
    /// A 1080-pixel picture fills the 10-unit screen height, so 400 pixels become about 3.7 units.
    /// </summary>
    private const float UnitsPerPixel = 10f / 1080f;
    private const float ScreenBottom = -5f;

    /// <summary>
    /// BottomPixels is the gap between the screen's bottom and the art's lower edge. Clouds at 680
    /// with height 400 end at 1080, exactly the top of the screen.
    /// </summary>
    private static readonly (string Art, float PixelHeight, float BottomPixels, float Speed, bool Left, int Order)[] Layers =
    [
        ("Background/Clouds", 400f, 680f, 0.25f, true, -90),
        ("Background/FarHills", 520f, 60f, 0.35f, true, -80),
        ("Background/Trees", 600f, 60f, 0.6f, true, -70),
        ("Background/NearHills", 400f, 0f, 0.9f, true, -60),
    ];

    /// <summary>
    /// Start is in units, not pixels. The orders slot between the layers: -88 puts the small cloud
    /// behind the far hills, -65 the bird behind the near hills, -55 the butterfly before them.
    /// </summary>
    private static readonly (string Art, float PixelHeight, Vector2 Start, float Speed, bool Left, int Order)[] Items =
    [
        ("Background/SmallCloud", 170f, new Vector2(-17f, 3.2f), 0.5f, false, -88),
        ("Background/Bird", 160f, new Vector2(-17f, 2.2f), 1.1f, false, -65),
        ("Background/Butterfly", 160f, new Vector2(-17f, -2.6f), 0.8f, false, -55),
    ];

    public static SceneObject Build(Scene scene, ArtLibrary art)
    {
        var root = scene.CreateObject("Background");
        root.AddComponent<CameraSizeScale>();

        var sky = scene.CreateObject("Sky", root);
        sky.AddComponent(new SpriteRenderer { Sprite = Stretched(art, "Background/Sky", new Vector2(60f, 10.4f)), SortingOrder = -100 });

        var sun = scene.CreateObject("Sun", root);
        // Between the corner buttons and the title.
        sun.Transform.LocalPosition = new Vector3(-6.05f, 3.75f, 0f);
        sun.AddComponent(new SpriteRenderer { Sprite = art.Get("Background/Sun", 230f * UnitsPerPixel), SortingOrder = -95 });

        foreach (var (key, height, bottom, speed, left, order) in Layers)
        {
            var sprite = art.Get(key, height * UnitsPerPixel);
            var layer = scene.CreateObject(key["Background/".Length..], root);
            layer.Tag = GameTags.Background;
            // The position is that of the sprite's centre, hence half the height: for Clouds, -5 +
            // (680 + 200) × 10 / 1080 is about 3.15.
            layer.Transform.LocalPosition = new Vector3(0f, ScreenBottom + ((bottom + (height / 2f)) * UnitsPerPixel), 0f);
            layer.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
            layer.AddComponent(new BGParallax { ItemSpeed = speed, IsMovingLeft = left });
            layer.AddComponent(new LayerCopies { Sprite = sprite, SortingOrder = order });
        }

        foreach (var (key, height, start, speed, left, order) in Items)
        {
            var item = scene.CreateObject(key["Background/".Length..], root);
            item.Tag = GameTags.Background;
            item.Transform.LocalPosition = new Vector3(start, 0f);
            item.AddComponent(new SpriteRenderer { Sprite = art.Get(key, height * UnitsPerPixel), SortingOrder = order });
            item.AddComponent(new BGParallax { ItemSpeed = speed, IsMovingLeft = left, IsSmallerItem = true });
        }

        return root;
    }

    /// <summary>
    /// Wraps the same source in a new sprite of the given size, ignoring the art's own proportions.
    /// </summary>
    private static Sprite Stretched(ArtLibrary art, string key, Vector2 size)
    {
        var source = art.Get(key);
        return new Sprite(source.Name, source.Source, size) { PixelsPerUnit = source.PixelsPerUnit };
    }
}
