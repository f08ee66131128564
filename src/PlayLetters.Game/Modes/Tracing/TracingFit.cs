using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// Fits the letter into what the camera shows, below the top bar and clear of the two guide cats: either in the
/// column between the cats or in the band above them, whichever lets the letter be bigger (never beyond its full
/// size). It places and scales the board that carries the letter, at creation and whenever the window changes.
/// </summary>
public sealed class TracingFit : Component
{
    private Vector3 _fittedFor = new(-1f, -1f, -1f);

    /// <summary>Each letter's strokes with their tube, in the board's units at full size, by letter.</summary>
    public IReadOnlyDictionary<string, (Vector2 Min, Vector2 Max)> LetterBoxes { get; set; } = new Dictionary<string, (Vector2, Vector2)>();

    /// <summary>A canvas of the tracing screen, for the top bar's height in window pixels.</summary>
    public required Canvas Canvas { get; set; }

    public required LevelManager LevelManager { get; init; }

    public required TracingChoice Choice { get; init; }

    /// <summary>The letter the board shows now.</summary>
    public string Letter { get; set; } = string.Empty;

    public float Scale { get; private set; } = 1f;

    /// <summary>The end screen's row of buttons; once the letter is done the letter keeps above it.</summary>
    public RectTransform? EndRow { get; set; }

    /// <summary>The letter is done: it keeps above the end screen's buttons from now on.</summary>
    public bool AtEnd { get; private set; }

    /// <summary>Small letters are raised a little by the game container's adjustor; the fit leaves room for it.</summary>
    public float Raise { get; set; }

    protected override void OnCreate()
    {
        Letter = Choice.Letter?.Name ?? Letter;
        Raise = LevelManager.IsUpper ? 0f : TracingLayout.LowerCaseRaise;
        Fit();
    }

    protected override void OnFrame() => Fit();

    /// <summary>Moves the letter, smoothly, into the room above the end screen's buttons.</summary>
    public void MakeRoomForEnd()
    {
        if (AtEnd)
        {
            return;
        }

        AtEnd = true;
        var (scale, position) = (Transform.LocalScale, Transform.Position);
        _fittedFor = new Vector3(-1f, -1f, -1f);
        Fit();
        var (endScale, endPosition) = (Transform.LocalScale, Transform.Position);
        Transform.LocalScale = scale;
        Transform.Position = position;
        Transform.ScaleTo(endScale, TracingLayout.EndFitSeconds).SetEase(Ease.OutCubic).SetLink(SceneObject);
        Transform.MoveTo(endPosition, TracingLayout.EndFitSeconds).SetEase(Ease.OutCubic).SetLink(SceneObject);
    }

    private void Fit()
    {
        var camera = Scene.MainCamera;
        if (camera is null || !LetterBoxes.TryGetValue(Letter, out var box))
        {
            return;
        }

        var key = new Vector3(Scene.ScreenWidth, Scene.ScreenHeight, camera.OrthographicSize);
        if (key == _fittedFor)
        {
            return;
        }

        _fittedFor = key;
        // The adjustor raises a small letter afterwards by a fixed amount of the world: keep that much free on top.
        var area = PlayArea.Of(camera, Canvas, LevelManager, AtEnd ? RowTop(camera) : null);
        var raise = new Vector2(0f, Raise);
        var column = (area.Column.Min, area.Column.Max - raise);
        var band = (area.Band.Min, area.Band.Max - raise);
        var size = box.Max - box.Min;
        float inColumn = ScaleInto(column, size);
        float inBand = ScaleInto(band, size);
        var (min, max) = inColumn >= inBand ? column : band;
        Scale = MathF.Max(inColumn, inBand);
        var centre = (min + max) / 2f;
        var boxCentre = (box.Min + box.Max) / 2f;
        Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        Transform.Position = new Vector3(centre - (boxCentre * Scale), 0f);
    }

    /// <summary>The world height of the end row's top edge, with the fit's margin.</summary>
    private float? RowTop(Camera camera) =>
        EndRow is null ? null : camera.ScreenToWorld(new Vector2(0f, EndRow.ScreenRect.Y)).Y;

    private static float ScaleInto((Vector2 Min, Vector2 Max) area, Vector2 size)
    {
        var room = area.Max - area.Min;
        if (room.X <= 0f || room.Y <= 0f)
        {
            return 0f;
        }

        return MathF.Min(TracingLayout.MaxLetterScale, MathF.Min(room.X / size.X, room.Y / size.Y));
    }
}
