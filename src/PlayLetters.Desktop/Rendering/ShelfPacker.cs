namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page in shelves: rows as tall as the first rectangle put on them, filled left to right.
/// A freed rectangle leaves a gap its shelf can give out again; empty shelves at the bottom are given back, and a page
/// with nothing on it starts over, so pictures of an old window size do not leave the page in pieces.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    /// <summary>A shelf takes rectangles down to this share of its height; lower ones open a shelf of their own.</summary>
    private const float LeastFill = 0.7f;

    private readonly List<Shelf> _shelves = [];
    private int _top;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Rectangles placed and not freed.</summary>
    public int Count { get; private set; }

    public bool TryPlace(int w, int h, out PackedRect rect)
    {
        rect = default;
        if (w <= 0 || h <= 0 || w > Width || h > Height)
        {
            return false;
        }

        // A shelf of about the right height first, then a new shelf, then any shelf tall enough.
        if (TryShelves(w, h, snug: true, out rect))
        {
            return true;
        }

        if (_top + h <= Height)
        {
            var shelf = new Shelf(_top, h, Width);
            _shelves.Add(shelf);
            _top += h;
            rect = shelf.Take(0, w);
            Count++;
            return true;
        }

        return TryShelves(w, h, snug: false, out rect);
    }

    public void Free(PackedRect rect)
    {
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Y != rect.Y)
            {
                continue;
            }

            shelf.Give(rect.X, rect.Width);
            Count--;
            if (Count == 0)
            {
                Clear();
                return;
            }

            // Empty shelves at the bottom go back to the free rows below them.
            while (_shelves.Count > 0 && _shelves[^1].IsEmpty)
            {
                _top = _shelves[^1].Y;
                _shelves.RemoveAt(_shelves.Count - 1);
            }

            return;
        }

        throw new ArgumentException($"no shelf at row {rect.Y}", nameof(rect));
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
        Count = 0;
    }

    private bool TryShelves(int w, int h, bool snug, out PackedRect rect)
    {
        foreach (var shelf in _shelves)
        {
            if (shelf.Height < h || (snug && h < shelf.Height * LeastFill))
            {
                continue;
            }

            int x = shelf.FindGap(w);
            if (x >= 0)
            {
                rect = shelf.Take(x, w) with { Height = h };
                Count++;
                return true;
            }
        }

        rect = default;
        return false;
    }

    /// <summary>One row of the page: its free gaps as (x, width), in order.</summary>
    private sealed class Shelf(int y, int height, int width)
    {
        private readonly List<(int X, int Width)> _gaps = [(0, width)];
        private readonly int _width = width;

        public int Y { get; } = y;

        public int Height { get; } = height;

        public bool IsEmpty => _gaps.Count == 1 && _gaps[0].Width == _width;

        public int FindGap(int w)
        {
            foreach (var (x, gap) in _gaps)
            {
                if (gap >= w)
                {
                    return x;
                }
            }

            return -1;
        }

        public PackedRect Take(int x, int w)
        {
            int i = 0;
            while (_gaps[i].X != x)
            {
                i++;
            }

            var (gx, gw) = _gaps[i];
            if (gw == w)
            {
                _gaps.RemoveAt(i);
            }
            else
            {
                _gaps[i] = (gx + w, gw - w);
            }

            return new PackedRect(x, Y, w, Height);
        }

        public void Give(int x, int w)
        {
            int i = 0;
            while (i < _gaps.Count && _gaps[i].X < x)
            {
                i++;
            }

            _gaps.Insert(i, (x, w));
            // Joins the gap with its neighbours where they touch.
            if (i + 1 < _gaps.Count && _gaps[i].X + _gaps[i].Width == _gaps[i + 1].X)
            {
                _gaps[i] = (_gaps[i].X, _gaps[i].Width + _gaps[i + 1].Width);
                _gaps.RemoveAt(i + 1);
            }

            if (i > 0 && _gaps[i - 1].X + _gaps[i - 1].Width == _gaps[i].X)
            {
                _gaps[i - 1] = (_gaps[i - 1].X, _gaps[i - 1].Width + _gaps[i].Width);
                _gaps.RemoveAt(i);
            }
        }
    }
}
