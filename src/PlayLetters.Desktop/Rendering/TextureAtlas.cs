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
/// that finds every page full, gets a texture of its own, as before. A page left empty is freed (the first is kept).
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Two of the widest rasters (2048 texels and their frames) side by side.</summary>
    public const int PageWidth = 2 * (RasterSize.Max + 2);
    public const int MaxPages = 3;

    /// <summary>A screen's art takes about four times the window's texels (layers a little wider than the window,
    /// the stretched sky, tiles, glyphs); the first page is made that tall, from 1024 to 4096 rows.</summary>
    private const double ArtPerWindowTexel = 4.0;

    private const int MaxRows = 4096;

    /// <summary>Side of the white block at each page's bottom right corner.</summary>
    public const int WhiteSide = 4;

    private const int Border = 1;

    private readonly List<AtlasPage> _pages = [];
    private byte[] _framed = [];

    public int PageCount => _pages.Count;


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
        bool wholeWindow = bitmap.Width >= WindowWidth * 0.9 && bitmap.Height >= WindowHeight * 0.9;
        if (w <= PageWidth && h <= MaxRows && !wholeWindow)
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

        float x0 = rect.X + Border;
        float y0 = rect.Y + Border;
        float pw = page.Packer.Width;
        float ph = page.Packer.Height;
        return new AtlasSlot(page.TextureId, x0 / pw, y0 / ph, (x0 + bitmap.Width) / pw, (y0 + bitmap.Height) / ph);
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
        if (page != _pages[0])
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
            NewPage(FirstPageRows((long)windowWidth * windowHeight));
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
    }

    private AtlasPage? Place(int w, int h, out PackedRect rect)
    {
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

        // The first page for the whole screen; later ones only for what did not fit, so they stay small: twice the
        // picture that asked for one, in steps of 128 rows.
        int rows = _pages.Count == 0 ? FirstPageRows(WindowArea) : Math.Min(MaxRows, Math.Max(h, (((2 * h) + 127) / 128) * 128));
        var added = NewPage(Math.Max(rows, h));
        return added.Packer.TryPlace(w, h, out rect) ? added : null;
    }

    private static int FirstPageRows(long windowArea)
    {
        int rows = 1024;
        while (rows < MaxRows && (long)PageWidth * rows < windowArea * ArtPerWindowTexel)
        {
            rows *= 2;
        }

        return rows;
    }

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
