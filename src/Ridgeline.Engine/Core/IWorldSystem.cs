namespace Ridgeline.Engine;

/// <summary>
/// A per-world service that takes part in the frame: the event system dispatches the pointer
/// before updates, physics raises trigger events after late updates. Every method has a no-op default.
/// </summary>
public interface IWorldSystem
{
    /// <summary>Runs after the input snapshot, before <c>Start</c> and <c>Update</c>.</summary>
    void PreUpdate() { }
    /// <summary>Runs after <c>LateUpdate</c>: trigger enter and exit, tweens.</summary>
    void PostLateUpdate() { }
    /// <summary>A component was created (after its object was wired).</summary>
    void ComponentAdded(Component c) { }
    /// <summary>A component is gone for good.</summary>
    void ComponentRemoved(Component c) { }
    /// <summary>A scene finished loading.</summary>
    void SceneLoaded(Scene scene) { }
}
