namespace Ridgeline.Game;

/// <summary>Which preferred size of a carousel's first item is its step.</summary>
public enum MovingAxis
{
    x,
    y,
    z,
}
