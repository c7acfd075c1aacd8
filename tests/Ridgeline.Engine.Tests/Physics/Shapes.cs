/*
 * Creates a named GameObject, positions it and attaches a collider whose values are set in the
 * AddComponent callback, then returns the collider so that tests can compare hits with it or reach
 * its object.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>Small builders for test scenes.</summary>
internal static class Shapes
{
    /// <summary>
    /// The size is the full extent and the position is the centre: depth 1 at z = 5 has its near
    /// face at 4.5.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        return go.AddComponent<BoxCollider>(b => { b.size = size; b.isTrigger = trigger; });
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<SphereCollider>(s => { s.radius = radius; s.isTrigger = trigger; });
    }

    /// <summary>
    /// The height includes the rounded ends, and direction picks the long axis, with 2 lying along
    /// Z.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<CapsuleCollider>(c => { c.radius = radius; c.height = height; c.direction = direction; });
    }

    /// <summary>A 40 × 40 m floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
}
