namespace Ridgeline.Game;

/// <summary>How a map's navigation grid is baked.</summary>
public sealed class MapNav
{
    public float CellSize { get; set; } = 0.5f;
    /// <summary>Obstacles are grown by this much so bodies keep clear of walls.</summary>
    public float AgentRadius { get; set; } = 0.4f;
    /// <summary>Boxes whose underside is higher than this do not block walking.</summary>
    public float AgentHeight { get; set; } = 1.8f;
}
