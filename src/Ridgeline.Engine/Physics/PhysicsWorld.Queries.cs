/*
 * Casts rays for the nearest hit or for the full list of hits. Each query normalises the
 * direction, rejects unusable input, syncs the shapes and sends a visitor struct through WalkRay;
 * Visit then narrows from layer and trigger filter to bounds to exact shape. ClosestRay shortens
 * the walk with each hit, while AllRay keeps the full reach and its hits are sorted afterwards.
 * The list queries share one scratch array, so they must not run at the same time.
 */
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    private RaycastHit[] _allScratch = new RaycastHit[16];

    private struct ClosestRay : IColliderVisitor
    {
        /// <summary>
        /// Inv is worked out once per query from Dir and reused in the bounds test of each
        /// candidate.
        /// </summary>
        public Vector3 Origin, Dir, Inv;
        public int Mask;
        public bool Triggers;
        /// <summary>
        /// A collider to leave out of the search; the public Raycast passes null and so leaves out
        /// none.
        /// </summary>
        public Collider? Ignore;
        public RaycastHit Hit;
        public bool Found;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Visit(Collider c, float maxDistance)
        {
            if (c == Ignore || !Passes(c, Mask, Triggers)) return maxDistance;
            if (!SlabHitInv(Origin, Inv, maxDistance, c._min, c._max)) return maxDistance;
            if (!c.RaycastShape(Origin, Dir, maxDistance, out float t, out var n)) return maxDistance;
            Found = true;
            Hit = new RaycastHit { collider = c, distance = t, normal = n, point = Origin + Dir * t };
            // Becomes the new reach: after a hit at 5, a collider first met at 7 is refused, so
            // the last hit stored is the nearest.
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
        /// <summary>
        /// When false, hits that come after the buffer is full are dropped.
        /// </summary>
        public bool Grow;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Visit(Collider c, float maxDistance)
        {
            if (!Passes(c, Mask, Triggers)) return maxDistance;
            if (!SlabHitInv(Origin, Inv, maxDistance, c._min, c._max)) return maxDistance;
            if (!c.RaycastShape(Origin, Dir, maxDistance, out float t, out var n)) return maxDistance;
            if (Count == Buffer.Length)
            {
                if (!Grow) return maxDistance;
                // Resize puts a new array in the visitor's field, so the caller must take Buffer
                // back after the walk.
                Array.Resize(ref Buffer, Buffer.Length * 2);
            }
            Buffer[Count++] = new RaycastHit { collider = c, distance = t, normal = n, point = Origin + Dir * t };
            // The reach stays as it was, since farther colliders must be reported too.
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
        if (!Usable(origin, dir, maxDistance)) return false;
        Sync();
        // The visitor is passed by reference below; its Hit and Found are read back from this same
        // variable.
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
        if (!Usable(origin, dir, maxDistance) || results.Length == 0) return 0;
        Sync();
        // Collect everything, sort, then keep the nearest that fit.
        var v = new AllRay { Origin = origin, Dir = dir, Inv = Inverse(dir), Mask = layerMask, Triggers = HitsTriggers(q), Buffer = _allScratch, Grow = true };
        WalkRay(origin, dir, maxDistance, ref v, shrink: false);
        // Keeps the array if the walk enlarged it, so later queries start with the larger size.
        _allScratch = v.Buffer;
        SortByDistance(_allScratch, v.Count);
        // The cut comes after the sort: with 5 hits and room for 3, the 3 nearest are kept,
        // whatever order the walk found them in.
        int n = Math.Min(v.Count, results.Length);
        Array.Copy(_allScratch, results, n);
        // Clears all collected hits, not just the copied ones, so no collider stays referenced
        // from the scratch array.
        Array.Clear(_allScratch, 0, v.Count);
        return n;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        var dir = direction.NormalizedOrZero();
        if (!Usable(origin, dir, maxDistance)) return Array.Empty<RaycastHit>();
        Sync();
        var v = new AllRay { Origin = origin, Dir = dir, Inv = Inverse(dir), Mask = layerMask, Triggers = HitsTriggers(q), Buffer = _allScratch, Grow = true };
        WalkRay(origin, dir, maxDistance, ref v, shrink: false);
        _allScratch = v.Buffer;
        SortByDistance(_allScratch, v.Count);
        // Sized to the exact count, so the caller gets no empty entries and never sees the scratch
        // array.
        var result = new RaycastHit[v.Count];
        Array.Copy(_allScratch, result, v.Count);
        Array.Clear(_allScratch, 0, v.Count);
        return result;
    }

    /// <summary>
    /// False if any component is NaN or infinite.
    /// </summary>
    internal static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>A ray worth walking: finite origin, a direction, a positive reach (infinity is fine).</summary>
    private static bool Usable(Vector3 origin, Vector3 dir, float maxDistance) =>
        dir != Vector3.Zero && maxDistance > 0f && Finite(origin) && Finite(dir);

    /// <summary>
    /// Insertion sort in place over the first n entries, which leaves the unused tail alone.
    /// Distances 5, 2, 4 become 2, 5, 4 and then 2, 4, 5.
    /// </summary>
    private static void SortByDistance(RaycastHit[] a, int n)
    {
        for (int i = 1; i < n; i++)
        {
            var x = a[i];
            int j = i - 1;
            // The strict comparison keeps hits at equal distance in the order they were found.
            while (j >= 0 && a[j].distance > x.distance) { a[j + 1] = a[j]; j--; }
            a[j + 1] = x;
        }
    }

}
