using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    internal static bool AabbOverlap(Vector3 amin, Vector3 amax, Vector3 bmin, Vector3 bmax) =>
        amin.X <= bmax.X && amax.X >= bmin.X && amin.Y <= bmax.Y && amax.Y >= bmin.Y && amin.Z <= bmax.Z && amax.Z >= bmin.Z;

    /// <summary>Whether the ray enters the box before <paramref name="maxT"/> (or starts inside it).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool SlabHit(Vector3 o, Vector3 d, float maxT, Vector3 min, Vector3 max)
    {
        float t0 = 0f, t1 = maxT;
        return Slab(o.X, d.X, min.X, max.X, ref t0, ref t1) && Slab(o.Y, d.Y, min.Y, max.Y, ref t0, ref t1) &&
               Slab(o.Z, d.Z, min.Z, max.Z, ref t0, ref t1);
    }

    private static Vector3 Inverse(Vector3 d) => new(
        MathF.Abs(d.X) < 1e-12f ? float.PositiveInfinity : 1f / d.X,
        MathF.Abs(d.Y) < 1e-12f ? float.PositiveInfinity : 1f / d.Y,
        MathF.Abs(d.Z) < 1e-12f ? float.PositiveInfinity : 1f / d.Z);

    /// <summary>The slab test with the direction's reciprocal worked out once per ray.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SlabHitInv(Vector3 o, Vector3 inv, float maxT, Vector3 min, Vector3 max)
    {
        var a = (min - o) * inv;
        var b = (max - o) * inv;
        // A ray parallel to a face and starting exactly in its plane gives NaN and misses: it only grazes.
        var lo = Vector3.Min(a, b);
        var hi = Vector3.Max(a, b);
        float t0 = MathF.Max(0f, MathF.Max(lo.X, MathF.Max(lo.Y, lo.Z)));
        float t1 = MathF.Min(maxT, MathF.Min(hi.X, MathF.Min(hi.Y, hi.Z)));
        return t0 <= t1;
    }

    private static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float inv = 1f / d;
        float a = (min - o) * inv, b = (max - o) * inv;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    /// <summary>
    /// Visits the large colliders, then the grid cells the ray crosses, in order, each collider once.
    /// With <paramref name="shrink"/> the walk stops at the first cell beyond the nearest hit. A
    /// <paramref name="thickness"/> (a swept sphere's radius) widens the walk to the cells around.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WalkRay<T>(Vector3 o, Vector3 d, float maxT, ref T v, bool shrink, float thickness = 0f) where T : struct, IColliderVisitor
    {
        int stamp = NextStamp();
        var large = Grid.Large;
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            c._stamp = stamp;
            float m = v.Visit(c, maxT);
            if (shrink) maxT = m;
        }
        if (!Grid.HasAny) return;
        float tEnter = 0f, tExit = maxT;
        var gMin = Grid.Min - new Vector3(thickness);
        var gMax = Grid.Max + new Vector3(thickness);
        if (!Slab(o.X, d.X, gMin.X, gMax.X, ref tEnter, ref tExit) ||
            !Slab(o.Y, d.Y, gMin.Y, gMax.Y, ref tEnter, ref tExit) ||
            !Slab(o.Z, d.Z, gMin.Z, gMax.Z, ref tEnter, ref tExit)) return;
        int pad = thickness > 0f ? (int)MathF.Ceiling(thickness * Grid.InvCell) : 0;
        var start = o + d * tEnter;
        int x = Grid.Cell(start.X), z = Grid.Cell(start.Z);
        float cs = Grid.CellSize;
        int stepX = d.X > 0 ? 1 : -1, stepZ = d.Z > 0 ? 1 : -1;
        float tDeltaX = MathF.Abs(d.X) > 1e-9f ? cs / MathF.Abs(d.X) : float.PositiveInfinity;
        float tDeltaZ = MathF.Abs(d.Z) > 1e-9f ? cs / MathF.Abs(d.Z) : float.PositiveInfinity;
        float tMaxX = MathF.Abs(d.X) > 1e-9f ? ((d.X > 0 ? (x + 1) * cs : x * cs) - o.X) / d.X : float.PositiveInfinity;
        float tMaxZ = MathF.Abs(d.Z) > 1e-9f ? ((d.Z > 0 ? (z + 1) * cs : z * cs) - o.Z) / d.Z : float.PositiveInfinity;
        for (int guard = 0; guard < 1_000_000; guard++)
        {
            for (int px = x - pad; px <= x + pad; px++)
                for (int pz = z - pad; pz <= z + pad; pz++)
                {
                    var b = Grid.Bucket(px, pz);
                    if (b == null) continue;
                    for (int i = 0; i < b.Count; i++)
                    {
                        var c = b[i];
                        if (c._stamp == stamp) continue;
                        if (px < c._cx0 || px > c._cx1 || pz < c._cz0 || pz > c._cz1) continue; // another cell in this bucket
                        c._stamp = stamp;
                        float m = v.Visit(c, maxT);
                        if (shrink) maxT = m;
                    }
                }
            float next = MathF.Min(tMaxX, tMaxZ);
            if (next > maxT + thickness * 2f || next > tExit) return;
            if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
        }
    }
}
