using System.Diagnostics;

namespace Ridgeline.Desktop.Bench;

/// <summary>
/// Frame times, allocations and collections over the measured part of a run. Measuring starts after
/// a warm-up by time (the first second runs unoptimised code), never after a fixed frame count.
/// </summary>
internal sealed class FrameStats
{
    public const double WarmUpSeconds = 1.5;
    private double[] _ms = new double[1 << 14];
    private int _count;
    private bool _measuring;
    private long _allocStart, _allocEnd;
    private int _gen0Start, _gen2Start, _gen0End, _gen2End;
    private readonly Stopwatch _wall = Stopwatch.StartNew();

    public int Frames => _count;

    /// <summary>Records one frame that took <paramref name="ms"/>; the first call past the warm-up starts measuring.</summary>
    public void Record(double ms)
    {
        if (!_measuring)
        {
            if (_wall.Elapsed.TotalSeconds < WarmUpSeconds) return;
            _measuring = true;
            _allocStart = GC.GetAllocatedBytesForCurrentThread();
            _gen0Start = GC.CollectionCount(0);
            _gen2Start = GC.CollectionCount(2);
            return;
        }
        if (_count == _ms.Length) Array.Resize(ref _ms, _ms.Length * 2);
        _ms[_count++] = ms;
        _allocEnd = GC.GetAllocatedBytesForCurrentThread();
        _gen0End = GC.CollectionCount(0);
        _gen2End = GC.CollectionCount(2);
    }

    public double Percentile(double p)
    {
        if (_count == 0) return 0;
        var sorted = _ms[.._count];
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p * _count) - 1, 0, _count - 1);
        return sorted[i];
    }

    public long AllocPerFrame => _count == 0 ? 0 : (_allocEnd - _allocStart) / _count;

    public string[] Lines() =>
    [
        FormattableString.Invariant($"frame_ms_median={Percentile(0.5):F3}"),
        FormattableString.Invariant($"frame_ms_p95={Percentile(0.95):F3}"),
        FormattableString.Invariant($"frame_ms_p99={Percentile(0.99):F3}"),
        FormattableString.Invariant($"alloc_bytes_per_frame={AllocPerFrame}"),
        FormattableString.Invariant($"gc_gen0={_gen0End - _gen0Start}"),
        FormattableString.Invariant($"gc_gen2={_gen2End - _gen2Start}"),
        FormattableString.Invariant($"peak_rss_mb={PeakRssMb():F1}"),
        FormattableString.Invariant($"frames={_count}"),
    ];

    private static double PeakRssMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
