namespace PlayLetters.Engine.Rendering;

/// <summary>
/// Named texture (and number) properties that tell the host how to draw a renderer; see <see cref="MaterialKind"/>.
/// A renderer owns its material: copies of a live object get their own (see <see cref="Clone"/>).
/// </summary>
public sealed class Material
{
    private readonly List<string> _textureNames = [];
    private readonly List<Sprite?> _textures = [];
    private readonly List<TextureRegion> _regions = [];
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <param name="name">For logs and the host's cache.</param>
    /// <param name="kind">How it draws.</param>
    /// <param name="textureProperties">Texture properties in order; the first is property 0 (the main texture).</param>
    public Material(string name, MaterialKind kind = MaterialKind.Sprite, params string[] textureProperties)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(textureProperties);
        Name = name;
        Kind = kind;
        foreach (var p in textureProperties)
        {
            Declare(p);
        }
    }

    public string Name { get; }

    public MaterialKind Kind { get; }

    /// <summary>Grows on every property change, so the host can skip unchanged materials.</summary>
    public int Version { get; private set; }

    public int TexturePropertyCount => _textureNames.Count;

    public string GetTexturePropertyName(int index) => _textureNames[index];

    /// <summary>Sets a texture; a property not declared yet is added at the end.</summary>
    public void SetTexture(string property, Sprite? texture)
    {
        int i = IndexOf(property);
        if (i < 0)
        {
            i = Declare(property);
        }

        _textures[i] = texture;
        Version++;
    }

    /// <summary>Sets a texture by property position (0 is the main texture).</summary>
    public void SetTexture(int index, Sprite? texture)
    {
        if ((uint)index >= (uint)_textures.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"material '{Name}' has {_textures.Count} texture properties");
        }

        _textures[index] = texture;
        Version++;
    }

    /// <summary>The texture of the property, or null when it is unset or unknown.</summary>
    public Sprite? GetTexture(string property)
    {
        int i = IndexOf(property);
        return i < 0 ? null : _textures[i];
    }

    public Sprite? GetTexture(int index) => (uint)index < (uint)_textures.Count ? _textures[index] : null;

    /// <summary>Draws only <paramref name="region"/> of the property's texture (a property not declared yet is added).</summary>
    public void SetTextureRegion(string property, TextureRegion region)
    {
        if (!(region.Width > 0f && region.Height > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(region), region, "a texture region needs a width and a height");
        }

        int i = IndexOf(property);
        if (i < 0)
        {
            i = Declare(property);
        }

        _regions[i] = region;
        Version++;
    }

    /// <summary>The part of property <paramref name="index"/>'s texture that is drawn; the whole picture unless set.</summary>
    public TextureRegion GetTextureRegion(int index) => (uint)index < (uint)_regions.Count ? _regions[index] : TextureRegion.Full;

    public bool HasProperty(string property) => IndexOf(property) >= 0 || _floats.ContainsKey(property);

    /// <summary>Property 0, when declared.</summary>
    public Sprite? MainTexture => GetTexture(0);

    public void SetFloat(string property, float value)
    {
        ArgumentNullException.ThrowIfNull(property);
        _floats[property] = value;
        Version++;
    }

    public float GetFloat(string property, float fallback = 0f) => _floats.TryGetValue(property, out float v) ? v : fallback;

    /// <summary>An independent copy with the same properties.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Kind);
        for (int i = 0; i < _textureNames.Count; i++)
        {
            copy._textureNames.Add(_textureNames[i]);
            copy._textures.Add(_textures[i]);
            copy._regions.Add(_regions[i]);
        }

        foreach (var (k, v) in _floats)
        {
            copy._floats[k] = v;
        }

        return copy;
    }

    public override string ToString() => Name;

    private int Declare(string property)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        _textureNames.Add(property);
        _textures.Add(null);
        _regions.Add(TextureRegion.Full);
        return _textureNames.Count - 1;
    }

    private int IndexOf(string property)
    {
        for (int i = 0; i < _textureNames.Count; i++)
        {
            if (string.Equals(_textureNames[i], property, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
