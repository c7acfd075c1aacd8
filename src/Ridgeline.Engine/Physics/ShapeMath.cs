/*
 * Answers ray, nearest-point and overlap questions with plain arithmetic on shapes, keeping no
 * state. RayCapsule falls back on RaySphere for its round ends, and the segment-to-box search is
 * built on ClosestOnBox. The ray tests take a distance limit and report the first entry within it,
 * so a caller can pass its nearest hit so far as the next limit. Their t and normal are meaningful
 * only when the result is true. RaySphere and RayCapsule need a direction of unit length.
 */
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// Ray and distance tests of the two primitive kinds: oriented boxes and capsules (a sphere is a
/// capsule whose segment is a point). Rays that start inside a shape do not hit it.
/// </summary>
internal static partial class ShapeMath
{
    /// <summary>Entry distance of a ray into a box given by centre, unit axes and half extents.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool RayBox(Vector3 o, Vector3 d, float maxT, in BoxShape b, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        var rel = o - b.Center;
        // The ray is inside the box where its intervals for the three axes overlap; tMin and tMax
        // hold that overlap so far.
        float tMin = 0f, tMax = maxT;
        int axis = -1; float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            var ax = b.Axis(i);
            float h = b.Half.Get(i);
            float lo = Vector3.Dot(rel, ax), dir = Vector3.Dot(d, ax);
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // already runs between them; this also avoids dividing by zero.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (lo < -h || lo > h) return false;
                continue;
            }
            float inv = 1f / dir;
            float t1 = (-h - lo) * inv, t2 = (h - lo) * inv;
            float s = -1f;
            // The sign picks the face entered. With half extent 1, a ray from -5 heading +1 enters
            // at t = 4 through the negative face; from +5 heading -1 the raw values are 6 and 4,
            // so they swap and the sign turns positive.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            // The strict comparison leaves axis at -1 when no face is entered after t = 0, which
            // also covers an origin lying on a face.
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (axis < 0) return false; // the origin is inside
        t = tMin;
        normal = b.Axis(axis) * sign;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool RaySphere(Vector3 o, Vector3 d, float maxT, Vector3 c, float r, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        var oc = o - c;
        // With a unit direction the quadratic is t² + 2bt + cc = 0. From 5 units away, straight at
        // a sphere of radius 1: b = -5, cc = 24, disc = 1 and t = 4.
        float b = Vector3.Dot(oc, d);
        float cc = oc.LengthSquared() - r * r;
        if (cc <= 0f) return false;
        // The origin is outside here, so a positive b means the ray is heading away. Past this
        // check the smaller root cannot be negative.
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxT) return false;
        normal = (oc + d * t) / r;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool RayCapsule(Vector3 o, Vector3 d, float maxT, in CapsuleShape c, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        if (DistSqPointSegment(o, c.P0, c.P1) <= c.Radius * c.Radius) return false;
        var ba = c.P1 - c.P0;
        float baba = ba.LengthSquared();
        // A segment of no length has no axis to work with, so it is treated as a sphere.
        if (baba < 1e-12f) return RaySphere(o, d, maxT, c.P0, c.Radius, out t, out normal);
        var oc = o - c.P0;
        float bard = Vector3.Dot(ba, d), baoc = Vector3.Dot(ba, oc);
        // Shrinks to zero as the ray becomes parallel to the axis; then the side cannot be entered
        // and only the end spheres are tried.
        float k2 = baba - bard * bard;
        bool found = false;
        if (k2 > 1e-9f)
        {
            float k1 = baba * Vector3.Dot(oc, d) - baoc * bard;
            float k0 = baba * oc.LengthSquared() - baoc * baoc - c.Radius * c.Radius * baba;
            float h = k1 * k1 - k2 * k0;
            // Missing the endless cylinder means missing the end spheres too, since they lie
            // within it.
            if (h < 0f) return false;
            float tc = (-k1 - MathF.Sqrt(h)) / k2;
            // Position along the axis scaled by baba: 0 is P0 and baba is P1. Outside that range
            // the side hit is not on the capsule, and the end spheres decide.
            float y = baoc + tc * bard;
            if (y > 0f && y < baba && tc >= 0f)
            {
                if (tc > maxT) return false;
                t = tc;
                // Removing the part along the axis leaves the radial offset, whose length is the
                // radius.
                normal = (oc + d * tc - ba * (y / baba)) / c.Radius;
                return true;
            }
        }
        float best = maxT;
        if (RaySphere(o, d, best, c.P0, c.Radius, out var t0, out var n0)) { best = t0; t = t0; normal = n0; found = true; }
        // The limit is already cut to the first sphere's hit, so this one replaces it only when it
        // is no farther.
        if (RaySphere(o, d, best, c.P1, c.Radius, out var t1, out var n1)) { t = t1; normal = n1; found = true; }
        return found;
    }

    public static float DistSqPointSegment(Vector3 p, Vector3 a, Vector3 b)
        => Vector3.DistanceSquared(p, ClosestOnSegment(p, a, b));

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // Returning an end here avoids dividing by a length of almost zero.
        if (len < 1e-12f) return a;
        float s = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * s;
    }

    /// <summary>Closest points of two segments (clamped parameters).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single nearest pair, so s starts at 0 and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped, the old s no longer fits it, so s is solved again for that
                // fixed end.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point of the box nearest to <paramref name="p"/> (p itself when inside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 ClosestOnBox(Vector3 p, in BoxShape b)
    {
        var rel = p - b.Center;
        var result = b.Center;
        for (int i = 0; i < 3; i++)
        {
            var ax = b.Axis(i);
            float h = b.Half.Get(i);
            // Clamping per axis is enough because the axes are unit length and perpendicular; an
            // inside point is rebuilt unchanged.
            result += ax * Math.Clamp(Vector3.Dot(rel, ax), -h, h);
        }
        return result;
    }

    /// <summary>
    /// The point of a segment nearest to a box and that box point. The distance along the segment is
    /// convex, so a golden-section search finds it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ClosestSegmentBox(Vector3 a, Vector3 b, in BoxShape box, out Vector3 onSeg, out Vector3 onBox)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-10f)
        {
            onSeg = a; onBox = ClosestOnBox(a, box);
            return;
        }
        // The absolute value lets an upside-down box take the exact path as well.
        if (MathF.Abs(box.AxisY.Y) > 0.99999f && MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Z - b.Z) < 1e-6f)
        {
            UprightSegmentBox(a, b, box, out onSeg, out onBox);
            return;
        }
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = DistSqBox(Vector3.Lerp(a, b, x1), box), f2 = DistSqBox(Vector3.Lerp(a, b, x2), box);
        // Each round keeps 0.618 of the interval and reuses one sample, so 22 rounds narrow it to
        // about 0.000025 of the segment.
        for (int i = 0; i < 22; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = DistSqBox(Vector3.Lerp(a, b, x1), box); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = DistSqBox(Vector3.Lerp(a, b, x2), box); }
        }
        float s = (lo + hi) * 0.5f;
        // The ends are often the answer (a capsule standing on a floor), so compare them too.
        float fa = DistSqBox(a, box), fb = DistSqBox(b, box), fs = DistSqBox(Vector3.Lerp(a, b, s), box);
        if (fa <= fs && fa <= fb) s = 0f;
        else if (fb <= fs) s = 1f;
        onSeg = Vector3.Lerp(a, b, s);
        onBox = ClosestOnBox(onSeg, box);
    }

    /// <summary>
    /// The common case of an upright segment (a standing capsule) and a box turned only about the
    /// vertical: the nearest points are found exactly, in the plane and along the height apart.
    /// </summary>
    private static void UprightSegmentBox(Vector3 a, Vector3 b, in BoxShape box, out Vector3 onSeg, out Vector3 onBox)
    {
        float y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        float hy = box.Half.Y;
        float bottom = box.Center.Y - hy, top = box.Center.Y + hy;
        // Wholly below the box the upper end is nearest, wholly above it the lower end. Otherwise
        // a shared height is taken: a segment from 0 to 2 and a box from 1.5 to 5.5 give 2.
        float y = y1 < bottom ? y1 : y0 > top ? y0 : Math.Clamp(box.Center.Y, y0, y1);
        onSeg = new Vector3(a.X, y, a.Z);
        onBox = ClosestOnBox(onSeg, box);
    }

    private static float DistSqBox(Vector3 p, in BoxShape b) => Vector3.DistanceSquared(p, ClosestOnBox(p, b));

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool BoxBox(in BoxShape a, in BoxShape b)
    {
        var t = b.Center - a.Center;
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                // The cross product of nearly parallel edges is almost zero; the small addition
                // keeps rounding from passing for a gap there.
                ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        Span<float> tl = stackalloc float[3];
        for (int i = 0; i < 3; i++) tl[i] = Vector3.Dot(t, a.Axis(i));
        for (int i = 0; i < 3; i++)
        {
            float ra = a.Half.Get(i);
            float rb = b.Half.X * ar[i * 3] + b.Half.Y * ar[i * 3 + 1] + b.Half.Z * ar[i * 3 + 2];
            // Strictly greater, so boxes that just touch count as overlapping.
            if (MathF.Abs(tl[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = a.Half.X * ar[j] + a.Half.Y * ar[3 + j] + a.Half.Z * ar[6 + j];
            float rb = b.Half.Get(j);
            // Column j of r is b's axis j in a's frame, so this projects the centre offset onto
            // it.
            float proj = tl[0] * r[j] + tl[1] * r[3 + j] + tl[2] * r[6 + j];
            if (MathF.Abs(proj) > ra + rb) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = a.Half.Get(i1) * ar[i2 * 3 + j] + a.Half.Get(i2) * ar[i1 * 3 + j];
                float rb = b.Half.Get(j1) * ar[i * 3 + j2] + b.Half.Get(j2) * ar[i * 3 + j1];
                // Projects onto the cross product of a's axis i and b's axis j without building
                // it. The axis is not normalised, which is harmless because both sides of the
                // comparison scale alike.
                float proj = tl[i2] * r[i1 * 3 + j] - tl[i1] * r[i2 * 3 + j];
                if (MathF.Abs(proj) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Any index other than 0 or 1 reads Z.
    /// </summary>
    public static float Get(this Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
