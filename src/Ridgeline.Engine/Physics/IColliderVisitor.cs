namespace Ridgeline.Engine;

/// <summary>Called for each broad-phase candidate of a walk; answers the distance the walk may still go.</summary>
internal interface IColliderVisitor
{
    float Visit(Collider c, float maxDistance);
}
