/*
 * Defines the gallery's single pieces as templates, whose callbacks add components to the root
 * they are given and create child objects through its scene. GalleryScene.Build instantiates them,
 * then looks up a child of the overlay by name to give it sound. The world pieces use sorting
 * orders 5 to 8, above those of the balloons and cards.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Gallery;

/// <summary>The gallery's single pieces: a wavy polyline, a trail on a moving dot, confetti, world and UI text.</summary>
internal static class GalleryParts
{
    public static Template Polyline { get; } = Template.Create("Polyline", static root =>
    {
        var line = root.AddComponent(new LineRenderer
        {
            StartWidth = 0.18f,
            EndWidth = 0.08f,
            StartColor = Color.FromRgb(0xFF9F1C),
            EndColor = Color.FromRgb(0xE63946),
            SortingOrder = 5,
        });
        // The inclusive bound gives 25 points, with x running from -7.2 to -1.2. The phase reaches
        // 24 * 0.55 = 13.2 radians, so the line shows about two waves around y = -1.4.
        for (int i = 0; i <= 24; i++)
        {
            float x = -7.2f + (i * 0.25f);
            line.AddPosition(new Vector3(x, -1.4f + (MathF.Sin(i * 0.55f) * 0.45f), 0f));
        }
    });

    public static Template Trail { get; } = Template.Create("Trail", static root =>
    {
        // The orbit overwrites the root's position each frame, so the piece is placed through
        // Centre, not the transform. At the default speed of 1.6 a lap takes 2π / 1.6, about 3.9
        // s.
        root.AddComponent(new GalleryOrbit { Centre = new Vector3(0.6f, -1.3f, 0f) });
        root.AddComponent(new TrailRenderer
        {
            Time = 0.9f,
            StartWidth = 0.3f,
            EndWidth = 0.02f,
            StartColor = Color.FromRgb(0x2EC4B6),
            EndColor = Color.FromRgb(0x3A86FF).WithAlpha(0f),
            SortingOrder = 5,
        });
        // As a child of the orbiting root the dot moves with it, and order 6 draws it over the
        // trail's 5.
        var dot = root.Scene.CreateObject("Dot", root);
        dot.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        dot.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Confetti, Color = Color.FromRgb(0xFFD23F), SortingOrder = 6 });
    });

    public static Template Confetti { get; } = Template.Create("Confetti", static root =>
    {
        root.Transform.Position = new Vector3(4.6f, -1.6f, 0f);
        // At 40 particles a second living at most 2 s, about 80 are alive at once.
        root.AddComponent(new ParticleEffect
        {
            Sprite = GalleryArt.Confetti,
            Looping = true,
            RateOverTime = 40f,
            MinLifetime = 1.2f,
            MaxLifetime = 2f,
            MinSpeed = 1.5f,
            MaxSpeed = 3f,
            MinSize = 0.18f,
            MaxSize = 0.32f,
            Gravity = 2.5f,
            SpreadDegrees = 70f,
            MaxSpin = 180f,
            StartColor = Color.FromRgb(0xFF8FB1),
            EndColor = Color.FromRgb(0x9B5DE5).WithAlpha(0.2f),
            SortingOrder = 7,
        });
    });

    public static Template Title { get; } = Template.Create("Title", static root =>
    {
        root.Transform.Position = new Vector3(0f, -3.3f, 0f);
        root.AddComponent(new WorldText
        {
            Text = "Aa Bb Cc - world text 123",
            FontSize = 0.45f,
            Color = Color.FromRgb(0x3D2C4E),
            SortingOrder = 8,
        });
    });

    public static Template Overlay { get; } = Template.Create("Overlay", static root =>
    {
        root.AddComponent(new Canvas { ReferenceResolution = new Vector2(1920f, 1080f) });
        var text = root.Scene.CreateObject("Caption", root);
        text.AddComponent(new RectTransform { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), AnchoredPosition = new Vector2(0f, -30f), SizeDelta = new Vector2(1400f, 90f) });
        text.AddComponent(new UiText { Text = "Find the letter <color=#E63946>A</color> and tap it!", FontSize = 44f, Color = Color.FromRgb(0x3D2C4E), RaycastTarget = false });

        // GalleryScene finds this object by the name "Play" to attach the ping; renaming it here
        // alone would silence the button.
        var button = root.Scene.CreateObject("Play", root);
        button.AddComponent(new RectTransform { Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), AnchoredPosition = new Vector2(-40f, 40f), SizeDelta = new Vector2(360f, 140f) });
        var image = button.AddComponent(new UiImage { Sprite = GalleryArt.ButtonBase, Color = Color.FromRgb(0x7BC86C) });
        button.AddComponent(new Button { TargetGraphic = image });
        // The label stretches with the button, so its SizeDelta is added to the parent's size: 140
        // - 54 leaves a height of 86, and the offset of 9 lifts its centre onto the face.
        var label = root.Scene.CreateObject("Label", button);
        // The label sits on the face of the base (y 18..104 of its 140).
        label.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0f, 9f), SizeDelta = new Vector2(0f, -54f) });
        // The text covers part of the button, so it is no raycast target and leaves clicks to the
        // image beneath.
        label.AddComponent(new UiText { Text = "Play", FontSize = 48f, Color = Color.White, RaycastTarget = false });
    });
}
