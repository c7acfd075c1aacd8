using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A reusable object tree ("prefab"): a builder that makes a fresh tree each time, so play never
/// changes the template. Components created by the builder wake only after it returns, with
/// their fields already wired.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;
    public string Name { get; }

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    internal GameObject Create(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var world = World.Current;
        world.BuildDepth++;
        GameObject go;
        try
        {
            go = _build();
            if (parent != null) go.transform.SetParent(parent, worldPositionStays: false);
            if (position.HasValue) go.transform.position = position.Value;
            if (rotation.HasValue) go.transform.rotation = rotation.Value;
        }
        finally { world.Scenes.EndBuild(); }
        return go;
    }
}
