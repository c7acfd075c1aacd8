using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Moments of a run that tools outside the game attach to (the desktop's development starts add their
/// bots, page views and result lines here). The game raises them and never knows who listens. One per world.
/// </summary>
public sealed class SceneHooks : IWorldSystem
{
    /// <summary>The settings store holds its first-run values.</summary>
    public event Action? StoreReady;
    /// <summary>The start scene's first frame, once its objects have started.</summary>
    public event Action? StartSceneStarted;
    /// <summary>The lobby is built, with its navigator on the UI root.</summary>
    public event Action<UIManager>? LobbyBuilt;
    /// <summary>A gameplay scene is built and wired, before its objects wake.</summary>
    public event Action<GamePlayController>? GameplayBuilt;

    public static SceneHooks Of(World world) => world.FindSystem<SceneHooks>() ?? world.AddSystem(new SceneHooks());

    public void RaiseStoreReady() => StoreReady?.Invoke();
    public void RaiseStartSceneStarted() => StartSceneStarted?.Invoke();
    public void RaiseLobbyBuilt(UIManager navigator) => LobbyBuilt?.Invoke(navigator);
    public void RaiseGameplayBuilt(GamePlayController controller) => GameplayBuilt?.Invoke(controller);
}
