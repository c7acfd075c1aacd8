namespace Ridgeline.Shooter;

/// <summary>Scaled game time in double precision, so timers stay exact in long matches.</summary>
internal static class Clock
{
    public static double Now => World.Current.Time.timeAsDouble;
}
