/*
 * Finds the colliders that touch a capsule or a box. The public calls build the shape and its
 * bounds, then Overlap syncs, takes a fresh stamp and offers the large colliders and those in the
 * covered grid cells to OverlapOne, which filters, tests and stores them. Stamps on the colliders
 * and the scratch arrays are shared state, so two of these queries must not run at the same time.
 */
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Used only as a generic constraint on structs, so the shapes are not boxed and the JIT can
    /// compile Overlap for each of them.
    /// </summary>
    private interface IQueryShape
    {
        bool Touches(Collider c);
    }

    private readonly struct CapsuleQuery(CapsuleShape shape) : IQueryShape
    {
        public bool Touches(Collider c) => c.OverlapsCapsule(shape);
    }

    private readonly struct BoxQuery(BoxShape shape) : IQueryShape
    {
        public bool Touches(Collider c) => c.OverlapsBox(shape);
    }

    /// <summary>
    /// Grows when a query fills it and keeps its size for later queries.
    /// </summary>
    private Collider[] _overlapScratch = new Collider[16];
    private readonly Collider[] _one = new Collider[1];

    /// <summary>Colliders touching the capsule (a sphere when both ends meet) into <paramref name="results"/>.</summary>
    public int OverlapCapsuleNonAlloc(Vector3 p0, Vector3 p1, float radius, Collider[] results,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        // Written as a negated comparison so that a NaN radius is rejected too.
        if (!Finite(p0) || !Finite(p1) || !(radius >= 0f) || float.IsInfinity(radius)) return 0;
        var shape = new CapsuleShape(p0, p1, radius);
        shape.GetBounds(out var min, out var max);
        return Overlap(new CapsuleQuery(shape), min, max, results, layerMask, q);
    }

    /// <summary>Colliders touching the box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        if (!Finite(center) || !Finite(halfExtents)) return 0;
        // The axes are the unit vectors turned by the orientation. Taking absolute values makes
        // half extents of (-1, 2, 1) act as (1, 2, 1).
        var shape = new BoxShape
        {
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, orientation),
            AxisY = Vector3.Transform(Vector3.UnitY, orientation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, orientation),
            Half = Vector3.Abs(halfExtents),
        };
        shape.GetBounds(out var min, out var max);
        return Overlap(new BoxQuery(shape), min, max, results, layerMask, q);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Overlap<T>(T shape, Vector3 min, Vector3 max, Collider[] results, int layerMask, QueryTriggerInteraction q)
        where T : struct, IQueryShape
    {
        if (results.Length == 0) return 0;
        Sync();
        int n = 0;
        bool triggers = HitsTriggers(q);
        // A collider can lie in several cells; the stamp marks it as seen in this query, so it is
        // reported once.
        int stamp = NextStamp();
        foreach (var c in Grid.Large) n = OverlapOne(c, stamp, shape, min, max, layerMask, triggers, results, n);
        if (!Grid.HasAny) return n;
        // Only the cells where grid colliders are can hold anything, however large the query.
        var lo = Vector3.Max(min, Grid.Min);
        // Clamping to the occupied area bounds the loops: a query from -1000 to 1000 over
        // colliders between 0 and 50 visits only the cells from 0 to 50.
        var hi = Vector3.Min(max, Grid.Max);
        int x0 = Grid.Cell(lo.X), x1 = Grid.Cell(hi.X), z0 = Grid.Cell(lo.Z), z1 = Grid.Cell(hi.Z);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var b = Grid.Bucket(x, z);
                if (b == null) continue;
                for (int i = 0; i < b.Count; i++) n = OverlapOne(b[i], stamp, shape, min, max, layerMask, triggers, results, n);
            }
        return n;
    }

    private static int OverlapOne<T>(Collider c, int stamp, in T shape, Vector3 min, Vector3 max, int mask,
        bool triggers, Collider[] results, int n) where T : struct, IQueryShape
    {
        // Once the buffer is full the remaining candidates fall through here unchanged, so the
        // count cannot exceed its length.
        if (c._stamp == stamp || n >= results.Length) return n;
        // Stamped before the tests, so a rejected collider is not tested again in the next cell.
        c._stamp = stamp;
        // The filter and the bounds test come first to spare the exact shape test.
        if (!Passes(c, mask, triggers) || !AabbOverlap(min, max, c._min, c._max) || !shape.Touches(c)) return n;
        results[n] = c;
        return n + 1;
    }

    public bool CheckCapsule(Vector3 p0, Vector3 p1, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        // One slot is enough for a yes or no; it is emptied afterwards so that the world does not
        // keep the collider alive.
        int n = OverlapCapsuleNonAlloc(p0, p1, radius, _one, layerMask, q);
        _one[0] = null!;
        return n > 0;
    }

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        int n = OverlapBoxNonAlloc(center, halfExtents, _one, orientation, layerMask, q);
        _one[0] = null!;
        return n > 0;
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        int n;
        // A full buffer cannot be told from a cut-off result, so the query is repeated with twice
        // the room. With exactly 16 hits the first pass fills 16 slots, and the second, with 32,
        // answers 16 and ends the loop.
        while ((n = OverlapCapsuleNonAlloc(position, position, radius, _overlapScratch, layerMask, q)) == _overlapScratch.Length)
            _overlapScratch = new Collider[_overlapScratch.Length * 2];
        var result = new Collider[n];
        Array.Copy(_overlapScratch, result, n);
        // Drops the references so that the scratch array does not hold on to colliders.
        Array.Clear(_overlapScratch, 0, n);
        return result;
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        int n;
        // Grows the same scratch array by the same rule as OverlapSphere.
        while ((n = OverlapBoxNonAlloc(center, halfExtents, _overlapScratch, orientation, layerMask, q)) == _overlapScratch.Length)
            _overlapScratch = new Collider[_overlapScratch.Length * 2];
        var result = new Collider[n];
        Array.Copy(_overlapScratch, result, n);
        Array.Clear(_overlapScratch, 0, n);
        return result;
    }
}
