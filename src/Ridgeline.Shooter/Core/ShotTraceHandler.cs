namespace Ridgeline.Shooter;

/// <summary>Hears every ray fired, before its blow lands (so a fatal shot is known when the death follows).</summary>
public delegate void ShotTraceHandler(in ShotTrace shot);
