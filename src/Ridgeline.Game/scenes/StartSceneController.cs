using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Leaves the start scene: a development start plays its mission at once; otherwise the lobby loads
/// when the build has one, else the stored mission selection is played.
/// </summary>
public sealed class StartSceneController : Component
{
    protected override void Start()
    {
        var request = DevStart.Of(World.Current).request;
        if (request != null)
        {
            DevStart.Apply(request);
            return;
        }
        if (SceneManager.HasScene(GamePlayController.LobbySceneName))
        {
            SceneManager.LoadScene(GamePlayController.LobbySceneName);
            return;
        }
        DevStart.Apply(DevStart.FromStore());
    }
}
