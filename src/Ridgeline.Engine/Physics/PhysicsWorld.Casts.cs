/*
 * Sweeps a sphere through the world and keeps the nearest collider it meets. SphereCast validates
 * input, syncs the shapes and hands a SphereRay to WalkRay, whose Visit calls shorten the reach
 * with each hit.
 */
namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    private struct SphereRay : IColliderVisitor
    {
        public Vector3 Origin, Dir;
        public float Radius;
        public int Mask;
        public bool Triggers;
        public RaycastHit Hit;
        public bool Found;

        public float Visit(Collider c, float maxDistance)
        {
            if (!Passes(c, Mask, Triggers)) return maxDistance;
            // Growing the bounds by the radius lets a plain ray test stand for the whole sphere.
            var pad = new Vector3(Radius);
            if (!SlabHit(Origin, Dir, maxDistance, c._min - pad, c._max + pad)) return maxDistance;
            bool hit;
            float t;
            Vector3 n;
            if (c._isBox) hit = ShapeMath.SphereCastBox(Origin, Dir, Radius, maxDistance, c._box, out t, out n);
            else
            {
                // A sphere against a capsule equals a ray against a capsule with both radii added:
                // 0.3 and 0.5 make 0.8.
                var grown = c._capsule;
                grown.Radius += Radius;
                hit = ShapeMath.RayCapsule(Origin, Dir, maxDistance, grown, out t, out n);
            }
            if (!hit) return maxDistance;
            Found = true;
            // Origin + Dir * t is the sphere's centre; stepping back along the normal by the
            // radius gives the contact point.
            Hit = new RaycastHit { collider = c, distance = t, normal = n, point = Origin + Dir * t - n * Radius };
            return t;
        }
    }

    /// <summary>
    /// Sweeps a sphere along a ray; the hit is where it first touches a collider, its distance how far
    /// the centre went. Colliders the sphere touches at the start are not hit.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        var dir = direction.NormalizedOrZero();
        // The negated comparison rejects NaN as well as negative radii; zero passes.
        if (!Usable(origin, dir, maxDistance) || !(radius >= 0f) || float.IsInfinity(radius)) return false;
        Sync();
        var v = new SphereRay { Origin = origin, Dir = dir, Radius = radius, Mask = layerMask, Triggers = HitsTriggers(q) };
        WalkRay(origin, dir, maxDistance, ref v, shrink: true, thickness: radius);
        hit = v.Hit;
        return v.Found;
    }
}
