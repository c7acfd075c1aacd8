namespace Ridgeline.Engine;

/// <summary>A loaded scene: its name, its place in the build list and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();
    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; } = true;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public int rootCount => _roots.Count;
    public GameObject[] GetRootGameObjects() => _roots.ToArray();
    public override string ToString() => name;
}

/// <summary>An entry of the build list: a scene's name and the builder that fills it.</summary>
public sealed record SceneDefinition(string Name, Action Build);

/// <summary>Progress of a scene load requested this frame; done at the end of the frame that applies it.</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;
    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
