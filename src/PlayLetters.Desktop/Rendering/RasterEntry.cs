using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>One cached raster: being drawn on a worker, or uploaded as a texture.</summary>
internal sealed class RasterEntry(RasterKey key)
{
    public RasterKey Key { get; } = key;

    public Task<SKBitmap?>? Job { get; set; }

    /// <summary>What of the raster shows, measured on the worker with the raster.</summary>
    public PictureCoverage Coverage { get; set; } = PictureCoverage.Whole;

    public AtlasSlot Slot { get; set; }

    /// <summary>The atlas page holding it (none for a texture of its own) and where on the page.</summary>
    public AtlasPage? Page { get; set; }

    public PackedRect Rect { get; set; }

    public bool HasTexture { get; set; }

    /// <summary>The rasterising failed; nothing will be drawn for it.</summary>
    public bool Failed { get; set; }

    public long LastUsedFrame { get; set; }
}
