/*
 * Carries the result of a ray query; its setters are internal, so other assemblies can read a hit
 * but not fill one in.
 */
namespace Ridgeline.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider collider { get; internal set; }
    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    public float distance { get; internal set; }

    public readonly Transform transform => collider.transform;
    public readonly GameObject gameObject => collider.gameObject;

    /// <summary>
    /// A default hit has no collider, hence the null-conditional name.
    /// </summary>
    public override readonly string ToString() => $"Hit({collider?.name}, {point}, d={distance:0.###})";
}
