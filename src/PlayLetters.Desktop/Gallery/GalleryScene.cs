using System.Numerics;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Gallery;

/// <summary>
/// A scene that shows what the renderer can draw, until the game's own start scene takes its place: tinted
/// balloons with letters, cards turned about their vertical axis (one far enough to show its back), a polyline,
/// a moving trail, confetti, world text and a UI line with a coloured word and a button.
/// </summary>
internal static class GalleryScene
{
    private static readonly (uint Rgb, string Letter)[] Balloons =
    [
        (0xE63946, "A"), (0x7BC86C, "b"), (0xFFD23F, "C"), (0x3A86FF, "d"), (0x9B5DE5, "E"),
    ];

    private static readonly float[] CardTurns = [0f, 55f, 130f];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Instantiate(Template.Create("Main Camera", static root =>
        {
            root.Tag = Camera.MainCameraTag;
            var camera = root.AddComponent<Camera>();
            camera.OrthographicSize = 5f;
            camera.BackgroundColor = 0x8FD3F4;
        }));

        for (int i = 0; i < Balloons.Length; i++)
        {
            var (rgb, letter) = Balloons[i];
            scene.Instantiate(BalloonTemplate(rgb, letter), position: new Vector3(-7f + (i * 1.75f), 2.3f, 0f), rotation: Quaternion.Identity);
        }

        for (int i = 0; i < CardTurns.Length; i++)
        {
            float turn = CardTurns[i];
            scene.Instantiate(CardTemplate(i), position: new Vector3(2.2f + (i * 2.2f), 2.2f, 0f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * (MathF.PI / 180f)));
        }

        scene.Instantiate(GalleryParts.Polyline);
        scene.Instantiate(GalleryParts.Trail);
        scene.Instantiate(GalleryParts.Confetti);
        scene.Instantiate(GalleryParts.Title);
        var overlay = scene.Instantiate(GalleryParts.Overlay);
        AddSound(scene, overlay);
    }

    /// <summary>Music from the start, looping, and a ping on the Play button, when the scene has a sound device.</summary>
    private static void AddSound(Scene scene, SceneObject overlay)
    {
        var device = scene.Services.Get<IAudioDevice>();
        if (device is null)
        {
            return;
        }

        var music = device.LoadClip(Path.Combine(ContentFolder.Audio, "Music", "Theme.ogg"), "Theme", out _);
        var ping = device.LoadClip(Path.Combine(ContentFolder.Audio, "Effects", "ContinuePing.ogg"), "ContinuePing", out _);
        var player = scene.CreateObject("Music", overlay);
        player.AddComponent(new AudioSource { Clip = music, Loop = true, Volume = 0.5f, PlayOnActivate = true });
        var effects = overlay.FindChild("Play")?.AddComponent(new AudioSource());
        var button = overlay.FindChild("Play")?.GetComponent<Button>();
        if (button is not null && effects is not null)
        {
            button.Clicked += () => effects.PlayOneShot(ping);
        }
    }

    private static Template BalloonTemplate(uint rgb, string letter) => Template.Create("Balloon " + letter, root =>
    {
        var tint = Color.FromRgb(rgb);
        AddPart(root, "String", Color.White, 0);
        AddPart(root, "Knot", tint, 1);
        root.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Balloon("Body"), Color = tint, SortingOrder = 2 });
        AddPart(root, "Shine", Color.White, 3);
        var label = root.Scene.CreateObject("Letter", root);
        label.AddComponent(new WorldText { Text = letter, FontSize = 0.55f, Color = Color.FromRgb(0x3D2C4E), SortingOrder = 4 });
    });

    private static void AddPart(SceneObject root, string part, Color tint, int order)
    {
        var o = root.Scene.CreateObject(part, root);
        o.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Balloon(part), Color = tint, SortingOrder = order });
    }

    private static Template CardTemplate(int index) => Template.Create("Card " + index, root =>
    {
        var material = new Material("Card", MaterialKind.TwoSided, "_Front");
        material.SetTexture("_Front", GalleryArt.Card("Front"));
        root.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Card("Back"), Material = material, SortingOrder = 1 });
        if (index < 2)
        {
            // The letter belongs on the face; the card shown from behind keeps only its back.
            var label = root.Scene.CreateObject("Letter", root);
            label.AddComponent(new WorldText { Text = index == 0 ? "M" : "m", FontSize = 0.7f, Color = Color.FromRgb(0x2B59C3), SortingOrder = 2 });
        }
    });
}
