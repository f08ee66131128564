using System.Globalization;
using System.Text;
using Raylib_cs;
using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Puts rasters side by side on a few large textures, so the sprites of a screen share a texture and Raylib's batch
/// draws runs of them in one call. Each raster is framed by a copy of its own edge texels, so filtering at its border
/// reads what a texture of its own would read with clamping. Every page holds a white block at its corner for plain
/// quads, lines and discs, so those need no texture switch either. A raster too big for a page, one about the size of
/// the window (a panel over everything, drawn on its own anyway, that would take a page's room for a while), or one
/// that finds every page full even after <see cref="MakeRoom"/> gave back what the screen no longer shows, gets a
/// texture of its own, as before. A page left empty is freed (the first is kept).
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Two of the widest rasters (2048 texels and their frames) side by side.</summary>
    public const int PageWidth = 2 * (RasterSize.Max + 2);
    public const int MaxPages = 3;

    private const double ArtPerWindowTexel = 3.0;

    public const int MaxRows = 4096;

    private const int MinRows = 256;

    /// <summary>What share of a page a screen's mix of rasters fills when packed (measured: 80-90 %; the lower end, so a screen seldom needs a second try).</summary>
    private const double PackedShare = 0.8;

    /// <summary>Side of the white block at each page's bottom right corner.</summary>
    public const int WhiteSide = 4;

    private const int Border = 1;

    private readonly List<AtlasPage> _pages = [];
    private byte[] _framed = [];
    private PageCopy? _copy;

    public int PageCount => _pages.Count;

    /// <summary>The pages, the first one first.</summary>
    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Asked, with the size a raster needs, when no page has room for it, before another page is made or
    /// the raster gets a texture of its own: frees what the screen no longer shows, and says whether anything went.</summary>
    public Func<int, int, bool>? MakeRoom { get; set; }

    /// <summary>Rasters that got a texture of their own.</summary>
    public int OwnTextures { get; private set; }

    /// <summary>Where plain quads take their colour from on any page: the middle of the white block.</summary>
    public static (float U, float V) White(AtlasPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        return ((page.Packer.Width - (WhiteSide * 0.5f)) / page.Packer.Width, (page.Packer.Height - (WhiteSide * 0.5f)) / page.Packer.Height);
    }

    /// <summary>The window's size, which sets the height of the first page and what counts as a whole-window raster.</summary>
    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    private long WindowArea => (long)WindowWidth * WindowHeight;

    /// <summary>Uploads the raster; <paramref name="page"/> and <paramref name="rect"/> say where, for <see cref="Remove"/>.</summary>
    public AtlasSlot Add(SKBitmap bitmap, out AtlasPage? page, out PackedRect rect)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        int w = bitmap.Width + (2 * Border);
        int h = bitmap.Height + (2 * Border);
        page = null;
        rect = default;
        if (GoesOnPage(bitmap.Width, bitmap.Height))
        {
            page = Place(w, h, out rect);
        }

        if (page is null)
        {
            OwnTextures++;
            return AtlasSlot.Whole(TextureUpload.Upload(bitmap).Id);
        }

        Frame(bitmap);
        unsafe
        {
            fixed (byte* data = _framed)
            {
                Rlgl.UpdateTexture(page.TextureId, rect.X, rect.Y, w, h, PixelFormat.UncompressedR8G8B8A8, data);
            }
        }

        return SlotOf(page, rect, bitmap.Width, bitmap.Height);
    }

    private static AtlasSlot SlotOf(AtlasPage page, PackedRect rect, int width, int height)
    {
        float x0 = rect.X + Border;
        float y0 = rect.Y + Border;
        float pw = page.Packer.Width;
        float ph = page.Packer.Height;
        return new AtlasSlot(page.TextureId, x0 / pw, y0 / ph, (x0 + width) / pw, (y0 + height) / ph);
    }

    /// <summary>Gives back what <see cref="Add"/> took.</summary>
    public void Remove(in AtlasSlot slot, AtlasPage? page, PackedRect rect)
    {
        if (page is null)
        {
            OwnTextures--;
            Rlgl.UnloadTexture(slot.TextureId);
            return;
        }

        page.Packer.Free(rect);
        if (page.Packer.Count > 1)
        {
            return;
        }

        // Only the white block is left.
        if (_pages.Count > 1)
        {
            _pages.Remove(page);
            Draw.ForgetPage(page.TextureId);
            Rlgl.UnloadTexture(page.TextureId);
        }
        else
        {
            page.Packer.ClearButCorner(WhiteSide);
        }
    }

    /// <summary>Rows of a page that holds <paramref name="texels"/> of framed rasters as this packer packs a screen's
    /// mix, in steps of 64; more than <see cref="MaxRows"/> when one page cannot hold them.</summary>
    public static int RowsFor(long texels, int tallest)
    {
        long rows = (long)Math.Ceiling(texels / (PageWidth * PackedShare)) + WhiteSide;
        rows = Math.Max(Math.Max(rows, tallest + WhiteSide), MinRows);
        return (int)Math.Min((rows + 63) / 64 * 64, int.MaxValue);
    }

    /// <summary>A page of its own for the screen's art, <paramref name="rows"/> tall; the others stay until emptied.</summary>
    public AtlasPage AddPage(int rows) => NewPage(Math.Clamp(rows, MinRows, MaxRows));

    /// <summary>Copies a raster's framed texels from one page to another on the GPU (nothing is rasterised again) and
    /// frees its old place, giving up a page it leaves empty; false when <paramref name="to"/> has no room.</summary>
    public bool Move(AtlasPage from, PackedRect rect, AtlasPage to, out AtlasSlot slot, out PackedRect placed)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        slot = default;
        if (!to.Packer.TryPlace(rect.Width, rect.Height, out placed))
        {
            return false;
        }

        _copy ??= new PageCopy();
        _copy.Copy(from.TextureId, rect, to.TextureId, placed.X, placed.Y);
        slot = SlotOf(to, placed, rect.Width - (2 * Border), rect.Height - (2 * Border));
        Remove(default, from, rect);
        return true;
    }

    /// <summary>For --bench: how many pages, how full, and how many rasters live apart.</summary>
    public string Describe()
    {
        long used = 0;
        long all = 0;
        var sizes = new StringBuilder();
        foreach (var page in _pages)
        {
            used += page.Packer.UsedArea;
            all += (long)page.Packer.Width * page.Packer.Height;
            sizes.Append(sizes.Length == 0 ? string.Empty : " ").Append(CultureInfo.InvariantCulture, $"{page.Packer.Width}x{page.Packer.Height}");
        }

        double share = all == 0 ? 0 : used / (double)all;
        return string.Create(CultureInfo.InvariantCulture, $"atlas {_pages.Count} pages ({sizes}), {share:P0} of them in use, {OwnTextures} rasters on a texture of their own");
    }

    /// <summary>Makes the first page now, sized for a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/>,
    /// while the start waits on other work: making a page's texture is among the slowest GL calls of the first frame.</summary>
    public void Reserve(int windowWidth, int windowHeight)
    {
        if (_pages.Count == 0)
        {
            NewPage(ScreenRowsFor((long)windowWidth * windowHeight));
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Draw.ForgetPage(page.TextureId);
            Rlgl.UnloadTexture(page.TextureId);
        }

        _pages.Clear();
        _copy?.Dispose();
        _copy = null;
    }

    /// <summary>Rows of a page for a screen's art at the window's size: it takes about three times the window's
    /// texels (layers a little wider than the window, tiles, glyphs; a sky of one colour a row keeps one column).</summary>
    public int ScreenRows => ScreenRowsFor(WindowArea);

    /// <summary>Whether a raster of this size is put on a page: not too big for one, and not about the size of the
    /// window.</summary>
    public bool GoesOnPage(int width, int height)
    {
        bool wholeWindow = width >= WindowWidth * 0.9 && height >= WindowHeight * 0.9;
        return width + (2 * Border) <= PageWidth && height + (2 * Border) <= MaxRows && !wholeWindow;
    }

    /// <summary>Texels a raster of this size takes on a page, with its frame.</summary>
    public static long Framed(int width, int height) => (long)(width + (2 * Border)) * (height + (2 * Border));

    /// <summary>Whether a raster of this framed size would fit on a page as they are now.</summary>
    public bool HasRoom(int w, int h)
    {
        foreach (var page in _pages)
        {
            if (page.Packer.CanPlace(w, h))
            {
                return true;
            }
        }

        return false;
    }

    private AtlasPage? Place(int w, int h, out PackedRect rect)
    {
        if (!HasRoom(w, h))
        {
            MakeRoom?.Invoke(w, h);
        }

        foreach (var page in _pages)
        {
            if (page.Packer.TryPlace(w, h, out rect))
            {
                return page;
            }
        }

        rect = default;
        if (_pages.Count == MaxPages)
        {
            return null;
        }

        // A first page for the whole screen when nobody sized one (a screen's art takes about three times the
        // window's texels); later ones only for what did not fit, so they stay small: twice the picture that asked
        // for one, in steps of 128 rows.
        int rows = Math.Min(MaxRows, Math.Max(h, (((2 * h) + 127) / 128) * 128));
        if (_pages.Count == 0)
        {
            rows = Math.Max(ScreenRows, h);
        }

        var added = NewPage(Math.Max(rows, h));
        return added.Packer.TryPlace(w, h, out rect) ? added : null;
    }

    private static int ScreenRowsFor(long windowArea) => Math.Min(MaxRows, RowsFor((long)(windowArea * ArtPerWindowTexel), 0));

    private unsafe AtlasPage NewPage(int rows)
    {
        uint id = Rlgl.LoadTexture(null, PageWidth, rows, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = PageWidth, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var packer = new RectPacker(PageWidth, rows);
        var white = packer.ClearButCorner(WhiteSide);
        var pixels = stackalloc uint[WhiteSide * WhiteSide];
        new Span<uint>(pixels, WhiteSide * WhiteSide).Fill(uint.MaxValue);
        Rlgl.UpdateTexture(id, white.X, white.Y, WhiteSide, WhiteSide, PixelFormat.UncompressedR8G8B8A8, pixels);
        var page = new AtlasPage(id, packer);
        _pages.Add(page);
        var (u, v) = White(page);
        Draw.AddPage(id, u, v);
        return page;
    }

    /// <summary>Copies the raster into <see cref="_framed"/> with a border of its own edge texels round it.</summary>
    private unsafe void Frame(SKBitmap bitmap)
    {
        int w = bitmap.Width;
        int h = bitmap.Height;
        int fw = w + (2 * Border);
        int fh = h + (2 * Border);
        if (_framed.Length < fw * fh * 4)
        {
            _framed = new byte[fw * fh * 4];
        }

        var source = (uint*)bitmap.GetPixels();
        int stride = bitmap.RowBytes / 4;
        fixed (byte* bytes = _framed)
        {
            var target = (uint*)bytes;
            for (int y = 0; y < fh; y++)
            {
                var from = source + (Math.Clamp(y - Border, 0, h - 1) * stride);
                var to = target + (y * fw);
                to[0] = from[0];
                new ReadOnlySpan<uint>(from, w).CopyTo(new Span<uint>(to + Border, w));
                to[fw - 1] = from[w - 1];
            }
        }
    }
}
