using System.Globalization;
using System.Numerics;
using System.Text;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// Writes small SVG documents of letter strokes: layers of round-capped paths, each layer one colour and width,
/// drawn in order. An artist can paste the text into a vector editor to see exactly what the game shows.
/// </summary>
public sealed class StrokeMarkup
{
    private readonly StringBuilder _body = new();
    private readonly ViewBox _box;
    private readonly Vector2 _offset;
    private readonly float _scale;

    /// <param name="box">The area of the document, in its own units.</param>
    /// <param name="offset">Added to glyph coordinates before scaling (places a glyph inside the box).</param>
    /// <param name="scale">Glyph units to document units.</param>
    public StrokeMarkup(ViewBox box, Vector2 offset = default, float scale = 1f)
    {
        _box = box;
        _offset = offset;
        _scale = scale;
    }

    /// <summary>Adds every stroke in one colour at <paramref name="width"/> glyph units (the group's transform scales
    /// the width with the strokes). <paramref name="offset"/> and <paramref name="scale"/>, when given, place this
    /// layer instead of the document's own placement (several glyphs in one document).</summary>
    public StrokeMarkup Layer(IEnumerable<StrokePath> strokes, string color, float width, float opacity = 1f, string? dashes = null, Vector2? offset = null, float? scale = null)
    {
        ArgumentNullException.ThrowIfNull(strokes);
        var placeAt = offset ?? _offset;
        float placeScale = scale ?? _scale;
        _body.Append(CultureInfo.InvariantCulture, $"<g fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"");
        if (opacity < 1f)
        {
            _body.Append(CultureInfo.InvariantCulture, $" stroke-opacity=\"{N(opacity)}\"");
        }

        if (dashes is not null)
        {
            _body.Append(CultureInfo.InvariantCulture, $" stroke-dasharray=\"{dashes}\"");
        }

        if (placeAt != Vector2.Zero || placeScale != 1f)
        {
            _body.Append(CultureInfo.InvariantCulture, $" transform=\"translate({N(placeAt.X * placeScale)} {N(placeAt.Y * placeScale)}) scale({N(placeScale)})\"");
        }

        _body.Append('>');
        foreach (var s in strokes)
        {
            _body.Append("<path d=\"").Append(s.PathData).Append("\"/>");
        }

        _body.Append("</g>");
        return this;
    }

    public StrokeMarkup Layer(StrokePath stroke, string color, float width, float opacity = 1f, string? dashes = null) =>
        Layer([stroke], color, width, opacity, dashes);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(_box.Width)}\" height=\"{N(_box.Height)}\" viewBox=\"{N(_box.X)} {N(_box.Y)} {N(_box.Width)} {N(_box.Height)}\">{_body}</svg>");

    public VectorSource ToSource() => VectorSource.FromMarkup(ToString());

    private static string N(float v) => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture);
}
