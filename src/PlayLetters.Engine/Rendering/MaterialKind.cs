namespace PlayLetters.Engine.Rendering;

/// <summary>How the host draws a renderer that carries a <see cref="Material"/>.</summary>
public enum MaterialKind
{
    /// <summary>The renderer's sprite, or the material's first texture when it is set, tinted by the renderer's colour.
    /// A sprite seen from behind shows the same picture mirrored.</summary>
    Sprite,

    /// <summary>Front face (facing the camera): every texture property in declared order, layered, each fitted to the
    /// sprite's rectangle. Back face: the renderer's own sprite.</summary>
    TwoSided,
}
