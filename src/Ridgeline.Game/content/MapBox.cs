namespace Ridgeline.Game;

/// <summary>An axis-aligned box of a map layout.</summary>
public sealed class MapBox
{
    public string Name { get; set; } = "";
    public MapBoxKind Kind { get; set; }
    /// <summary>Centre of the footprint on the ground: [x, z].</summary>
    public float[] At { get; set; } = [];
    /// <summary>Height of the box's underside above the ground.</summary>
    public float Y { get; set; }
    /// <summary>Width (x), height (y) and depth (z) in metres.</summary>
    public float[] Size { get; set; } = [];
    public string Color { get; set; } = "#808080";

    public bool IsSolid => Kind is not (MapBoxKind.floor or MapBoxKind.decor);
    public Vector3 Center => new(At[0], Y + Size[1] * 0.5f, At[1]);
    public Vector3 Extents => new(Size[0], Size[1], Size[2]);
    public Vector3 Min => new(At[0] - Size[0] * 0.5f, Y, At[1] - Size[2] * 0.5f);
    public Vector3 Max => new(At[0] + Size[0] * 0.5f, Y + Size[1], At[1] + Size[2] * 0.5f);
}
