using Ridgeline.Engine;
using Ridgeline.Game.Dev;

namespace Ridgeline.Game;

/// <summary>
/// Development starts leave the start scene at once: <c>--play</c> plays its mission, <c>--page</c>
/// opens the lobby. A normal start stays for the consent and name questions (<see cref="InitialScene"/>).
/// </summary>
public sealed class StartSceneController : Component
{
    protected override void Start()
    {
        var dev = DevStart.Of(World.Current);
        if (dev.request != null)
        {
            DevStart.Apply(dev.request);
            return;
        }
        if (dev.IsDevelopmentStart) SceneManager.LoadScene(LobbyScene.Name);
    }
}
