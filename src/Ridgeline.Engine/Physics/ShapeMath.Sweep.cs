using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

internal static partial class ShapeMath
{
    /// <summary>
    /// A sphere swept along a ray against a box: the ray against the box grown by the radius, which
    /// is the three boxes grown along one axis each and the twelve edges as capsules. A sphere that
    /// starts touching the box does not hit it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool SphereCastBox(Vector3 o, Vector3 d, float r, float maxT, in BoxShape b, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        if (Vector3.DistanceSquared(o, ClosestOnBox(o, b)) <= r * r) return false;
        float best = maxT;
        bool found = false;
        for (int i = 0; i < 3; i++)
        {
            var grown = b;
            grown.Half = b.Half + (i == 0 ? new Vector3(r, 0, 0) : i == 1 ? new Vector3(0, r, 0) : new Vector3(0, 0, r));
            if (RayBox(o, d, best, grown, out float ti, out var ni)) { best = ti; t = ti; normal = ni; found = true; }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int j = (axis + 1) % 3, k = (axis + 2) % 3;
            var along = b.Axis(axis) * b.Half.Get(axis);
            for (int sj = -1; sj <= 1; sj += 2)
                for (int sk = -1; sk <= 1; sk += 2)
                {
                    var mid = b.Center + b.Axis(j) * (sj * b.Half.Get(j)) + b.Axis(k) * (sk * b.Half.Get(k));
                    var edge = new CapsuleShape(mid - along, mid + along, r);
                    if (RayCapsule(o, d, best, edge, out float ti, out var ni)) { best = ti; t = ti; normal = ni; found = true; }
                }
        }
        return found;
    }
}
