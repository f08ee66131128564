using System.Globalization;
using System.Numerics;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// One stroke of a letter as the pen writes it: SVG path data with a single absolute move-to followed by absolute
/// line-to and cubic commands (M, L, C), in glyph units with y growing down.
/// </summary>
public sealed class StrokePath
{
    /// <summary>Samples per cubic when a length or polyline is wanted; plenty for strokes a few hundred units long.</summary>
    public const int CurveSamples = 24;

    private StrokePath(string pathData, StrokeSegment[] segments)
    {
        PathData = pathData;
        Segments = segments;
        Start = segments[0].Start;
        End = segments[^1].End;
        var polyline = new List<Vector2>();
        Flatten(polyline);
        float length = 0f;
        var min = polyline[0];
        var max = polyline[0];
        for (int i = 1; i < polyline.Count; i++)
        {
            length += Vector2.Distance(polyline[i - 1], polyline[i]);
            min = Vector2.Min(min, polyline[i]);
            max = Vector2.Max(max, polyline[i]);
        }

        Length = length;
        BoundsMin = min;
        BoundsMax = max;
    }

    public string PathData { get; }

    public IReadOnlyList<StrokeSegment> Segments { get; }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    /// <summary>Length of the centre line (curves sampled finely).</summary>
    public float Length { get; }

    /// <summary>Corners of the box around the centre line (the sampled curve, not its control points).</summary>
    public Vector2 BoundsMin { get; }

    public Vector2 BoundsMax { get; }

    /// <summary>Unit vector of the direction the pen starts in.</summary>
    public Vector2 StartDirection => Normalised(FirstNonZero(fromStart: true));

    /// <summary>Unit vector of the direction the pen moves as it lifts off.</summary>
    public Vector2 EndDirection => Normalised(FirstNonZero(fromStart: false));

    /// <summary>Appends the centre line as points: each line's ends, each curve in <see cref="CurveSamples"/> steps.</summary>
    public void Flatten(List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        points.Add(Start);
        foreach (var s in Segments)
        {
            int steps = s.IsCurve ? CurveSamples : 1;
            for (int k = 1; k <= steps; k++)
            {
                points.Add(s.PointAt(k / (float)steps));
            }
        }
    }

    /// <summary>Reads one stroke; on failure <paramref name="error"/> says what is wrong and where.</summary>
    public static bool TryParse(string? pathData, out StrokePath? stroke, out string error)
    {
        stroke = null;
        if (string.IsNullOrWhiteSpace(pathData))
        {
            error = "empty path data";
            return false;
        }

        var segments = new List<StrokeSegment>();
        var reader = new Reader(pathData);
        Vector2 pen = default;
        bool moved = false;
        Span<float> n = stackalloc float[6];
        while (reader.SkipSeparators())
        {
            char command = reader.Peek();
            if (!char.IsLetter(command))
            {
                error = $"a number without a command at {reader.Position}";
                return false;
            }

            reader.Advance();
            int count = command switch { 'M' or 'L' => 2, 'C' => 6, _ => 0 };
            if (count == 0)
            {
                error = $"unknown command '{command}' at {reader.Position - 1} (only absolute M, L and C)";
                return false;
            }

            if ((command == 'M') == moved)
            {
                error = moved ? "a second M: one stroke is one move of the pen" : "the stroke must begin with M";
                return false;
            }

            for (int k = 0; k < count; k++)
            {
                if (!reader.TryReadNumber(out n[k]))
                {
                    error = $"'{command}' needs {count} numbers (at {reader.Position})";
                    return false;
                }
            }

            var end = new Vector2(n[count - 2], n[count - 1]);
            if (command == 'L')
            {
                segments.Add(StrokeSegment.Line(pen, end));
            }
            else if (command == 'C')
            {
                segments.Add(new StrokeSegment(pen, new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), end, true));
            }

            moved = true;
            pen = end;
            if (reader.SkipSeparators() && !char.IsLetter(reader.Peek()))
            {
                error = $"repeated coordinates after '{command}' at {reader.Position}: write the command again";
                return false;
            }
        }

        if (segments.Count == 0)
        {
            error = "the stroke has no line or curve after its M";
            return false;
        }

        stroke = new StrokePath(pathData, [.. segments]);
        error = string.Empty;
        return true;
    }

    private Vector2 FirstNonZero(bool fromStart)
    {
        for (int i = 0; i < Segments.Count; i++)
        {
            var s = Segments[fromStart ? i : Segments.Count - 1 - i];
            var t = fromStart ? s.StartTangent : s.EndTangent;
            if (t != Vector2.Zero)
            {
                return t;
            }
        }

        return Vector2.UnitY;
    }

    private static Vector2 Normalised(Vector2 v) => v == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(v);

    private struct Reader(string text)
    {
        public int Position { get; private set; }

        public readonly char Peek() => text[Position];

        public void Advance() => Position++;

        /// <summary>Skips spaces and commas; false at the end of the text.</summary>
        public bool SkipSeparators()
        {
            while (Position < text.Length && (char.IsWhiteSpace(text[Position]) || text[Position] == ','))
            {
                Position++;
            }

            return Position < text.Length;
        }

        public bool TryReadNumber(out float value)
        {
            value = 0f;
            if (!SkipSeparators())
            {
                return false;
            }

            int start = Position;
            while (Position < text.Length && (char.IsDigit(text[Position]) || text[Position] is '.' or '-' or '+' or 'e' or 'E'))
            {
                Position++;
            }

            return Position > start && float.TryParse(text.AsSpan(start, Position - start), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
        }
    }
}
