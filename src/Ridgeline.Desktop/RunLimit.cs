namespace Ridgeline.Desktop;

/// <summary>
/// The game-time end of a windowed run (--seconds): the frame that reaches it is the last one, and the one
/// that carries the --screenshot. Without a limit the run never reaches it.
/// </summary>
internal sealed class RunLimit
{
    private readonly double _limit;

    public RunLimit(double? seconds) => _limit = seconds ?? double.PositiveInfinity;

    /// <summary>True once the last frame has been announced.</summary>
    public bool Reached { get; private set; }

    /// <summary>True when a frame of <paramref name="dt"/> from <paramref name="now"/> is the last one.</summary>
    public bool IsLastFrame(double now, double dt)
    {
        if (Reached) return false;
        Reached = now + dt >= _limit;
        return Reached;
    }
}
