namespace Ridgeline.Engine;

/// <summary>Whether a scroll view keeps its content inside the viewport.</summary>
public enum ScrollMovement { Clamped, Unrestricted }
