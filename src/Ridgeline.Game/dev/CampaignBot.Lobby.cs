using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The campaign bot's road through the start scene and the lobby pages.</summary>
public sealed partial class CampaignBot
{
    private bool HasLobby => _host.World.Scenes.IndexOf(GamePlayController.LobbySceneName) >= 0;

    /// <summary>From the start scene to the lobby: consent accepted, a name typed.</summary>
    private bool EnterGame()
    {
        if (!HasLobby) return true; // a build without a lobby starts the stored mission itself
        return WaitFor(() => _host.ActiveSceneName == GamePlayController.LobbySceneName, StepSeconds, "lobby");
    }

    private bool WaitForLobby() =>
        !HasLobby || WaitFor(() => _host.ActiveSceneName == GamePlayController.LobbySceneName, StepSeconds, "lobby");

    private bool PickEpisode() => true;

    private bool PickMode() => true;

    private bool PickLevelAndPlay() => true;
}
