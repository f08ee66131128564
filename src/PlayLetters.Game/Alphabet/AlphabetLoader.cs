/*
 * Turns the alphabet's JSON into a GlyphSet in two stages: Load reads the texts from a folder, and
 * FromJson parses them, so a caller that already holds the JSON can skip the disk. FromJson reads
 * the metrics first because AddGlyph measures strokes against the grid, then gathers the glyphs of
 * all files in one dictionary, and last reports the wanted characters that never arrived. The read
 * and parse helpers answer a failure with a warning and null, which the later steps treat as an
 * empty file.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// Reads the alphabet files (Metrics.json and the glyph files) into a <see cref="GlyphSet"/>. Nothing here throws
/// on bad content: every problem (unreadable file, unknown path command, stroke outside its box, missing letter)
/// is a warning on the error log, the broken piece is left out and the rest loads.
/// </summary>
public static class AlphabetLoader
{
    public const string MetricsFile = "Metrics.json";

    public const string LogSource = "Alphabet";

    /// <summary>The glyph files, in the order they are read; a character defined twice keeps its first entry.</summary>
    public static IReadOnlyList<string> GlyphFiles { get; } = ["Capitals.json", "Small.json", "Digits.json", "Punctuation.json"];

    /// <summary>Where the build copies the alphabet: Content/Alphabet next to the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Alphabet");

    public static GlyphSet Load(ErrorLog log) => Load(DefaultFolder, log);

    /// <summary>
    /// A folder that does not exist still gives a set: five warnings for the unread files, one for
    /// the missing glyphs, then the default grid with no glyphs. A null folder or log throws.
    /// </summary>
    public static GlyphSet Load(string folder, ErrorLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string? metrics = ReadText(Path.Combine(folder, MetricsFile), MetricsFile, log);
        var files = new List<KeyValuePair<string, string>>();
        foreach (string name in GlyphFiles)
        {
            string? text = ReadText(Path.Combine(folder, name), name, log);
            if (text is not null)
            {
                files.Add(new(name, text));
            }
        }

        return FromJson(metrics, files, log);
    }

    /// <summary>Builds the set from file texts (name, JSON); a null <paramref name="metricsJson"/> means the default grid.</summary>
    public static GlyphSet FromJson(string? metricsJson, IEnumerable<KeyValuePair<string, string>> glyphFiles, ErrorLog log)
    {
        ArgumentNullException.ThrowIfNull(glyphFiles);
        ArgumentNullException.ThrowIfNull(log);
        // ReadMetrics fills this dictionary as well as returning the metrics.
        var kerning = new Dictionary<(char, char), float>();
        var metrics = ReadMetrics(metricsJson, kerning, log);
        var glyphs = new Dictionary<char, Glyph>();
        foreach (var (name, json) in glyphFiles)
        {
            var file = Deserialize(json, AlphabetJsonContext.Default.GlyphFileModel, name, log);
            foreach (var model in file?.Glyphs ?? [])
            {
                AddGlyph(model, name, metrics, glyphs, log);
            }
        }

        WarnAboutMissing(glyphs, log);
        return new GlyphSet(metrics, glyphs, kerning);
    }

    private static AlphabetMetrics ReadMetrics(string? json, Dictionary<(char, char), float> kerning, ErrorLog log)
    {
        var file = json is null ? null : Deserialize(json, AlphabetJsonContext.Default.MetricsFileModel, MetricsFile, log);
        var d = AlphabetMetrics.Default;
        var g = file?.Grid;
        // Grid numbers the file omits arrive as 0, so a grid giving only a baseline of 100 has
        // capTop 0 and xHeight 0, fails the order check below and is replaced.
        var metrics = g is null ? d : new AlphabetMetrics(
            g.CapTop, g.XHeight, g.Baseline, g.Descender, g.StrokeWidth, file!.SpaceAdvance ?? d.SpaceAdvance, file.LetterSpacing ?? d.LetterSpacing);
        if (!(metrics.CapTop < metrics.XHeight && metrics.XHeight < metrics.Baseline && metrics.Baseline < metrics.Descender && metrics.StrokeWidth > 0f))
        {
            log.Warn(LogSource, $"{MetricsFile}: the grid must run capTop < xHeight < baseline < descender with a stroke width above 0; using the default grid");
            // Only the grid falls back; spacing values taken from the file survive.
            metrics = d with { SpaceAdvance = metrics.SpaceAdvance, LetterSpacing = metrics.LetterSpacing };
        }
        else if (g is null && file is not null)
        {
            log.Warn(LogSource, $"{MetricsFile}: no grid; using the default grid");
        }

        foreach (var k in file?.Kerning ?? [])
        {
            if (k?.Pair is not { Length: 2 } pair)
            {
                log.Warn(LogSource, $"{MetricsFile}: a kerning pair must be two characters, not \"{k?.Pair}\"");
                continue;
            }

            // A pair listed twice keeps its last adjustment, unlike glyphs, where the first entry
            // wins.
            kerning[(pair[0], pair[1])] = k.Adjust;
        }

        return metrics;
    }

    private static void AddGlyph(GlyphModel? model, string file, AlphabetMetrics metrics, Dictionary<char, Glyph> glyphs, ErrorLog log)
    {
        // Length counts UTF-16 units, so an emoji stored as a surrogate pair has length 2 and is
        // refused, as are a null entry and a missing char.
        if (model?.Char is not { Length: 1 } text)
        {
            log.Warn(LogSource, $"{file}: a glyph's char must be one character, not \"{model?.Char}\"");
            return;
        }

        char c = text[0];
        // The dictionary spans all files, so their reading order decides which entry wins. An
        // entry refused for its advance is never stored, so a later one can still supply the
        // character.
        if (glyphs.ContainsKey(c))
        {
            log.Warn(LogSource, $"{file}: '{c}' is defined twice; the first one is kept");
            return;
        }

        if (!(model.Advance > 0f))
        {
            log.Warn(LogSource, $"{file}: '{c}' needs an advance above 0");
            return;
        }

        var strokes = new List<StrokePath>();
        var raw = model.Strokes ?? [];
        for (int i = 0; i < raw.Count; i++)
        {
            if (!StrokePath.TryParse(raw[i], out var stroke, out string error))
            {
                log.Warn(LogSource, $"{file}: '{c}' stroke {i + 1}: {error}; the stroke is left out");
                continue;
            }

            // Leaving the box only warns; the stroke is still added. On the default grid with an
            // advance of 60, a point at x 65 or y 145 triggers it.
            if (!InsideBox(stroke!, model.Advance, metrics))
            {
                log.Warn(LogSource, $"{file}: '{c}' stroke {i + 1} leaves the glyph's box (0..{model.Advance} by {metrics.CapTop}..{metrics.Descender})");
            }

            strokes.Add(stroke!);
        }

        // A space rightly has nothing to draw; any other character without strokes is reported but
        // still stored, so it does not count as missing later.
        if (strokes.Count == 0 && !char.IsWhiteSpace(c))
        {
            log.Warn(LogSource, $"{file}: '{c}' has no strokes");
        }

        glyphs[c] = new Glyph(c, model.Advance, [.. strokes]);
    }

    /// <summary>The centre line must stay inside the advance and the grid; the round caps may overhang.</summary>
    internal static bool InsideBox(StrokePath stroke, float advance, AlphabetMetrics metrics) =>
        stroke.BoundsMin.X >= 0f && stroke.BoundsMax.X <= advance
        && stroke.BoundsMin.Y >= metrics.CapTop && stroke.BoundsMax.Y <= metrics.Descender;

    private static void WarnAboutMissing(Dictionary<char, Glyph> glyphs, ErrorLog log)
    {
        // Punctuation begins with a space, so the files must define a glyph for it too. Invariant
        // lowering keeps "I" to "i" under every system language.
        string wanted = GlyphSet.Letters + GlyphSet.Letters.ToLowerInvariant() + GlyphSet.Digits + GlyphSet.Punctuation;
        var missing = new List<char>();
        foreach (char c in wanted)
        {
            if (!glyphs.ContainsKey(c))
            {
                missing.Add(c);
            }
        }

        if (missing.Count > 0)
        {
            log.Warn(LogSource, $"missing glyphs: \"{new string([.. missing])}\"");
        }
    }

    /// <summary>
    /// Null means either a parse failure, which is logged, or a text that is just the JSON literal
    /// null, which is not.
    /// </summary>
    private static T? Deserialize<T>(string json, JsonTypeInfo<T> type, string file, ErrorLog log) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException e)
        {
            log.Warn(LogSource, $"{file}: not readable JSON ({e.Message})");
            return null;
        }
    }

    private static string? ReadText(string path, string name, ErrorLog log)
    {
        try
        {
            // Missing files and folders raise kinds of IOException and are caught below; other
            // exceptions, such as one for a malformed path, reach the caller.
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn(LogSource, $"{name}: cannot be read ({e.Message})");
            return null;
        }
    }
}
