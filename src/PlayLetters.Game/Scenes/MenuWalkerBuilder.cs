using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Assets;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>
/// A little letter A that strolls along the meadow under the menu: its legs swing, its body bobs, it blinks and its
/// shadow breathes. It lives under the menu canvas, so it shows only with the menu.
/// </summary>
public static class MenuWalkerBuilder
{
    public const string WalkerName = "Menu Walker";

    private const float BodyHeight = 1.3f;
    private const float LegHeight = 0.5f;
    private const float EyesHeight = 0.3f;
    private const int Order = 30;
    private const float StrollSeconds = 9f;

    /// <summary>The bob's punch is five units; the walker bobs in a space a fiftieth of a unit to the unit.</summary>
    private const float BobSpace = 0.02f;

    private static readonly Vector3 Start = new(-2.2f, -3.7f, 0f);
    // Within the view of the narrowest portrait window too.
    private static readonly Vector3 End = new(2.2f, -3.7f, 0f);

    public static SceneObject Build(Scene scene, SceneObject menu, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var art = content.Art;
        var walker = scene.CreateObject(WalkerName, menu);
        walker.Transform.LocalPosition = Start;

        var shadow = Part(scene, walker, "Shadow", art.Get("Walker/Shadow", 0.3f), new Vector3(0f, -0.72f, 0f), Order);
        shadow.AddComponent<ShadowTween>();

        var legPivot = new Vector2(0.5f, 1f);
        Part(scene, walker, "Back Leg", art.Get("Walker/Leg", LegHeight, legPivot), new Vector3(-0.16f, -0.2f, 0f), Order + 1)
            .AddComponent(new LegMove { IsBackLeg = true });
        Part(scene, walker, "Front Leg", art.Get("Walker/Leg", LegHeight, legPivot), new Vector3(0.16f, -0.2f, 0f), Order + 1)
            .AddComponent(new LegMove());

        var space = scene.CreateObject("Bob Space", walker);
        space.Transform.LocalScale = new Vector3(BobSpace, BobSpace, 1f);
        var bobber = scene.CreateObject("Body Bob", space);
        bobber.Transform.LocalScale = new Vector3(1f / BobSpace, 1f / BobSpace, 1f);
        bobber.AddComponent(new Bob { Speed = 0.85f });
        var letter = content.UpperLetters.Count > 0 ? content.UpperLetters[0] : null;
        var body = Part(scene, bobber, "Body", letter, new Vector3(0f, 0.15f, 0f), Order + 2);
        body.Transform.LocalScale = letter is null ? Vector3.One : new Vector3(BodyHeight / MathF.Max(letter.Size.Y, 0.01f));
        var eyes = Part(scene, bobber, "Eyes", art.Get("Walker/EyesOpen", EyesHeight), new Vector3(0f, 0.2f, 0f), Order + 3);
        eyes.AddComponent(new Head
        {
            OpenEyes = art.Get("Walker/EyesOpen", EyesHeight),
            ClosedEyes = art.Get("Walker/EyesClosed", EyesHeight),
            Sockets = eyes.GetComponent<SpriteRenderer>()!,
        });

        walker.AddComponent<MenuStroll>().Route = (Start, End, StrollSeconds);
        return walker;
    }

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Sprite? sprite, Vector3 at, int order)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return part;
    }
}
