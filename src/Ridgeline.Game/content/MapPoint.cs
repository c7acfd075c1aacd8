namespace Ridgeline.Game;

/// <summary>A place on a map's ground: a position and the direction it faces.</summary>
public readonly record struct MapPoint(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Ridgeline.Engine.MathEx.Euler(0f, Yaw, 0f);

    /// <summary>From the content form [x, z] or [x, z, yaw in degrees].</summary>
    public static MapPoint From(float[] p) => new(new Vector3(p[0], 0f, p[1]), p.Length > 2 ? p[2] : 0f);
}
