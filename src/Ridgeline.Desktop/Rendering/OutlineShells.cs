using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Outlines as shells: a shape's box grown by the same width in pixels at any distance and drawn
/// with only its far faces, unlit, so its colour shows just outside the shape's own outline and the
/// shape itself covers the rest.
/// </summary>
internal static class OutlineShells
{
    /// <summary>The world matrix of <paramref name="m"/>'s shape grown by <paramref name="metres"/> on every side.</summary>
    public static Matrix4x4 Grow(in Matrix4x4 m, float metres)
    {
        var g = m;
        Scale(ref g.M11, ref g.M12, ref g.M13, metres);
        Scale(ref g.M21, ref g.M22, ref g.M23, metres);
        Scale(ref g.M31, ref g.M32, ref g.M33, metres);
        return g;
    }

    // A unit shape spans one length along each axis: that length grows by twice the width.
    private static void Scale(ref float x, ref float y, ref float z, float metres)
    {
        float len = MathF.Sqrt(x * x + y * y + z * z);
        if (len < 1e-6f) return;
        float k = (len + 2f * metres) / len;
        x *= k; y *= k; z *= k;
    }
}
