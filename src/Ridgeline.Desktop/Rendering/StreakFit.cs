using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Keeps a streak (a tracer, a spark) thin on screen: the part within <see cref="NearClear"/> of the
/// eye is cut away, so a shot passing the camera never fills the view, and the width is held to a
/// few pixels at the nearest point left.
/// </summary>
internal static class StreakFit
{
    /// <summary>Metres around the eye a streak is never drawn in.</summary>
    public const float NearClear = 0.8f;
    /// <summary>The widest a streak may look, in pixels.</summary>
    public const float MaxPixels = 2.5f;

    /// <summary>
    /// Fits the streak centred at <paramref name="centre"/> along <paramref name="dir"/> (unit);
    /// false when nothing of it is left to draw. <paramref name="metresPerPixel"/> is the size of a
    /// pixel one metre from the eye.
    /// </summary>
    public static bool Fit(ref Vector3 centre, Vector3 dir, ref float length, ref float width, Vector3 eye, float metresPerPixel)
    {
        float half = length * 0.5f;
        var rel = centre - eye;
        // Where along the streak (from its centre) it is within NearClear of the eye: t in [t0, t1].
        float b = Vector3.Dot(rel, dir), c = rel.LengthSquared() - NearClear * NearClear;
        float disc = b * b - c;
        float lo = -half, hi = half;
        if (disc > 0f)
        {
            float root = MathF.Sqrt(disc);
            float t0 = -b - root, t1 = -b + root;
            if (t0 < hi && t1 > lo)
            {
                // Keep the longer of the two parts outside the sphere around the eye.
                float before = MathF.Max(0f, t0 - lo), after = MathF.Max(0f, hi - t1);
                if (before <= 1e-3f && after <= 1e-3f) return false;
                if (before >= after) hi = t0;
                else lo = t1;
            }
        }
        centre += dir * ((lo + hi) * 0.5f);
        length = hi - lo;
        float tNear = Math.Clamp(-Vector3.Dot(centre - eye, dir), -length * 0.5f, length * 0.5f);
        float nearest = Vector3.Distance(centre + dir * tNear, eye);
        width = MathF.Min(width, nearest * metresPerPixel * MaxPixels);
        return length > 1e-3f && width > 0f;
    }
}
