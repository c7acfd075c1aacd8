namespace Ridgeline.Game;

/// <summary>
/// A pick-up lying in a kept mission: its contents as a place in the pick-up's list, whether an opened
/// box left it, the seconds a drop has left before it goes, and its glow colour.
/// </summary>
public record struct KeptPickup(int contents, bool fromBox, float lifeLeft, int colour, Vector3 position);
