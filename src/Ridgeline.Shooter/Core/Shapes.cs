namespace Ridgeline.Shooter;

/// <summary>Small helpers for building bodies and props out of primitive shapes.</summary>
public static class Shapes
{
    /// <summary>A child object drawing a scaled primitive at a local position.</summary>
    public static GameObject Add(Transform parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 size, Color color, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = size;
        go.AddComponent<MeshRenderer>(r => { r.primitive = shape; r.color = color; });
        return go;
    }

    public static GameObject Cube(Transform parent, string name, Vector3 localPosition, Vector3 size, Color color, int layer = 0) =>
        Add(parent, name, PrimitiveType.Cube, localPosition, size, color, layer);

    /// <summary>A solid box of the map: collider and static renderer on one object.</summary>
    public static GameObject StaticBox(string name, Vector3 centre, Vector3 size, Color color, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.transform.rotation = MathEx.Euler(0f, yaw, 0f);
        go.transform.localScale = size;
        go.AddComponent<BoxCollider>(c => c.size = Vector3.One);
        go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Cube; r.color = color; r.isStatic = true; });
        return go;
    }
}
