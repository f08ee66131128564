using System.Numerics;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// Text drawn in the world at the object's position on its x-y plane: <see cref="FontSize"/> is the cap height in
/// world units, <see cref="Alignment"/> places the block against the object's origin. Colour markup works as in UI
/// texts. The font is <see cref="Font"/>, else the scene's <see cref="StrokeFont"/> service.
/// </summary>
public sealed class WorldText : Renderer, IHasColor
{
    private MarkupText _markup = new();

    public string Text
    {
        get => _markup.Source;
        set => _markup.Set(value);
    }

    /// <summary>The parsed runs, re-made only when <see cref="Text"/> changes.</summary>
    public MarkupText Markup => _markup;

    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public StrokeFont? Font { get; set; }

    public StrokeFont? ResolveFont() => Font ?? (SceneObject.Scene.Services.Get<StrokeFont>());

    /// <summary>Width and height of the block in world units (zero without a font).</summary>
    public Vector2 Measure() => ResolveFont()?.Measure(_markup, FontSize) ?? Vector2.Zero;

    protected internal override void OnCopied(Component original)
    {
        base.OnCopied(original);
        _markup = _markup.Clone();
    }
}
