using System.Diagnostics;
using System.Globalization;
using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// Figures for --bench: frame times and scene steps kept in a fixed ring, the process's CPU time from the first frame
/// on, and the draw figures of every drawn frame, so measuring allocates nothing per frame.
/// </summary>
internal sealed class FrameStats
{
    public const int Capacity = 1 << 16;

    private const double Mib = 1024.0 * 1024.0;

    private readonly double[] _frames = new double[Capacity];
    private readonly double[] _steps = new double[Capacity];
    private int _count;
    private long _total;
    private TimeSpan _cpuAtFirstFrame;
    private TimeSpan _cpuAtEnd;
    private long _drawn;
    private long _drawCalls;
    private long _switches;
    private long _quads;
    private long _offScreen;
    private double _overdraw;
    private double _opaqueShare;
    private string _closing = string.Empty;
    private long _residentAt10s = -1;
    private long _peakResident;
    private long _heap;
    private long _heapCommitted;
    private double _bareCpuMs = double.NaN;
    private double _bareFrameMs = double.NaN;

    /// <summary>Milliseconds from process start to the first frame on screen.</summary>
    public double FirstFrameMs { get; set; } = double.NaN;

    /// <summary>Marks the first frame shown: CPU time per frame is counted from here.</summary>
    public void FirstFrameShown()
    {
        FirstFrameMs = ProcessClock.MillisecondsSinceStart();
        _cpuAtFirstFrame = ProcessCpu();
    }

    /// <summary>The steps of the start before the first frame.</summary>
    public StartTimeline Start { get; } = new();

    /// <summary>The scene's steps by mode.</summary>
    public ModeFrameStats Modes { get; } = new();

    /// <summary>Takes the process's resident memory once, the first time it is called 10 s or more after the first frame.</summary>
    public void NoteResident()
    {
        if (_residentAt10s < 0 && !double.IsNaN(FirstFrameMs) && ProcessClock.MillisecondsSinceStart() - FirstFrameMs >= 10_000)
        {
            _residentAt10s = Environment.WorkingSet;
        }
    }

    /// <summary>What a bare window (cleared, nothing drawn) costs on this machine, measured in the same run.</summary>
    public void BareWindow(double cpuMsPerFrame, double frameMs)
    {
        _bareCpuMs = cpuMsPerFrame;
        _bareFrameMs = frameMs;
    }

    /// <summary>How the art lay on the GPU at the end of the run's frames.</summary>
    public string Textures { get; set; } = string.Empty;

    /// <summary>Marks the end of the run's frames, before anything is closed.</summary>
    public void Stop()
    {
        _cpuAtEnd = ProcessCpu();
        using var self = Process.GetCurrentProcess();
        _peakResident = self.PeakWorkingSet64;
        var gc = GC.GetGCMemoryInfo();
        _heap = gc.HeapSizeBytes;
        _heapCommitted = gc.TotalCommittedBytes;
    }

    /// <summary>How long one part of closing took (the art, the window, the session).</summary>
    public void Closed(string part, double ms) =>
        _closing += string.Create(CultureInfo.InvariantCulture, $"{(_closing.Length == 0 ? string.Empty : ", ")}{part} {ms:0.0} ms");

    public void Add(double frameMs, double stepMs)
    {
        int i = (int)(_total % Capacity);
        _frames[i] = frameMs;
        _steps[i] = stepMs;
        _total++;
        _count = (int)Math.Min(_total, Capacity);
    }

    /// <summary>The figures of one drawn frame, counted for the run and for <paramref name="mode"/> (see <see cref="Modes"/>).</summary>
    public void AddDraw(DrawCounters counters, int mode = -1)
    {
        ArgumentNullException.ThrowIfNull(counters);
        Modes.AddDraw(mode, counters);
        _drawn++;
        _drawCalls += counters.DrawCalls;
        _switches += counters.TextureSwitches;
        _quads += counters.Quads;
        _offScreen += counters.OffScreen;
        _overdraw += counters.Overdraw;
        _opaqueShare += counters.WindowPixels > 0 ? counters.OpaquePixels / counters.WindowPixels : 0;
    }

    /// <summary>One line per measure: frame interval and scene step (mean/p50/p95/p99/worst in milliseconds), the
    /// process's CPU per frame, and what the drawn frames asked of the GPU on average.</summary>
    public string Report()
    {
        var ci = CultureInfo.InvariantCulture;
        string first = double.IsNaN(FirstFrameMs) ? "n/a" : FirstFrameMs.ToString("0.0", ci) + " ms";
        string start = Start.Describe();
        string text = string.Create(ci, $"bench: {_total} frames; first frame {first} after process start\n") +
                      (start.Length == 0 ? string.Empty : "bench: start, ms after process start: " + start + "\n") +
                      Line("frame", _frames) + "\n" + Line("step", _steps) + "\n" + CpuLine();
        if (_drawn > 0)
        {
            double n = _drawn;
            text += "\n" + string.Create(
                ci,
                $"bench: draw per frame: calls {_drawCalls / n:0.0} texture switches {_switches / n:0.0} quads {_quads / n:0.0} off-screen {_offScreen / n:0.0} overdraw {_overdraw / n:0.00} (unblended {_opaqueShare / n:0.00})");
        }

        if (Textures.Length > 0)
        {
            text += "\nbench: textures: " + Textures;
        }

        if (!double.IsNaN(_bareCpuMs))
        {
            text += "\n" + string.Create(ci, $"bench: bare window: process CPU ms per frame {_bareCpuMs:0.000}, frame ms mean {_bareFrameMs:0.000}");
        }

        text += "\n" + (_residentAt10s < 0
            ? "bench: resident memory 10 s after the first frame n/a (the run was shorter)"
            : string.Create(ci, $"bench: resident memory 10 s after the first frame {_residentAt10s / Mib:0.0} MiB"));
        if (_peakResident > 0)
        {
            text += "\n" + string.Create(ci, $"bench: memory at the end of the frames: peak resident {_peakResident / Mib:0.0} MiB, managed heap {_heap / Mib:0.0} MiB ({_heapCommitted / Mib:0.0} MiB committed)");
        }
        string modes = Modes.Report();
        if (modes.Length > 0)
        {
            text += "\n" + modes;
        }

        if (_closing.Length > 0)
        {
            text += "\nbench: closing: " + _closing;
        }

        return text;
    }

    private string CpuLine()
    {
        if (_total < 2 || _cpuAtEnd <= _cpuAtFirstFrame)
        {
            return "bench: process CPU n/a";
        }

        // From the end of the first frame to the end of the last: every frame but the first.
        double perFrame = (_cpuAtEnd - _cpuAtFirstFrame).TotalMilliseconds / (_total - 1);
        return string.Create(CultureInfo.InvariantCulture, $"bench: process CPU ms per frame {perFrame:0.000}");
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
            $"bench: {name} ms mean {mean:0.000} p50 {Percentile(sorted, 0.50):0.000} p95 {Percentile(sorted, 0.95):0.000} p99 {Percentile(sorted, 0.99):0.000} worst {sorted[^1]:0.000}");
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
