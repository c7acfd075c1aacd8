namespace Ridgeline.Engine;

/// <summary>Scene loading over the current world's build list. Loads apply at the end of the frame.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => World.Current.Scenes.Active;
    public static void LoadScene(string name) => World.Current.Scenes.RequestLoad(name);
    public static void LoadScene(int buildIndex) => World.Current.Scenes.RequestLoad(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => World.Current.Scenes.RequestLoad(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.RequestLoad(buildIndex);
    public static bool HasScene(string name) => World.Current.Scenes.IndexOf(name) >= 0;

}
