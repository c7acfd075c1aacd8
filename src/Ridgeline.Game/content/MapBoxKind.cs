namespace Ridgeline.Game;

/// <summary>What a box of a map is: solid kinds block bullets, bodies and the navigation grid.</summary>
public enum MapBoxKind
{
    /// <summary>Tall solid boundary or compound wall.</summary>
    wall,
    /// <summary>A solid building block.</summary>
    building,
    /// <summary>Waist-high solid cover.</summary>
    cover,
    /// <summary>Any other solid object: vehicles, tanks, crates, towers.</summary>
    prop,
    /// <summary>A flat walkable patch drawn on the ground (roads, ice, markings).</summary>
    floor,
    /// <summary>Scenery outside the play area that nothing collides with (water, far hills).</summary>
    decor,
}
