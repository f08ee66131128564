using System.Globalization;
using System.Text;
using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// Scene steps split by what was showing (the menu or a mode): the game-logic time of each frame in a fixed ring per
/// mode, and the bytes the step allocated on the game's thread, so a mode that allocates in play shows by name; and
/// what its drawn frames asked of the GPU, so a mode that draws in many batches or fills the window often shows too.
/// </summary>
internal sealed class ModeFrameStats
{
    public const int Capacity = 1 << 14;

    /// <summary>Frames after a change of mode that still count as its start (building, the transition), not play.</summary>
    public const int SettleFrames = 120;

    private double[][] _steps = [];
    private long[] _frames = [];
    private long[] _bytes = [];
    private long[] _allocatingFrames = [];
    private long[] _worstBytes = [];
    private long[] _settledFrames = [];
    private long[] _settledBytes = [];
    private long[] _settledAllocating = [];
    private long[] _drawn = [];
    private long[] _drawCalls = [];
    private long[] _worstDrawCalls = [];
    private long[] _switches = [];
    private double[] _overdraw = [];

    // Each drawn frame's calls and overdraw, so the typical frame of play shows apart from the end screens and
    // boxes over it, which fill the window a second time with their shade.
    private float[][] _overdrawRing = [];
    private short[][] _callsRing = [];
    private string[] _names = [];
    private int _current = -1;
    private int _sinceChange;

    /// <summary>Names of the menu (index 0) and the modes (their numbers), read once when the scene is built.</summary>
    public void Name(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        _names = [.. names];
        int n = _names.Length;
        _steps = new double[n][];
        for (int i = 0; i < n; i++)
        {
            _steps[i] = new double[Capacity];
        }

        _frames = new long[n];
        _bytes = new long[n];
        _allocatingFrames = new long[n];
        _worstBytes = new long[n];
        _settledFrames = new long[n];
        _settledBytes = new long[n];
        _settledAllocating = new long[n];
        _drawn = new long[n];
        _drawCalls = new long[n];
        _worstDrawCalls = new long[n];
        _switches = new long[n];
        _overdraw = new double[n];
        _overdrawRing = new float[n][];
        _callsRing = new short[n][];
        for (int i = 0; i < n; i++)
        {
            _overdrawRing[i] = new float[Capacity];
            _callsRing[i] = new short[Capacity];
        }
    }

    /// <summary>The figures of one drawn frame while <paramref name="mode"/> showed.</summary>
    public void AddDraw(int mode, DrawCounters counters)
    {
        ArgumentNullException.ThrowIfNull(counters);
        if (mode < 0 || mode >= _names.Length)
        {
            return;
        }

        int slot = (int)(_drawn[mode] % Capacity);
        _overdrawRing[mode][slot] = (float)counters.Overdraw;
        _callsRing[mode][slot] = (short)Math.Min(counters.DrawCalls, short.MaxValue);
        _drawn[mode]++;
        _drawCalls[mode] += counters.DrawCalls;
        _worstDrawCalls[mode] = Math.Max(_worstDrawCalls[mode], counters.DrawCalls);
        _switches[mode] += counters.TextureSwitches;
        _overdraw[mode] += counters.Overdraw;
    }

    public void Add(int mode, double stepMs, long bytes)
    {
        if (mode < 0 || mode >= _names.Length)
        {
            return;
        }

        _steps[mode][(int)(_frames[mode] % Capacity)] = stepMs;
        _frames[mode]++;
        _bytes[mode] += bytes;
        _allocatingFrames[mode] += bytes > 0 ? 1 : 0;
        _worstBytes[mode] = Math.Max(_worstBytes[mode], bytes);
        _sinceChange = mode == _current ? _sinceChange + 1 : 0;
        _current = mode;
        if (_sinceChange >= SettleFrames)
        {
            _settledFrames[mode]++;
            _settledBytes[mode] += bytes;
            _settledAllocating[mode] += bytes > 0 ? 1 : 0;
        }
    }

    /// <summary>One line per mode that was shown: frames, step ms p50/p99, bytes per frame (mean, worst, and in how
    /// many frames anything was allocated at all), then the same for its settled frames: those from
    /// <see cref="SettleFrames"/> after the mode came up, when its building and the transition are over; then, when
    /// frames were drawn, draw calls per frame (mean, median and worst), texture switches and overdraw (mean, median and
    /// the 90th percentile).</summary>
    public string Report()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < _names.Length; i++)
        {
            if (_frames[i] == 0)
            {
                continue;
            }

            int count = (int)Math.Min(_frames[i], Capacity);
            var sorted = _steps[i].AsSpan(0, count).ToArray();
            Array.Sort(sorted);
            text.Append(text.Length == 0 ? string.Empty : "\n").Append(string.Create(
                c,
                $"bench: in {_names[i]}: {_frames[i]} frames, step ms p50 {Percentile(sorted, 0.50):0.000} p99 {Percentile(sorted, 0.99):0.000}, bytes per frame mean {_bytes[i] / (double)_frames[i]:0.0} worst {_worstBytes[i]}, frames allocating {_allocatingFrames[i]}; settled {_settledFrames[i]} frames, bytes per frame mean {(_settledFrames[i] == 0 ? 0 : _settledBytes[i] / (double)_settledFrames[i]):0.0}, frames allocating {_settledAllocating[i]}"));
            if (_drawn[i] > 0)
            {
                double n = _drawn[i];
                int drawn = (int)Math.Min(_drawn[i], Capacity);
                var calls = _callsRing[i].AsSpan(0, drawn).ToArray();
                var overdraw = _overdrawRing[i].AsSpan(0, drawn).ToArray();
                Array.Sort(calls);
                Array.Sort(overdraw);
                text.Append(string.Create(c, $"; draw per frame: calls {_drawCalls[i] / n:0.0} p50 {calls[(drawn - 1) / 2]} worst {_worstDrawCalls[i]} texture switches {_switches[i] / n:0.0} overdraw {_overdraw[i] / n:0.00} p50 {overdraw[(drawn - 1) / 2]:0.00} p90 {overdraw[Math.Min(drawn - 1, (int)(drawn * 0.9))]:0.00}"));
            }
        }

        return text.ToString();
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
