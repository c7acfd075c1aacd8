using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    private RaycastHit[] _allScratch = new RaycastHit[16];
    private Collider[] _overlapScratch = new Collider[16];

    private struct ClosestRay : IColliderVisitor
    {
        public Vector3 Origin, Dir, Inv;
        public int Mask;
        public bool Triggers;
        public Collider? Ignore;
        public RaycastHit Hit;
        public bool Found;

        public float Visit(Collider c, float maxDistance)
        {
            if (c == Ignore || !Passes(c, Mask, Triggers)) return maxDistance;
            if (!SlabHitInv(Origin, Inv, maxDistance, c._min, c._max)) return maxDistance;
            if (!c.RaycastShape(Origin, Dir, maxDistance, out float t, out var n)) return maxDistance;
            Found = true;
            Hit = new RaycastHit { collider = c, distance = t, normal = n, point = Origin + Dir * t };
            return t;
        }
    }

    private struct AllRay : IColliderVisitor
    {
        public Vector3 Origin, Dir, Inv;
        public int Mask;
        public bool Triggers;
        public RaycastHit[] Buffer;
        public int Count;
        public bool Grow;

        public float Visit(Collider c, float maxDistance)
        {
            if (!Passes(c, Mask, Triggers)) return maxDistance;
            if (!SlabHitInv(Origin, Inv, maxDistance, c._min, c._max)) return maxDistance;
            if (!c.RaycastShape(Origin, Dir, maxDistance, out float t, out var n)) return maxDistance;
            if (Count == Buffer.Length)
            {
                if (!Grow) return maxDistance;
                Array.Resize(ref Buffer, Buffer.Length * 2);
            }
            Buffer[Count++] = new RaycastHit { collider = c, distance = t, normal = n, point = Origin + Dir * t };
            return maxDistance;
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out hit, maxDistance, layerMask, q, null);

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction q, Collider? ignore)
    {
        hit = default;
        var dir = direction.NormalizedOrZero();
        if (dir == Vector3.Zero || !(maxDistance > 0f)) return false;
        Sync();
        var v = new ClosestRay { Origin = origin, Dir = dir, Inv = Inverse(dir), Mask = layerMask, Triggers = HitsTriggers(q), Ignore = ignore };
        WalkRay(origin, dir, maxDistance, ref v, shrink: true);
        hit = v.Hit;
        return v.Found;
    }

    /// <summary>Every hit along the ray into <paramref name="results"/>, nearest first; answers how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        var dir = direction.NormalizedOrZero();
        if (dir == Vector3.Zero || !(maxDistance > 0f) || results.Length == 0) return 0;
        Sync();
        // Collect everything, sort, then keep the nearest that fit.
        var v = new AllRay { Origin = origin, Dir = dir, Inv = Inverse(dir), Mask = layerMask, Triggers = HitsTriggers(q), Buffer = _allScratch, Grow = true };
        WalkRay(origin, dir, maxDistance, ref v, shrink: false);
        _allScratch = v.Buffer;
        SortByDistance(_allScratch, v.Count);
        int n = Math.Min(v.Count, results.Length);
        Array.Copy(_allScratch, results, n);
        Array.Clear(_allScratch, 0, v.Count);
        return n;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        var dir = direction.NormalizedOrZero();
        if (dir == Vector3.Zero || !(maxDistance > 0f)) return Array.Empty<RaycastHit>();
        Sync();
        var v = new AllRay { Origin = origin, Dir = dir, Inv = Inverse(dir), Mask = layerMask, Triggers = HitsTriggers(q), Buffer = _allScratch, Grow = true };
        WalkRay(origin, dir, maxDistance, ref v, shrink: false);
        _allScratch = v.Buffer;
        SortByDistance(_allScratch, v.Count);
        var result = new RaycastHit[v.Count];
        Array.Copy(_allScratch, result, v.Count);
        Array.Clear(_allScratch, 0, v.Count);
        return result;
    }

    private static void SortByDistance(RaycastHit[] a, int n)
    {
        for (int i = 1; i < n; i++)
        {
            var x = a[i];
            int j = i - 1;
            while (j >= 0 && a[j].distance > x.distance) { a[j + 1] = a[j]; j--; }
            a[j + 1] = x;
        }
    }

    /// <summary>Colliders touching the capsule (a sphere when both ends meet) into <paramref name="results"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int OverlapCapsuleNonAlloc(Vector3 p0, Vector3 p1, float radius, Collider[] results,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        Sync();
        var shape = new CapsuleShape(p0, p1, radius);
        shape.GetBounds(out var min, out var max);
        int n = 0;
        bool triggers = HitsTriggers(q);
        int stamp = NextStamp();
        foreach (var c in Grid.Large) n = OverlapOne(c, stamp, shape, min, max, layerMask, triggers, results, n);
        int x0 = Grid.Cell(min.X), x1 = Grid.Cell(max.X), z0 = Grid.Cell(min.Z), z1 = Grid.Cell(max.Z);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var b = Grid.Bucket(x, z);
                if (b == null) continue;
                for (int i = 0; i < b.Count; i++) n = OverlapOne(b[i], stamp, shape, min, max, layerMask, triggers, results, n);
            }
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int OverlapOne(Collider c, int stamp, in CapsuleShape shape, Vector3 min, Vector3 max, int mask,
        bool triggers, Collider[] results, int n)
    {
        if (c._stamp == stamp || n >= results.Length) return n;
        c._stamp = stamp;
        if (!Passes(c, mask, triggers) || !AabbOverlap(min, max, c._min, c._max) || !c.OverlapsCapsule(shape)) return n;
        results[n] = c;
        return n + 1;
    }

    private readonly Collider[] _one = new Collider[1];

    public bool CheckCapsule(Vector3 p0, Vector3 p1, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        int n = OverlapCapsuleNonAlloc(p0, p1, radius, _one, layerMask, q);
        _one[0] = null!;
        return n > 0;
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        int n;
        while ((n = OverlapCapsuleNonAlloc(position, position, radius, _overlapScratch, layerMask, q)) == _overlapScratch.Length)
            _overlapScratch = new Collider[_overlapScratch.Length * 2];
        var result = new Collider[n];
        Array.Copy(_overlapScratch, result, n);
        Array.Clear(_overlapScratch, 0, n);
        return result;
    }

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
    /// With <paramref name="shrink"/> the walk stops at the first cell beyond the nearest hit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WalkRay<T>(Vector3 o, Vector3 d, float maxT, ref T v, bool shrink) where T : struct, IColliderVisitor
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
        if (!Slab(o.X, d.X, Grid.Min.X, Grid.Max.X, ref tEnter, ref tExit) ||
            !Slab(o.Y, d.Y, Grid.Min.Y, Grid.Max.Y, ref tEnter, ref tExit) ||
            !Slab(o.Z, d.Z, Grid.Min.Z, Grid.Max.Z, ref tEnter, ref tExit)) return;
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
            var b = Grid.Bucket(x, z);
            if (b != null)
                for (int i = 0; i < b.Count; i++)
                {
                    var c = b[i];
                    if (c._stamp == stamp) continue;
                    if (x < c._cx0 || x > c._cx1 || z < c._cz0 || z > c._cz1) continue; // another cell in this bucket
                    c._stamp = stamp;
                    float m = v.Visit(c, maxT);
                    if (shrink) maxT = m;
                }
            float next = MathF.Min(tMaxX, tMaxZ);
            if (next > maxT || next > tExit) return;
            if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
        }
    }
}
