/*
 * Builds the play side of the Tracing screen under one content object and wires its components to
 * each other. The input on the handle, the fit on the board and the line generator are made first,
 * because the manager takes them as references. From then on the manager drives the round: it
 * loads a stroke, waits for the input to report it complete, freezes the fill and goes on, ending
 * with confetti and the end screen. The helpers below supply what it instantiates or switches on:
 * the line, the arrow and the confetti.
 */
using PlayLetters.Game.Audio;
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Tracing.TracingLayout;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class TracingRoot
{
    public const string DrawingSound = "Drawing";
    public const string SuccessSound = AudioManager.WinSound;
    /// <summary>
    /// Passed to the lane's material below; the manager then replaces that material's texture 0 at
    /// each stroke load.
    /// </summary>
    public const string LaneTexture = "_MainTex";

    /// <summary>The handle, the board with the letter, the game manager, the line generator, confetti, the pause
    /// button and the end panel, in the order their creation steps must run.</summary>
    private void BuildContent(SceneObject content, SceneObject grid)
    {
        var scene = content.Scene;
        // The handle hangs under the content and not under the board, so the fit's scaling of the
        // board leaves its size alone.
        var handle = scene.CreateObject(HandleName, content);
        var collider = handle.AddComponent(new CircleCollider2D { Radius = L.HandleRadius, SortingOrderOverride = L.HandleColliderOrder });
        // Created before the input, which takes it as a reference, and attached to the handle
        // afterwards. It loops, so the sound can last as long as a stroke takes.
        var drawing = new AudioSource { Clip = Content.Audio.SoundList.GetSoundByName(DrawingSound), Loop = true };
        var input = handle.AddComponent(new InputController { Collider = collider, LetterSelCanvas = grid, DrawingAudio = drawing });
        handle.AddComponent(drawing);
        var knob = scene.CreateObject("Knob", handle);
        knob.AddComponent(new SpriteRenderer { Sprite = Content.Art.Get("Hints/TracingHandle", L.HandleHeight), SortingOrder = L.HandleOrder });
        knob.AddComponent(new HandlePulse { Controller = input });

        var pauseCanvas = PauseCanvas(content, L.PauseCanvasOrder, L.CornerPosition, L.IconSize);
        var board = scene.CreateObject("Board", content);
        // The fit writes the board's scale and position, and everything below the board follows.
        // It does nothing for a letter that has no entry in the boxes, so these must be filled in
        // by then.
        var fit = board.AddComponent(new TracingFit { LetterBoxes = _letterBoxes, Canvas = pauseCanvas.GetComponent<Canvas>()!, LevelManager = Levels, Choice = Choice });
        var container = scene.CreateObject("GameContainer", board);
        // The raise of small letters acts on this container, one level below the board, because
        // the fit overwrites the board's own position whenever the window changes.
        container.AddComponent(new Adjustor { LevelManager = Levels });
        var empty = scene.CreateObject("LetterEmpty", container).AddComponent(new SpriteRenderer { SortingOrder = L.EmptyOrder });
        // The lane has a material of its own, since its texture changes with each stroke. A
        // finished stroke is a copy of this object that gets the plain sprite material instead.
        var fill = scene.CreateObject("LetterFill", container).AddComponent(new SpriteRenderer
        {
            SortingOrder = L.FillOrder,
            Material = new Material("Tracing lane", MaterialKind.Sprite, LaneTexture),
        });

        var managerObject = scene.CreateObject("TracingManager", content);
        var lines = scene.CreateObject("LineGenerator", content).AddComponent(new LineGenerator
        {
            LinePre = LineTemplate(), Controller = input, Board = board.Transform, Mode = Mode,
        });
        var success = AudioManager.WinSource(managerObject, Content.Audio.SoundList);
        var end = BuildEnd(content);
        // The row is the parent of the Back button. The fit reads its top edge once the letter is
        // done; without a row it would reserve no room there.
        fit.EndRow = end.Back.SceneObject.Parent!.GetComponent<RectTransform>();
        var manager = new TracingManager
        {
            LetterEmpty = empty,
            LetterFill = fill,
            Arrow = ArrowTemplate(),
            GameContainer = container,
            Confetti = BuildConfetti(content),
            End = end,
            Fit = fit,
            PauseCanvas = pauseCanvas,
            DefaultSpriteMat = new Material("Sprite", MaterialKind.Sprite),
            Lines = lines,
            SuccessAudio = success,
            Handle = handle,
            LevelManager = Levels,
            Choice = Choice,
            Input = input,
        };
        // Linked before the manager joins its object: the manager's creation step loads the first
        // stroke and hands its path to this input. That step throws when no letter has been
        // chosen.
        input.TracingManager = manager;
        managerObject.AddComponent(manager);
    }


    /// <summary>
    /// Builds the template for a drawn line, with the renderer added first so that the line
    /// component can be given it. Order 23 puts it over finished strokes (22) and under the arrow
    /// (24).
    /// </summary>
    private static Template LineTemplate() => Create("DrawLine", line =>
    {
        line.Tag = GameTags.DrawLine;
        var renderer = line.AddComponent(new LineRenderer { SortingOrder = L.LineOrder, UseWorldSpace = true, Width = L.LineWidth });
        line.AddComponent(new DrawLine { Line = renderer });
    });

    /// <summary>
    /// Builds the arrow that the manager instantiates at each stroke's first vertex and then gives
    /// its path. The trail narrows from 0.28 to 0.112 (0.28 × 0.4) while it fades out.
    /// </summary>
    private Template ArrowTemplate()
    {
        var sprite = Content.Art.Get("Hints/TracingArrow", L.ArrowHeight);
        return Create("GuideArrow", arrow =>
        {
            arrow.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = L.ArrowOrder });
            var trail = arrow.AddComponent(new TrailRenderer
            {
                SortingOrder = L.LineOrder,
                Time = L.TrailSeconds,
                StartWidth = L.TrailWidth,
                EndWidth = L.TrailWidth * 0.4f,
                StartColor = L.TrailColor,
                EndColor = L.TrailColor.WithAlpha(0f),
            });
            arrow.AddComponent(new DottedArrowTranslate { Trail = trail });
        });
    }

    /// <summary>
    /// One emitter per shape, so each shape has its own colour from the tile palette. A 2 second
    /// run gives about 12 × 2 + 14 = 38 pieces a shape, below the cap of 64. Order 35 draws them
    /// over the handle.
    /// </summary>
    private SceneObject BuildConfetti(SceneObject content)
    {
        var scene = content.Scene;
        var confetti = scene.CreateObject("Confetti", content);
        confetti.Transform.Position = L.ConfettiPosition;
        string[] shapes = ["ConfettiRect", "ConfettiCircle", "ConfettiTriangle", "ConfettiStar", "ConfettiCurl"];
        for (int i = 0; i < shapes.Length; i++)
        {
            var piece = scene.CreateObject(shapes[i], confetti);
            piece.AddComponent(new ParticleEffect
            {
                Sprite = Content.Art.Get("Effects/" + shapes[i], 0.3f),
                SortingOrder = L.HandleOrder + 5,
                Duration = 2f,
                RateOverTime = 12f,
                MinLifetime = 2.5f,
                MaxLifetime = 3.5f,
                MinSpeed = 1f,
                MaxSpeed = 3f,
                MinSize = 0.22f,
                MaxSize = 0.38f,
                Gravity = 1.2f,
                Direction = -Vector2.UnitY,
                SpreadDegrees = 140f,
                SpawnRadius = 5f,
                MaxSpin = 300f,
                StartColor = L.TileColors[i % L.TileColors.Length],
                EndColor = L.TileColors[i % L.TileColors.Length].WithAlpha(0.2f),
                MaxParticles = 64,
            }).SetBursts(new Engine.Rendering.ParticleBurst(0f, 14));
        }

        // Kept inactive until the manager switches it on after the last stroke.
        confetti.SetActive(false);
        return confetti;
    }
}
