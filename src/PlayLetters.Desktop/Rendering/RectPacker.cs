namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page: each goes into the free rectangle where its bottom edge ends highest, and what is
/// left of that is cut in two along its shorter side. A freed rectangle goes back to the free ones, joined with free neighbours it
/// shares an edge with; a page with nothing left on it starts over whole, so the pictures of an old window size do
/// not leave it in pieces.
/// </summary>
internal sealed class RectPacker
{
    private readonly List<PackedRect> _free = [];

    public RectPacker(int width, int height)
    {
        Width = width;
        Height = height;
        Clear();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rectangles placed and not freed.</summary>
    public int Count { get; private set; }

    /// <summary>Texels of the rectangles placed and not freed.</summary>
    public long UsedArea { get; private set; }

    public bool TryPlace(int w, int h, out PackedRect rect)
    {
        rect = default;
        int best = -1;
        long bestBottom = long.MaxValue;
        long bestWaste = long.MaxValue;
        for (int i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (w > f.Width || h > f.Height)
            {
                continue;
            }

            // As high on the page as it goes, then where it leaves least, so the rows below stay free in one piece
            // for wide pictures.
            long bottom = f.Y + h;
            long waste = ((long)f.Width * f.Height) - ((long)w * h);
            if (bottom < bestBottom || (bottom == bestBottom && waste < bestWaste))
            {
                best = i;
                bestBottom = bottom;
                bestWaste = waste;
            }
        }

        if (best < 0 || w <= 0 || h <= 0)
        {
            return false;
        }

        var from = _free[best];
        _free.RemoveAt(best);
        rect = new PackedRect(from.X, from.Y, w, h);
        int restW = from.Width - w;
        int restH = from.Height - h;
        // The cut that keeps the larger free rectangle as large as it can be.
        bool across = restW < restH;
        Keep(new PackedRect(from.X + w, from.Y, restW, across ? h : from.Height));
        Keep(new PackedRect(from.X, from.Y + h, across ? from.Width : w, restH));
        Count++;
        UsedArea += (long)w * h;
        return true;
    }

    /// <summary>Whether <see cref="TryPlace"/> would find room for a rectangle of this size.</summary>
    public bool CanPlace(int w, int h)
    {
        if (w <= 0 || h <= 0)
        {
            return false;
        }

        foreach (var f in _free)
        {
            if (w <= f.Width && h <= f.Height)
            {
                return true;
            }
        }

        return false;
    }

    public void Free(PackedRect rect)
    {
        Count--;
        UsedArea -= (long)rect.Width * rect.Height;
        if (Count == 0)
        {
            Clear();
            return;
        }

        var joined = rect;
        bool grew = true;
        while (grew)
        {
            grew = false;
            for (int i = _free.Count - 1; i >= 0; i--)
            {
                if (TryJoin(joined, _free[i], out var both))
                {
                    joined = both;
                    _free.RemoveAt(i);
                    grew = true;
                }
            }
        }

        _free.Add(joined);
    }

    /// <summary>Empties the page but for a square of <paramref name="side"/> at its bottom right corner, out of the
    /// way of pictures as wide as the page.</summary>
    public PackedRect ClearButCorner(int side)
    {
        Clear();
        _free.Clear();
        _free.Add(new PackedRect(0, 0, Width, Height - side));
        _free.Add(new PackedRect(0, Height - side, Width - side, side));
        Count = 1;
        UsedArea = (long)side * side;
        return new PackedRect(Width - side, Height - side, side, side);
    }

    public void Clear()
    {
        _free.Clear();
        _free.Add(new PackedRect(0, 0, Width, Height));
        Count = 0;
        UsedArea = 0;
    }

    private void Keep(PackedRect r)
    {
        if (r.Width > 0 && r.Height > 0)
        {
            _free.Add(r);
        }
    }

    /// <summary>Two rectangles that share a whole edge make one.</summary>
    private static bool TryJoin(PackedRect a, PackedRect b, out PackedRect both)
    {
        if (a.Y == b.Y && a.Height == b.Height && (a.X + a.Width == b.X || b.X + b.Width == a.X))
        {
            both = new PackedRect(Math.Min(a.X, b.X), a.Y, a.Width + b.Width, a.Height);
            return true;
        }

        if (a.X == b.X && a.Width == b.Width && (a.Y + a.Height == b.Y || b.Y + b.Height == a.Y))
        {
            both = new PackedRect(a.X, Math.Min(a.Y, b.Y), a.Width, a.Height + b.Height);
            return true;
        }

        both = default;
        return false;
    }
}
