using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>
/// Text in its rectangle with <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> markup (see <see cref="ColorMarkup"/>):
/// the host draws each run of <see cref="Markup"/> in <see cref="TextRun.Resolve"/> of <see cref="UiGraphic.DrawColor"/>,
/// lines broken at '\n', placed by <see cref="Alignment"/>. <see cref="FontSize"/> is the cap height in reference
/// pixels. The font is <see cref="Font"/>, else the scene's <see cref="StrokeFont"/> service.
/// </summary>
public sealed class UiText : UiGraphic
{
    private MarkupText _markup = new();

    public string Text
    {
        get => _markup.Source;
        set => _markup.Set(value);
    }

    public MarkupText Markup => _markup;

    /// <summary>The text without markup.</summary>
    public string PlainText => _markup.PlainText;

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public StrokeFont? Font { get; set; }

    public StrokeFont? ResolveFont() => Font ?? SceneObject.Scene.Services.Get<StrokeFont>();

    /// <summary>Size of the text block in reference pixels (zero without a font).</summary>
    public Vector2 Measure() => ResolveFont()?.Measure(_markup, FontSize) ?? Vector2.Zero;

    protected internal override void OnCopied(Component original)
    {
        base.OnCopied(original);
        _markup = _markup.Clone();
    }
}
