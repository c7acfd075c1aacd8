namespace Ridgeline.Engine;

/// <summary>A box in world space: centre, three unit axes and the half extents along them.</summary>
internal struct BoxShape
{
    public Vector3 Center, AxisX, AxisY, AxisZ, Half;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly void GetBounds(out Vector3 min, out Vector3 max)
    {
        var e = new Vector3(
            MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y + MathF.Abs(AxisZ.X) * Half.Z,
            MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y + MathF.Abs(AxisZ.Y) * Half.Z,
            MathF.Abs(AxisX.Z) * Half.X + MathF.Abs(AxisY.Z) * Half.Y + MathF.Abs(AxisZ.Z) * Half.Z);
        min = Center - e;
        max = Center + e;
    }
}
