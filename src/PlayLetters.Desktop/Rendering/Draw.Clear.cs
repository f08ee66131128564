using Raylib_cs;
using EngineColor = PlayLetters.Engine.Rendering.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>The clear at the start of a frame, left out where opaque layers cover the window anyway.</summary>
internal static partial class Draw
{
    /// <summary>The window is cleared to the colour before anything is drawn, but only in the rows that no opaque
    /// layer drawn first covers from edge to edge: clearing costs a software GL as much as filling the window once.</summary>
    public static void ClearFirst(EngineColor color)
    {
        _clearColor = new Color(ToByte(color.R), ToByte(color.G), ToByte(color.B), (byte)255);
        _clearPending = !_dryRun;
    }

    private static void ClearAll()
    {
        if (_clearPending)
        {
            _clearPending = false;
            Raylib.ClearBackground(_clearColor);
        }
    }

    /// <summary>Clears the rows of the window that no single opaque part drawn first covers from edge to edge. Copies
    /// of a layer side by side do not count: where they meet, a pixel may fall to neither, and there the clear
    /// colour shows as before.</summary>
    private static void ClearUncovered()
    {
        _clearPending = false;
        int spans = 0;
        for (int i = 0; i < Queue.Count && spans < MaxCovered; i++)
        {
            ref var q = ref Queue[i];
            if (!q.Hoisted || !q.IsUpright)
            {
                continue;
            }

            q.Bounds(q.OpaqueT0, q.OpaqueT1, out var min, out var max);
            if (min.X > 0f || max.X < _width)
            {
                continue;
            }

            // Whole rows only: a row the layer covers in part still needs its clear.
            float top = MathF.Ceiling(min.Y);
            float bottom = MathF.Floor(max.Y);
            if (bottom <= top)
            {
                continue;
            }

            // Kept in order of their tops.
            int at = spans++;
            while (at > 0 && CoveredTop[at - 1] > top)
            {
                CoveredTop[at] = CoveredTop[at - 1];
                CoveredBottom[at] = CoveredBottom[at - 1];
                at--;
            }

            CoveredTop[at] = top;
            CoveredBottom[at] = bottom;
        }

        if (spans == 0)
        {
            Raylib.ClearBackground(_clearColor);
            return;
        }

        float y = 0f;
        for (int i = 0; i <= spans; i++)
        {
            float gapEnd = i < spans ? Math.Min(CoveredTop[i], _height) : _height;
            if (gapEnd > y)
            {
                Raylib.BeginScissorMode(0, (int)y, (int)_width, (int)(gapEnd - y));
                Raylib.ClearBackground(_clearColor);
                Raylib.EndScissorMode();
            }

            if (i < spans)
            {
                y = Math.Max(y, CoveredBottom[i]);
            }
        }
    }
}
