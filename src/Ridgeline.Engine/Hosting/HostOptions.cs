namespace Ridgeline.Engine;

/// <summary>How a host starts: seed, store, scenes and the first scene.</summary>
public sealed class HostOptions
{
    public int Seed { get; set; } = 1;
    /// <summary>Data directory of a file store; null keeps the store in memory.</summary>
    public string? DataDirectory { get; set; }
    public KeyValueStore? Store { get; set; }
    public IReadOnlyList<SceneDefinition> Scenes { get; set; } = Array.Empty<SceneDefinition>();
    /// <summary>Name of the first scene; null starts the build list's first entry (if any).</summary>
    public string? StartScene { get; set; }
    /// <summary>Installs per-world systems (event system, physics, audio) before the first scene loads.</summary>
    public Action<World>? Install { get; set; }
    public bool ContinueOnException { get; set; }
}
