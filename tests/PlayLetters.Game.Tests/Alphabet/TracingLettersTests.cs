/*
 * Checks the tracing assets built from the glyph set, letter by letter: an outline, and for each
 * stroke a fill, a texture and a path prefab. The paths are instantiated under a container in a
 * scene, and their vertices are compared with the glyph's strokes converted by the tracing layout.
 * Set and assets are built together once and shared, so stroke n of a glyph and entry n of each
 * asset list must describe the same stroke.
 */
using System.Numerics;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Tests.Alphabet;

public class TracingLettersTests
{
    /// <summary>
    /// The set is kept beside the letters built from it, because the tests need the source strokes
    /// to judge the result.
    /// </summary>
    private static readonly Lazy<(GlyphSet Set, TracingLetters Letters)> Built = new(() =>
    {
        var set = AlphabetLoader.Load(new ErrorLog(new Trace()));
        return (set, TracingLetters.Build(set));
    });

    /// <summary>
    /// Gives 52 cases, the capitals first and then the small letters, so a failure names the one
    /// letter that is wrong.
    /// </summary>
    public static TheoryData<char> AllLetters()
    {
        var data = new TheoryData<char>();
        foreach (char c in GlyphSet.Letters + GlyphSet.Letters.ToLowerInvariant())
        {
            data.Add(c);
        }

        return data;
    }

    [Fact]
    public void There_is_one_asset_per_letter_and_case_in_letter_index_order_named_by_its_letter()
    {
        var letters = Built.Value.Letters;
        Assert.Equal(26, letters.Upper.Count);
        Assert.Equal(26, letters.Lower.Count);
        for (int i = 0; i < 26; i++)
        {
            Assert.Equal(GlyphSet.Letters[i].ToString(), letters.Upper[i].Name);
            Assert.Equal(char.ToLowerInvariant(GlyphSet.Letters[i]).ToString(), letters.Lower[i].Name);
            // The lookup must tell the cases apart: 'a' has to return the small asset, not the
            // capital at the same index.
            Assert.Same(letters.Lower[i], letters.Find(letters.Lower[i].Name[0]));
        }
    }

    [Theory]
    [MemberData(nameof(AllLetters))]
    public void Each_stroke_has_a_fill_a_texture_and_a_path_that_starts_where_the_pen_starts_and_runs_its_way(char c)
    {
        var (set, letters) = Built.Value;
        Assert.True(set.TryGet(c, out var glyph));
        var asset = letters.Find(c)!;
        Assert.NotNull(asset.EmptyLetter);
        Assert.Equal(glyph.Strokes.Count, asset.LinePaths.Count);
        Assert.Equal(asset.LinePaths.Count, asset.FillLetter.Count);
        Assert.Equal(asset.LinePaths.Count, asset.MainTex.Count);

        // The tracing game puts the paths under its game container; the container may stand anywhere.
        var scene = new Scene();
        var container = scene.CreateObject("Game container");
        // Away from the origin, a path that ignored its parent's position would miss the expected
        // points.
        container.Transform.LocalPosition = new Vector3(1.5f, -0.75f, 0f);
        for (int n = 0; n < glyph.Strokes.Count; n++)
        {
            var stroke = glyph.Strokes[n];
            var path = scene.Instantiate(asset.LinePaths[n], container).GetComponent<PathObject>()!.VertexPath;
            // The expected point takes the same two steps as the path: glyph units to letter-local
            // units, then through the container into the world.
            var start = container.Transform.TransformPoint(TracingLetterLayout.ToLocal(stroke.Start, glyph, set.Metrics));
            var end = container.Transform.TransformPoint(TracingLetterLayout.ToLocal(stroke.End, glyph, set.Metrics));
            Assert.True(Vector3.Distance(start, path.GetVertex(0)) < 1e-3f, $"'{c}' stroke {n + 1} starts at {path.GetVertex(0)}, not {start}");
            Assert.True(Vector3.Distance(end, path.GetVertex(path.VertexCount - 1)) < 1e-3f, $"'{c}' stroke {n + 1} ends elsewhere");

            var firstStep = Vector3.Normalize(path.GetVertex(1) - path.GetVertex(0));
            // The dot product is 1 when both directions agree and negative when the path runs
            // backwards. For unit vectors, 0.9 allows about 26 degrees, since the first step of a
            // curve is a chord and not the tangent.
            float along = Vector3.Dot(firstStep, TracingLetterLayout.ToLocalDirection(stroke.StartDirection));
            Assert.True(along > 0.9f, $"'{c}' stroke {n + 1} sets off the wrong way ({along})");
            // The last argument is a tolerance of one per cent of the stroke's length: a stroke 2
            // world units long may differ by 0.02.
            Assert.Equal(stroke.Length * TracingLetterLayout.UnitsPerGlyph, path.Length, stroke.Length * TracingLetterLayout.UnitsPerGlyph * 0.01f);

            // Every vertex lies in the letter's tube, i.e. inside the outline picture's frame around the letter's origin.
            var half = asset.EmptyLetter!.Size / 2f;
            for (int k = 0; k < path.VertexCount; k++)
            {
                // Subtracting the position is enough to return to letter space, because the
                // container is only moved here, not turned or scaled.
                var local = path.GetVertex(k) - container.Transform.Position;
                Assert.InRange(local.X, -half.X, half.X);
                Assert.InRange(local.Y, -half.Y, half.Y);
            }
        }
    }

    [Fact]
    public void Outline_fills_and_guides_share_one_frame_and_show_the_strokes_in_order()
    {
        var asset = Built.Value.Letters.Find('E')!;
        Assert.True(Built.Value.Set.TryGet('E', out var e));
        string outline = asset.EmptyLetter!.Source!.Markup!;
        Assert.Contains(LetterStyle.Ink, outline, StringComparison.Ordinal);
        // SVG paints later elements over earlier ones, so the colour that occurs first in the
        // markup lies underneath.
        Assert.True(outline.IndexOf(LetterStyle.Ink, StringComparison.Ordinal) < outline.IndexOf(LetterStyle.TubeInside, StringComparison.Ordinal), "the dark wall goes under the light inside");
        for (int n = 0; n < e.Strokes.Count; n++)
        {
            // Equal sizes let the pictures be laid over each other without separate offsets.
            Assert.Equal(asset.EmptyLetter.Size, asset.FillLetter[n].Size);
            Assert.Equal(asset.EmptyLetter.Size, asset.MainTex[n].Size);
            Assert.Contains($"d=\"{e.Strokes[n].PathData}\"", asset.FillLetter[n].Source!.Markup, StringComparison.Ordinal);
            // The colour depends on the stroke's index, so a fill in the wrong place in the list
            // is noticed even if its shape is right.
            Assert.Contains(LetterStyle.FillColor(n), asset.FillLetter[n].Source!.Markup, StringComparison.Ordinal);
            Assert.Contains("stroke-dasharray", asset.MainTex[n].Source!.Markup, StringComparison.Ordinal);
            Assert.NotEqual(asset.FillLetter[n].Name, asset.MainTex[n].Name);
        }
    }
}
