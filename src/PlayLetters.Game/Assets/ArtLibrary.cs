using System.Globalization;
using System.Numerics;
using System.Xml;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Assets;

/// <summary>
/// Every SVG under Content/Art as a sprite, keyed by its path without extension ("Balloon/Body"); word pictures are
/// also known by their bare word ("Ice Cream"). Only the file headers are read here; the host rasterises lazily.
/// </summary>
public sealed class ArtLibrary
{
    public const float PixelsPerUnit = 100f;
    public const string WordsFolder = "Words";

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Key, float Height, Vector2 Pivot), Sprite> _sized = [];
    private readonly List<Sprite> _words = [];
    private readonly HashSet<string> _namedMissing = new(StringComparer.Ordinal);

    // One library serves every scene made from the same content (the tests build many at once), so its caches lock.
    private readonly Lock _gate = new();
    private ErrorLog? _log;
    private string _contentPrefix = "Art";

    /// <summary>Word pictures, each named exactly as its word, in file-name order.</summary>
    public IReadOnlyList<Sprite> WordPictures => _words;

    public int Count => _sprites.Count;

    /// <summary>Every lookup name ("Balloon/Body", "Words/Ice Cream"), for tools that show all the art.</summary>
    public IReadOnlyCollection<string> Keys => _sprites.Keys;

    /// <summary>Reads every SVG's size from <paramref name="artFolder"/>; <paramref name="contentPrefix"/> is the folder's path
    /// relative to the content root, as vector sources name files.</summary>
    public static ArtLibrary Load(string artFolder, ErrorLog? log = null, string contentPrefix = "Art")
    {
        var library = new ArtLibrary { _log = log, _contentPrefix = contentPrefix };
        if (!Directory.Exists(artFolder))
        {
            log?.Warn("ArtLibrary", $"no art folder {artFolder}");
            return library;
        }

        var files = Directory.GetFiles(artFolder, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string relative = Path.GetRelativePath(artFolder, file).Replace('\\', '/');
            string key = relative[..^4];
            if (!TryReadSize(file, out var size))
            {
                log?.Warn("ArtLibrary", $"{relative} has no readable size");
                continue;
            }

            var source = VectorSource.FromFile(contentPrefix + "/" + relative);
            bool isWord = key.StartsWith(WordsFolder + "/", StringComparison.Ordinal);
            string name = isWord ? key[(WordsFolder.Length + 1)..] : key;
            var sprite = Sprite.FromPixels(name, source, size, PixelsPerUnit);
            library._sprites[key] = sprite;
            if (isWord)
            {
                library._words.Add(sprite);
            }
        }

        return library;
    }

    public Sprite? Find(string key) => _sprites.GetValueOrDefault(key);

    /// <summary>The sprite for <paramref name="key"/>; a plain placeholder when the art is missing, so a missing file never
    /// stops the game. The first ask for each missing key names it on the error log.</summary>
    public Sprite Get(string key)
    {
        if (Find(key) is { } sprite)
        {
            return sprite;
        }

        bool first;
        lock (_gate)
        {
            first = _namedMissing.Add(key);
        }

        if (first)
        {
            _log?.Warn("ArtLibrary", $"no art {key} ({_contentPrefix}/{key}.svg is missing); a plain box stands in");
        }

        return new Sprite(key, null, Vector2.One);
    }

    /// <summary>The art scaled to a world height (width follows its aspect), turned about <paramref name="pivot"/>.</summary>
    public Sprite Get(string key, float worldHeight, Vector2? pivot = null)
    {
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        lock (_gate)
        {
            if (_sized.TryGetValue((key, worldHeight, p), out var known))
            {
                return known;
            }
        }

        var art = Get(key);
        float aspect = art.Size.Y > 0f ? art.Size.X / art.Size.Y : 1f;
        var sized = new Sprite(art.Name, art.Source, new Vector2(worldHeight * aspect, worldHeight), p) { PixelsPerUnit = art.PixelsPerUnit };
        lock (_gate)
        {
            // Another scene may have made the same one meanwhile: every scene gets the first.
            return _sized.TryAdd((key, worldHeight, p), sized) ? sized : _sized[(key, worldHeight, p)];
        }
    }

    private static bool TryReadSize(string file, out Vector2 size)
    {
        size = default;
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (!reader.ReadToFollowing("svg", "http://www.w3.org/2000/svg") && reader.LocalName != "svg")
            {
                return false;
            }

            string? viewBox = reader.GetAttribute("viewBox");
            if (viewBox is not null)
            {
                var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float w)
                    && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float h) && w > 0f && h > 0f)
                {
                    size = new Vector2(w, h);
                    return true;
                }
            }

            if (float.TryParse(reader.GetAttribute("width"), NumberStyles.Float, CultureInfo.InvariantCulture, out float width)
                && float.TryParse(reader.GetAttribute("height"), NumberStyles.Float, CultureInfo.InvariantCulture, out float height))
            {
                size = new Vector2(width, height);
                return width > 0f && height > 0f;
            }

            return false;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}
