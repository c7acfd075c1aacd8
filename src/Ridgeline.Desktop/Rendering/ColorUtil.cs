/*
 * Turns engine colours into raylib's byte colours, or into float vectors without alpha or
 * clamping.
 */
namespace Ridgeline.Desktop.Rendering;

internal static class ColorUtil
{
    /// <summary>
    /// Adding 0.5 before truncation rounds to nearest (0.5 becomes 128); clamping stops
    /// out-of-range channels wrapping in the byte cast.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Ridgeline.Engine.Color c, float alpha = 1f) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.a * alpha * 255f + 0.5f), 0, 255));

    public static Vector3 Rgb(Ridgeline.Engine.Color c) => new(c.r, c.g, c.b);
}
