using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The build list: the start scene (index 0), the lobby "MainMenu" (index 1), then one gameplay scene per episode.</summary>
public static class GameScenes
{
    public const string StartSceneName = "Start";

    private static readonly Lazy<IReadOnlyList<SceneDefinition>> List = new(Create);

    public static IReadOnlyList<SceneDefinition> All => List.Value;

    private static IReadOnlyList<SceneDefinition> Create()
    {
        var scenes = new List<SceneDefinition> { new(StartSceneName, StartScene.Build), LobbyScene.Definition };
        int episodes = ContentCatalog.Shared.Episodes.Count;
        _ = TeamCatalog.Shared; // checked at start with the rest of the content
        for (int i = 0; i < episodes; i++) scenes.Add(GameplayScene.Definition(i));
        return scenes;
    }
}
