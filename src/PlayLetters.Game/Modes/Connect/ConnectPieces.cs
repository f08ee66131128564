using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Connect.ConnectLayout;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>The templates one Connect game makes outside its root: the two rows of balloons, the line, the spark
/// that follows the finger and the hint pointer with its trail. The manager they are made for is bound once it
/// exists (it holds these templates); they are only instantiated after that.</summary>
internal sealed class ConnectPieces(GameContent content)
{
    public const int BalloonsPerRow = 3;

    private ConnectManager? _manager;

    public void Bind(ConnectManager manager) => _manager = manager;

    private ConnectManager Manager => _manager ?? throw new InvalidOperationException("a Connect piece was made before its game manager");

    private Template? _line;
    private Template? _spark;

    /// <summary>A row: three balloons side by side (the game spaces them for the window).</summary>
    public Template Row(bool isTop) => Template.Create(isTop ? "Upper Row" : "Lower Row", root =>
    {
        var balloons = new BalloonConnect[BalloonsPerRow];
        for (int i = 0; i < BalloonsPerRow; i++)
        {
            var balloon = root.Scene.CreateObject("Balloon", root);
            balloon.Transform.LocalPosition = new Vector3((i - 1) * L.BalloonSpacing, 0f, 0f);
            balloons[i] = BuildBalloon(balloon, isTop);
        }

        // A parent is created before its children, so the balloons draw from the alphabet of their row.
        root.AddComponent(new ConnectRow { IsTopRow = isTop, Balloons = balloons });
    });

    /// <summary>A two-point polyline, tagged "Selected": the win removes it with the pairs.</summary>
    public Template Line() => _line ??= Template.Create("Line", static root =>
    {
        root.Tag = GameTags.Selected;
        root.AddComponent(new LineRenderer
        {
            PositionCount = 2,
            UseWorldSpace = true,
            Width = L.LineWidth,
            Color = L.LineColor,
            SortingOrder = L.LineOrder,
        });
    });

    public Template Spark() => _spark ??= Template.Create("Spark", root =>
        root.AddComponent(new SpriteRenderer { Sprite = content.Art.Get("Effects/Spark", L.SparkHeight), SortingOrder = L.SparkOrder }));

    /// <summary>The hint: a hand whose fingertip draws a trail.</summary>
    public Template Pointer() => Template.Create("Hint Pointer", root =>
    {
        root.AddComponent(new TrailRenderer
        {
            Time = L.TrailSeconds,
            StartWidth = L.TrailStartWidth,
            EndWidth = L.TrailEndWidth,
            StartColor = L.TrailColor,
            EndColor = L.TrailColor.WithAlpha(0f),
            SortingOrder = L.TrailOrder,
        });
        var hand = root.Scene.CreateObject("Hand", root);
        hand.AddComponent(new SpriteRenderer { Sprite = content.Art.Get("Hints/ConnectPointer", L.PointerHeight, L.PointerPivot), SortingOrder = L.PointerOrder });
    });

    /// <summary>Root: the body with its collider and handlers; then the letter, the knot and string (hidden once
    /// paired) and the shine.</summary>
    private BalloonConnect BuildBalloon(SceneObject balloon, bool isTop)
    {
        var scene = balloon.Scene;
        balloon.Tag = GameTags.Selectable;
        balloon.AddComponent(new SpriteRenderer { Sprite = Part("Body"), SortingOrder = L.BodyOrder });
        balloon.AddComponent(new CircleCollider2D { Radius = L.BalloonRadius });
        var letter = scene.CreateObject("Letter", balloon);
        var hidden = scene.CreateObject("Hidden", balloon);
        var letterSprite = new SpriteRenderer { SortingOrder = L.LetterOrder };
        var hiddenSprite = new SpriteRenderer { Sprite = Part("Hidden"), SortingOrder = L.HiddenOrder };
        var made = balloon.AddComponent(new BalloonConnect { Manager = Manager, IsRowUpper = isTop, LetterRenderer = letterSprite, Hidden = hiddenSprite });
        balloon.AddComponent(new OnClickConnect { Manager = Manager, Line = Line(), Spark = Spark() });
        letter.Transform.LocalScale = new Vector3(L.LetterScale, L.LetterScale, 1f);
        letter.AddComponent(letterSprite);
        hidden.AddComponent(hiddenSprite);
        scene.CreateObject("Shine", balloon).AddComponent(new SpriteRenderer { Sprite = Part("Shine"), SortingOrder = L.ShineOrder });
        return made;
    }

    private Sprite Part(string art) => content.Art.Get("Balloon/" + art, L.BalloonHeight, L.BalloonPivot);
}
