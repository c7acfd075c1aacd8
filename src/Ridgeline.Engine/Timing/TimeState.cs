namespace Ridgeline.Engine;

/// <summary>The clock of one world. Only the host advances it; nothing below the host reads the wall clock.</summary>
public sealed class TimeState
{
    internal double _time, _unscaledTime;
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    public float timeScale { get; set; } = 1f;
    /// <summary>
    /// Scaled time stands still while set, whatever <see cref="timeScale"/> holds: an overlay that
    /// must stop play (a full-screen ad) holds it without touching the game's own pause.
    /// </summary>
    public bool held { get; set; }
    public int frameCount { get; internal set; }
    /// <summary>Longest step a frame may take, so a stall does not throw objects through walls.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;
    public double timeAsDouble => _time;
    public double unscaledTimeAsDouble => _unscaledTime;

    internal void Advance(float dt)
    {
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        if (dt > maximumDeltaTime) dt = maximumDeltaTime;
        frameCount++;
        unscaledDeltaTime = dt;
        float scale = held || timeScale < 0f ? 0f : timeScale;
        deltaTime = dt * scale;
        _unscaledTime += dt;
        _time += (double)dt * scale;
    }
}
