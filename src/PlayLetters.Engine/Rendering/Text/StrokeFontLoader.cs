/*
 * Builds a stroke font in two stages, as glyphs can only be added to a font that the metrics have
 * already created. LoadFiles and Load run both stages in order, one opening paths and the other
 * taking open streams, while ReadMetrics and ReadGlyphs can also be called singly to extend a font
 * later. Both readers parse inside Guard, which puts the document's name on parsing errors. No
 * state is kept between calls.
 */
using System.Text.Json;

namespace PlayLetters.Engine.Rendering.Text;

/// <summary>
/// Reads a <see cref="StrokeFont"/> from JSON: one metrics document
/// (<c>{"grid":{"capTop","xHeight","baseline","descender","strokeWidth"},"spaceAdvance","letterSpacing","kerning":[{"pair":"AV","adjust":-6}]}</c>)
/// and any number of glyph documents (<c>{"glyphs":[{"char":"A","advance":80,"strokes":["M 40 0 L 8 100"]}]}</c>).
/// A later glyph document replaces earlier glyphs of the same character. Bad input throws
/// <see cref="InvalidDataException"/> naming the document.
/// </summary>
public static class StrokeFontLoader
{
    /// <summary>
    /// Shared by both readers; without it a comment or trailing comma in a document would raise
    /// JsonException.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static StrokeFont LoadFiles(string metricsPath, IEnumerable<string> glyphPaths)
    {
        ArgumentNullException.ThrowIfNull(metricsPath);
        ArgumentNullException.ThrowIfNull(glyphPaths);
        StrokeFont font;
        using (var metrics = File.OpenRead(metricsPath))
        {
            font = ReadMetrics(metrics, metricsPath);
        }

        // Order matters: for a character found in two files, the later path wins.
        foreach (var path in glyphPaths)
        {
            using var glyphs = File.OpenRead(path);
            ReadGlyphs(font, glyphs, path);
        }

        return font;
    }

    /// <summary>
    /// The streams stay open; disposing them is left to the caller. Errors name glyph documents by
    /// their index, from 0.
    /// </summary>
    public static StrokeFont Load(Stream metrics, params Stream[] glyphDocuments)
    {
        ArgumentNullException.ThrowIfNull(glyphDocuments);
        var font = ReadMetrics(metrics, "metrics");
        for (int i = 0; i < glyphDocuments.Length; i++)
        {
            ReadGlyphs(font, glyphDocuments[i], $"glyph document {i}");
        }

        return font;
    }

    public static StrokeFont ReadMetrics(Stream stream, string documentName)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return Guard(documentName, () =>
        {
            using var doc = JsonDocument.Parse(stream, Options);
            var root = doc.RootElement;
            var grid = root.GetProperty("grid");
            var font = new StrokeFont(
                new FontGrid(Number(grid, "capTop"), Number(grid, "xHeight"), Number(grid, "baseline"), Number(grid, "descender")),
                Number(grid, "strokeWidth"),
                Number(root, "spaceAdvance"),
                Number(root, "letterSpacing", 0f));
            // Kerning is optional, and a pair listed twice keeps its last adjustment.
            if (root.TryGetProperty("kerning", out var kerning))
            {
                foreach (var k in kerning.EnumerateArray())
                {
                    string pair = k.GetProperty("pair").GetString() ?? string.Empty;
                    if (pair.Length != 2)
                    {
                        throw new InvalidDataException($"kerning pair \"{pair}\" is not two characters");
                    }

                    font.SetKerning(pair[0], pair[1], Number(k, "adjust"));
                }
            }

            return font;
        });
    }

    public static void ReadGlyphs(StrokeFont font, Stream stream, string documentName)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(stream);
        Guard(documentName, () =>
        {
            // Elements are readable only until the document is disposed, so everything is copied
            // out within this callback.
            using var doc = JsonDocument.Parse(stream, Options);
            foreach (var g in doc.RootElement.GetProperty("glyphs").EnumerateArray())
            {
                string ch = g.GetProperty("char").GetString() ?? string.Empty;
                // Length counts UTF-16 units, so a character stored as a surrogate pair has length
                // 2 and is rejected.
                if (ch.Length != 1)
                {
                    throw new InvalidDataException($"glyph \"{ch}\" is not one character");
                }

                var strokes = new List<string>();
                foreach (var s in g.GetProperty("strokes").EnumerateArray())
                {
                    // GetString gives null only for a JSON null; a number here throws
                    // InvalidOperationException, which Guard wraps. The path data itself is not
                    // checked.
                    strokes.Add(s.GetString() ?? throw new InvalidDataException($"glyph '{ch}' has a stroke that is not a string"));
                }

                // Glyphs go in one by one, so when a later entry fails the earlier ones stay in
                // the font.
                font.Add(new StrokeGlyph(ch[0], Number(g, "advance"), strokes));
            }

            // Returned only because Guard needs a result; the caller drops it.
            return font;
        });
    }

    private static float Number(JsonElement e, string name, float? fallback = null)
    {
        // A value of the wrong kind counts as missing, so "letterSpacing": "5" gives the fallback
        // 0, while "advance": "5" throws.
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number)
        {
            return v.GetSingle();
        }

        return fallback ?? throw new InvalidDataException($"\"{name}\" is missing or not a number");
    }

    private static T Guard<T>(string documentName, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException or FormatException)
        {
            // Keeps the cause as inner exception; a message might read: glyph document 0:
            // "advance" is missing or not a number.
            throw new InvalidDataException($"{documentName}: {e.Message}", e);
        }
    }
}
