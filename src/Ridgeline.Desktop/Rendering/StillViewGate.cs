namespace Ridgeline.Desktop.Rendering;

/// <summary>What the window's 3D view does this frame.</summary>
internal enum StillViewChoice
{
    /// <summary>Drawn straight into the window, as always: it is moving or may not be kept.</summary>
    Live,
    /// <summary>It has stood still for a frame: drawn once into the kept picture, which is then shown.</summary>
    Paint,
    /// <summary>The kept picture shows it: copied, not drawn.</summary>
    Reuse,
}

/// <summary>
/// Decides from each frame's <see cref="StillViewKey"/> whether the 3D view is drawn live, painted into the
/// kept picture or taken from it. A view is painted only once it has stood still for a frame, so a moving
/// camera never pays for the copy; any change of the key draws live again.
/// </summary>
internal sealed class StillViewGate
{
    private StillViewKey? _last;
    private bool _painted;

    /// <summary>Times the kept picture was painted (for tests and the bench).</summary>
    public int Paints { get; private set; }

    public StillViewChoice Decide(StillViewKey? key)
    {
        if (key == null || key != _last)
        {
            _last = key;
            _painted = false;
            return StillViewChoice.Live;
        }
        if (_painted) return StillViewChoice.Reuse;
        _painted = true;
        Paints++;
        return StillViewChoice.Paint;
    }
}
