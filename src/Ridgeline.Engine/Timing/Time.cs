/*
 * Forwards each call to the clock of whichever world is current at that moment, so nothing is
 * cached here; the running totals, kept as doubles, are narrowed to float on the way out.
 */
namespace Ridgeline.Engine;

/// <summary>The current world's clock.</summary>
public static class Time
{
    public static float deltaTime => World.Current.Time.deltaTime;
    public static float unscaledDeltaTime => World.Current.Time.unscaledDeltaTime;
    public static float time => (float)World.Current.Time._time;
    public static float unscaledTime => (float)World.Current.Time._unscaledTime;
    public static int frameCount => World.Current.Time.frameCount;
    public static float timeScale
    {
        get => World.Current.Time.timeScale;
        set => World.Current.Time.timeScale = value;
    }
}
