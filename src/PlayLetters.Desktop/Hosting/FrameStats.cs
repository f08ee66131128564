using System.Globalization;

namespace PlayLetters.Desktop.Hosting;

/// <summary>Frame times for --bench, kept in a fixed ring so measuring allocates nothing per frame.</summary>
internal sealed class FrameStats
{
    public const int Capacity = 1 << 16;

    private readonly double[] _frames = new double[Capacity];
    private readonly double[] _steps = new double[Capacity];
    private int _count;
    private long _total;

    /// <summary>Milliseconds from process start to the first frame on screen.</summary>
    public double FirstFrameMs { get; set; } = double.NaN;

    public void Add(double frameMs, double stepMs)
    {
        int i = (int)(_total % Capacity);
        _frames[i] = frameMs;
        _steps[i] = stepMs;
        _total++;
        _count = (int)Math.Min(_total, Capacity);
    }

    /// <summary>One line per measure: frame interval and scene step, mean/p50/p95/max in milliseconds.</summary>
    public string Report()
    {
        var ci = CultureInfo.InvariantCulture;
        string first = double.IsNaN(FirstFrameMs) ? "n/a" : FirstFrameMs.ToString("0.0", ci) + " ms";
        return string.Create(ci, $"bench: {_total} frames; first frame {first} after process start\n") +
               Line("frame", _frames) + "\n" + Line("step", _steps);
    }

    private string Line(string name, double[] source)
    {
        if (_count == 0)
        {
            return $"bench: {name} n/a";
        }

        var sorted = source.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        double mean = 0;
        foreach (double v in sorted)
        {
            mean += v;
        }

        mean /= sorted.Length;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"bench: {name} ms mean {mean:0.000} p50 {Percentile(sorted, 0.50):0.000} p95 {Percentile(sorted, 0.95):0.000} max {sorted[^1]:0.000}");
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
