using System.Diagnostics;

namespace Ridgeline.Desktop.Bench;

/// <summary>
/// Frame times, allocations and collections of a run. The figures cover the frames after a warm-up
/// by wall time (the first second runs unoptimised code), never after a fixed frame count, and once
/// <see cref="Underway"/> holds (a fight whose player is still held is coming on, not steady); a run
/// too short for that (a quick headless run) reports its second half instead.
/// </summary>
internal sealed class FrameStats
{
    public const double WarmUpSeconds = 1.5;
    private double[] _ms = new double[1 << 14];
    private long[] _alloc = new long[1 << 14];
    private int[] _gen0 = new int[1 << 14], _gen2 = new int[1 << 14];
    private int _count, _warmIndex = -1;
    private long _ownBytes;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private double _warmAt = -1;

    /// <summary>Whether play is under way; counting starts at the first frame it holds after the warm-up.</summary>
    public Func<bool>? Underway { get; set; }

    public int Frames => _count;

    public void Record(double ms)
    {
        if (_count == _ms.Length) Grow();
        if (_warmIndex < 0 && _wall.Elapsed.TotalSeconds >= WarmUpSeconds && (Underway == null || Underway()))
        {
            _warmIndex = _count;
            _warmAt = _wall.Elapsed.TotalSeconds;
        }
        _ms[_count] = ms;
        _alloc[_count] = GC.GetAllocatedBytesForCurrentThread() - _ownBytes;
        _gen0[_count] = GC.CollectionCount(0);
        _gen2[_count] = GC.CollectionCount(2);
        _count++;
    }

    // Growing allocates; those bytes are the recorder's, not the frame's.
    private void Grow()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        int n = _ms.Length * 2;
        Array.Resize(ref _ms, n);
        Array.Resize(ref _alloc, n);
        Array.Resize(ref _gen0, n);
        Array.Resize(ref _gen2, n);
        _ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The first frame measured; it only marks the starting point of the counters.</summary>
    private int Start => _warmIndex >= 0 && _warmIndex < _count - 1 ? _warmIndex : _count / 2;

    public int MeasuredFrames => Math.Max(0, _count - 1 - Start);

    public double Percentile(double p)
    {
        int start = Start + 1, n = _count - start;
        if (n <= 0) return 0;
        var sorted = _ms[start.._count];
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p * n) - 1, 0, n - 1);
        return sorted[i];
    }

    public long AllocPerFrame => MeasuredFrames == 0 ? 0 : (_alloc[_count - 1] - _alloc[Start]) / MeasuredFrames;

    public string[] Lines()
    {
        int s = Start, e = Math.Max(s, _count - 1);
        return
        [
            FormattableString.Invariant($"frame_ms_median={Percentile(0.5):F3}"),
            FormattableString.Invariant($"frame_ms_p95={Percentile(0.95):F3}"),
            FormattableString.Invariant($"frame_ms_p99={Percentile(0.99):F3}"),
            FormattableString.Invariant($"alloc_bytes_per_frame={AllocPerFrame}"),
            FormattableString.Invariant($"gc_gen0={(_count == 0 ? 0 : _gen0[e] - _gen0[s])}"),
            FormattableString.Invariant($"gc_gen2={(_count == 0 ? 0 : _gen2[e] - _gen2[s])}"),
            FormattableString.Invariant($"peak_rss_mb={PeakRssMb():F1}"),
            FormattableString.Invariant($"frames={MeasuredFrames}"),
            FormattableString.Invariant($"measured_from_s={Math.Max(_warmAt, 0):F2}"),
        ];
    }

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
