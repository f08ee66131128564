using Raylib_cs;
using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Rasters of vector art by (source, pixel size), on the pages of a <see cref="TextureAtlas"/>. A picture not seen
/// at a size before is rasterised on a worker thread and uploaded at the start of a later frame; meanwhile the
/// source's last texture at another size stands in, so a window resize or a growing sprite never waits and comes sharp
/// a frame later. A picture with no stand-in (a new screen's) is waited for a little (<see cref="WaitForLate"/>).
/// Entries unused for a while are freed. When a new screen's art finds the pages full, what the screen no longer
/// shows gives way first, the biggest first, so the screen in hand keeps to as few pages as it can and earlier
/// screens' art does not push it onto new ones; what it still shows is never re-rasterised for that. A raster on a
/// texture of its own (a whole-window panel) is freed soon after it leaves the screen.
/// <see cref="Synchronous"/> rasterises at once (for tests that read pixels).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int EvictAfterFrames = 300;

    /// <summary>A raster not drawn in the frame before is off the screen: it may give way to new art.</summary>
    public const int OffScreenAfterFrames = 1;

    /// <summary>Art drawn within this many frames (a sparkle, a guide's other pose) gives way only after all older art:
    /// it belongs to the screen in hand and would otherwise arrive late the next time it shows.</summary>
    public const int RecentFrames = 180;

    /// <summary>Pictures a frame may wait for at most (a whole new screen's art is well under it).</summary>
    private const int MaxLate = 256;

    /// <summary>Big pictures first (an earlier screen's layers and panels): they make the most room for the fewest
    /// rasters drawn again later, while small art shown now and then (a sparkle, a glyph) stays ready.</summary>
    private static readonly Comparison<RasterEntry> LargestFirst = static (a, b) =>
    {
        long areaA = (long)a.Rect.Width * a.Rect.Height;
        long areaB = (long)b.Rect.Width * b.Rect.Height;
        return areaA != areaB ? areaB.CompareTo(areaA) : a.LastUsedFrame.CompareTo(b.LastUsedFrame);
    };
    private readonly Comparison<RasterEntry> _oldFirstThenLargest;
    private static readonly Comparison<RasterEntry> WidestFirst = static (a, b) => a.Rect.Width != b.Rect.Width ? b.Rect.Width.CompareTo(a.Rect.Width) : b.Rect.Height.CompareTo(a.Rect.Height);

    private readonly Func<object, int, int, SKBitmap?> _rasterize;
    private readonly TextWriter? _log;
    private readonly Dictionary<RasterKey, RasterEntry> _entries = [];
    private readonly Dictionary<object, RasterEntry> _latest = new(ReferenceEqualityComparer.Instance);
    private readonly List<RasterEntry> _pending = [];
    private readonly List<RasterEntry> _evict = [];
    private readonly List<RasterEntry> _late = new(MaxLate);
    private readonly TextureAtlas _atlas = new();
    private long _frame;
    private bool _missedThisFrame;
    private bool _stoodInThisFrame;

    public TextureCache(Func<object, int, int, SKBitmap?> rasterize, TextWriter? log = null)
    {
        _rasterize = rasterize;
        _log = log;
        _atlas.MakeRoom = GiveWay;
        _oldFirstThenLargest = (a, b) =>
        {
            bool recentA = _frame - a.LastUsedFrame <= RecentFrames;
            bool recentB = _frame - b.LastUsedFrame <= RecentFrames;
            return recentA != recentB ? recentA.CompareTo(recentB) : LargestFirst(a, b);
        };
    }

    public bool Synchronous { get; set; }

    public int Count => _entries.Count;

    public int PendingCount => _pending.Count;

    /// <summary>Frames that drew nothing for a picture they asked for: art that arrived late.</summary>
    public int LateFrames { get; private set; }

    /// <summary>Frames that waited for new art and were drawn again with it, and how long they waited.</summary>
    public int WaitedFrames { get; private set; }

    public TimeSpan Waited { get; private set; }

    public TimeSpan LongestWait { get; private set; }

    /// <summary>Frames that drew a picture from its raster at another size while the right one was drawn.</summary>
    public int StandInFrames { get; private set; }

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
            _stoodInThisFrame = true;
            standIn.LastUsedFrame = _frame;
            texture = standIn.Slot;
            coverage = standIn.Coverage;
            return true;
        }

        _missedThisFrame = true;
        if (entry.Job is not null && _late.Count < MaxLate && !_late.Contains(entry))
        {
            _late.Add(entry);
        }

        texture = default;
        coverage = PictureCoverage.Whole;
        return false;
    }

    /// <summary>Uploads what the workers finished and frees long-unused textures; once a frame, before drawing.</summary>
    public void BeginFrame()
    {
        LateFrames += _missedThisFrame ? 1 : 0;
        StandInFrames += _stoodInThisFrame ? 1 : 0;
        _missedThisFrame = _stoodInThisFrame = false;
        _late.Clear();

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

    /// <summary>Starts a frame in which <paramref name="ask"/> asks for the pictures it needs, then waits for those still
    /// in flight and uploads them in the order they were asked for. Other finished or running rasters (art the start
    /// asked for that the frame no longer shows) are left to later frames, so the wait costs only what is shown.</summary>
    public void FlushFor(Action ask)
    {
        ArgumentNullException.ThrowIfNull(ask);
        _frame++;
        ask();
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
        _missedThisFrame = _stoodInThisFrame = false;
        _late.Clear();
    }

    /// <summary>Waits up to <paramref name="budget"/> for the pictures this frame asked for and had nothing to draw
    /// with (art seen for the first time, as a new screen comes), and uploads those that came; true when any did, and
    /// the frame is then worth drawing again. Pictures with a stand-in at another size are not waited for.</summary>
    public bool WaitForLate(TimeSpan budget)
    {
        if (_late.Count == 0)
        {
            return false;
        }

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        bool came = false;
        foreach (var e in _late)
        {
            // Uploading counts against the wait too: past it, what came is left to the next frame.
            var left = budget - System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
            {
                break;
            }

            if (e.Job is not { } job || !job.Wait(left))
            {
                continue;
            }

            _pending.Remove(e);
            Finish(e);
            came |= e.HasTexture;
        }

        _late.Clear();
        var waited = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        Waited += waited;
        LongestWait = waited > LongestWait ? waited : LongestWait;
        if (came)
        {
            WaitedFrames++;
            _missedThisFrame = _stoodInThisFrame = false;
        }

        return came;
    }

    /// <summary>For --bench: how often frames drew art late, and what waiting for it cost.</summary>
    public string DescribeLateArt() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"frames that drew art late: {LateFrames} without it, {StandInFrames} at another size; {WaitedFrames} frames waited for new art and were drawn again, {Waited.TotalMilliseconds:F0} ms in all, at most {LongestWait.TotalMilliseconds:F1} ms");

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
            var bitmap = _rasterize(key.Source, key.Width, key.Height);
            if (bitmap is not null)
            {
                // Read back on the main thread only after the job is seen complete.
                entry.Coverage = PictureCoverage.Measure(bitmap);
                if (entry.Coverage.Rows is not null && bitmap.Width > 1)
                {
                    // One colour a row (a sky): one column of it is the same picture at any width, and the atlas
                    // keeps the room. It is drawn mostly as interpolated colour anyway.
                    using var whole = bitmap;
                    bitmap = FirstColumn(whole);
                }
            }

            return bitmap;
        }
#pragma warning disable CA1031 // Art that fails to draw is reported and left out; the game goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _log?.WriteLine($"warning: could not rasterise {key.Source} at {key.Width}x{key.Height}: {e.Message}");
            return null;
        }
    }

    private static SKBitmap FirstColumn(SKBitmap bitmap)
    {
        using var column = new SKBitmap();
        bitmap.ExtractSubset(column, new SKRectI(0, 0, 1, bitmap.Height));
        return column.Copy();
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
        foreach (var e in _entries.Values)
        {
            long unseen = _frame - e.LastUsedFrame;
            bool own = e.HasTexture && e.Page is null;
            if (e.Job is null && (unseen > EvictAfterFrames || (own && unseen > OffScreenAfterFrames)))
            {
                _evict.Add(e);
            }
        }

        foreach (var e in _evict)
        {
            Drop(e);
        }

        _evict.Clear();
        Consolidate();
    }

    /// <summary>Frees art the screen no longer shows, the biggest first, until a raster of the framed size fits
    /// on a page; true when anything was freed.</summary>
    private bool GiveWay(int w, int h)
    {
        _evict.Clear();
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture && e.Page is not null && _frame - e.LastUsedFrame > OffScreenAfterFrames)
            {
                _evict.Add(e);
            }
        }

        _evict.Sort(_oldFirstThenLargest);
        int freed = 0;
        while (freed < _evict.Count && !_atlas.HasRoom(w, h))
        {
            Drop(_evict[freed++]);
        }

        _evict.Clear();
        return _atlas.HasRoom(w, h) ? freed > 0 : Regroup(w, h) || freed > 0;
    }

    /// <summary>Makes one page for everything the screen shows and has just asked for, with the raster of the framed
    /// size, and moves the art already on pages onto it (copied on the GPU, not rasterised again), so a screen's art
    /// is not left in pieces across pages. When that page would be no taller than the one there (only the free room
    /// is in pieces), or taller than half as much again as a first page for the window's size (the modes' screens
    /// hold more art than the menu), what the screen is still waiting for gets a page of its own, sized for it, and
    /// <see cref="Consolidate"/> brings it back later: a second page as tall as the first, even for a moment, was the
    /// largest single cost of memory in the demo.</summary>
    private bool Regroup(int w, int h)
    {
        long asked = (long)w * h;
        long shown = 0;
        int tallest = h;
        int largest = 0;
        foreach (var page in _atlas.Pages)
        {
            largest = Math.Max(largest, page.Packer.Height);
        }

        foreach (var e in _entries.Values)
        {
            if (e.HasTexture && e.Page is not null)
            {
                shown += (long)e.Rect.Width * e.Rect.Height;
                tallest = Math.Max(tallest, e.Rect.Height);
                _evict.Add(e);
            }
            else if (e.Job is not null && _frame - e.LastUsedFrame <= OffScreenAfterFrames && _atlas.GoesOnPage(e.Key.Width, e.Key.Height))
            {
                asked += TextureAtlas.Framed(e.Key.Width, e.Key.Height);
            }
        }

        int rows = Math.Max(largest, TextureAtlas.RowsFor(shown + asked, tallest));
        if (rows > Math.Max(largest, _atlas.ScreenRows * 3 / 2) || (rows == largest && _atlas.PageCount > 0))
        {
            _evict.Clear();
            if (_atlas.PageCount >= TextureAtlas.MaxPages)
            {
                return false;
            }

            _atlas.AddPage(TextureAtlas.RowsFor(asked, h));
            return true;
        }

        var target = _atlas.AddPage(rows);
        _evict.Sort(WidestFirst);
        foreach (var e in _evict)
        {
            MoveTo(e, target);
        }

        _evict.Clear();
        return true;
    }

    /// <summary>Empties the last page into the others where they have room: its art not drawn lately goes, the rest
    /// is copied over on the GPU. A page left empty is given up, so after a screen that needed two pages the
    /// next ones keep to one.</summary>
    private void Consolidate()
    {
        var pages = _atlas.Pages;
        if (pages.Count < 2)
        {
            return;
        }

        var last = pages[^1];
        _evict.Clear();
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture && e.Page == last)
            {
                _evict.Add(e);
            }
        }

        _evict.Sort(WidestFirst);
        foreach (var e in _evict)
        {
            if (_frame - e.LastUsedFrame > RecentFrames)
            {
                Drop(e);
                continue;
            }

            for (int i = 0; i < pages.Count && pages[i] != last; i++)
            {
                if (MoveTo(e, pages[i]))
                {
                    break;
                }
            }
        }

        _evict.Clear();
    }

    private bool MoveTo(RasterEntry e, AtlasPage target)
    {
        if (!_atlas.Move(e.Page!, e.Rect, target, out var slot, out var rect))
        {
            return false;
        }

        e.Slot = slot;
        e.Page = target;
        e.Rect = rect;
        return true;
    }

    private void Drop(RasterEntry e)
    {
        _entries.Remove(e.Key);
        if (_latest.TryGetValue(e.Key.Source, out var latest) && latest == e)
        {
            _latest.Remove(e.Key.Source);
        }

        if (e.HasTexture)
        {
            _atlas.Remove(e.Slot, e.Page, e.Rect);
            e.HasTexture = false;
        }
    }
}
