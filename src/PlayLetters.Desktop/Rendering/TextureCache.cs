using Raylib_cs;
using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Rasters of vector art by (source, pixel size), on the pages of a <see cref="TextureAtlas"/>. A picture not seen
/// at a size before is rasterised on a worker thread and uploaded at the start of a later frame; meanwhile the source's last texture at another size stands
/// in, or nothing is drawn. So the first frame never waits for art, and a window resize re-rasterises sharp.
/// Entries unused for a while are freed. <see cref="Synchronous"/> rasterises at once (for tests that read pixels).
/// </summary>
internal sealed class TextureCache(Func<object, int, int, SKBitmap?> rasterize, TextWriter? log = null) : IDisposable
{
    public const int EvictAfterFrames = 300;

    private readonly Dictionary<RasterKey, RasterEntry> _entries = [];
    private readonly Dictionary<object, RasterEntry> _latest = new(ReferenceEqualityComparer.Instance);
    private readonly List<RasterEntry> _pending = [];
    private readonly List<RasterKey> _evict = [];
    private readonly TextureAtlas _atlas = new();
    private long _frame;

    public bool Synchronous { get; set; }

    public int Count => _entries.Count;

    public int PendingCount => _pending.Count;

    /// <summary>The atlas the rasters are uploaded to.</summary>
    public TextureAtlas Atlas => _atlas;

    /// <summary>Where <paramref name="source"/> at the size lies, or a stand-in; false when there is none yet.</summary>
    public bool TryGet(object source, int width, int height, out AtlasSlot texture) => TryGet(source, width, height, out texture, out _);

    /// <summary>As <see cref="TryGet(object, int, int, out AtlasSlot)"/>, with what of the raster shows.</summary>
    public bool TryGet(object source, int width, int height, out AtlasSlot texture, out PictureCoverage coverage)
    {
        ArgumentNullException.ThrowIfNull(source);
        var key = new RasterKey(source, Math.Clamp(width, 1, 4096), Math.Clamp(height, 1, 4096));
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new RasterEntry(key);
            _entries[key] = entry;
            Start(entry);
        }

        entry.LastUsedFrame = _frame;
        if (entry.HasTexture)
        {
            texture = entry.Slot;
            coverage = entry.Coverage;
            return true;
        }

        if (_latest.TryGetValue(source, out var standIn) && standIn.HasTexture)
        {
            standIn.LastUsedFrame = _frame;
            texture = standIn.Slot;
            coverage = standIn.Coverage;
            return true;
        }

        texture = default;
        coverage = PictureCoverage.Whole;
        return false;
    }

    /// <summary>Uploads what the workers finished and frees long-unused textures; once a frame, before drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var e = _pending[i];
            if (e.Job is { IsCompleted: true })
            {
                _pending.RemoveAt(i);
                Finish(e);
            }
        }

        if (_frame % 60 == 0)
        {
            Evict();
        }
    }

    /// <summary>Waits for the rasters in flight that were asked for since <see cref="BeginFrame"/> and uploads them, in
    /// the order they were asked for; the others (art the start asked for that the frame no longer shows) arrive as
    /// usual.</summary>
    public void FlushUsed()
    {
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.LastUsedFrame == _frame)
            {
                e.Job?.Wait();
                Finish(e);
            }
            else
            {
                _pending[kept++] = e;
            }
        }

        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    /// <summary>Waits for every raster in flight and uploads it.</summary>
    public void Flush()
    {
        foreach (var e in _pending)
        {
            e.Job?.Wait();
            Finish(e);
        }

        _pending.Clear();
    }

    /// <summary>Rasters that were still being drawn when the cache was disposed.</summary>
    public int Abandoned { get; private set; }

    /// <summary>Frees the textures. Rasters still in flight are not waited for (closing the window must not wait on
    /// art nobody will see): their bitmaps are freed as they finish.</summary>
    public void Dispose()
    {
        foreach (var e in _pending)
        {
            e.Job?.ContinueWith(static t => t.Result?.Dispose(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        Abandoned = _pending.Count;
        _pending.Clear();
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture && e.Page is null)
            {
                Raylib.UnloadTexture(new Texture2D { Id = e.Slot.TextureId });
            }
        }

        _atlas.Dispose();
        _entries.Clear();
        _latest.Clear();
    }

    private void Start(RasterEntry entry)
    {
        entry.Job = Synchronous
            ? Task.FromResult(Rasterize(entry))
            : Task.Run(() => Rasterize(entry));
        if (Synchronous)
        {
            Finish(entry);
        }
        else
        {
            _pending.Add(entry);
        }
    }

    private SKBitmap? Rasterize(RasterEntry entry)
    {
        var key = entry.Key;
        try
        {
            var bitmap = rasterize(key.Source, key.Width, key.Height);
            if (bitmap is not null)
            {
                // Read back on the main thread only after the job is seen complete.
                entry.Coverage = PictureCoverage.Measure(bitmap);
            }

            return bitmap;
        }
#pragma warning disable CA1031 // Art that fails to draw is reported and left out; the game goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            log?.WriteLine($"warning: could not rasterise {key.Source} at {key.Width}x{key.Height}: {e.Message}");
            return null;
        }
    }

    private void Finish(RasterEntry e)
    {
        using var bitmap = e.Job?.Result;
        e.Job = null;
        if (bitmap is null)
        {
            e.Failed = true;
            return;
        }

        e.Slot = _atlas.Add(bitmap, out var page, out var rect);
        e.Page = page;
        e.Rect = rect;
        e.HasTexture = true;
        _latest[e.Key.Source] = e;
    }

    private void Evict()
    {
        _evict.Clear();
        foreach (var (key, e) in _entries)
        {
            bool stale = _frame - e.LastUsedFrame > EvictAfterFrames && e.Job is null;
            if (stale)
            {
                _evict.Add(key);
            }
        }

        foreach (var key in _evict)
        {
            var e = _entries[key];
            _entries.Remove(key);
            if (_latest.TryGetValue(key.Source, out var latest) && latest == e)
            {
                _latest.Remove(key.Source);
            }

            if (e.HasTexture)
            {
                _atlas.Remove(e.Slot, e.Page, e.Rect);
            }
        }
    }
}
