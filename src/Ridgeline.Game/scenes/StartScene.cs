using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The start scene: the settings store (with the shared click on its first child) and the ad network,
/// both kept for the whole run, and the step that moves on to the next scene.
/// </summary>
public static class StartScene
{
    public static void Build()
    {
        var settings = new GameObject("GameConfiguration");
        var click = new GameObject("ButtonClick");
        click.transform.SetParent(settings.transform, false);
        click.AddComponent<AudioSource>(a => { a.clip = MissionSounds.Click; a.playOnAwake = false; });
        settings.AddComponent<GameConfiguration>();
        settings.AddComponent<OptionsApplier>();

        var ads = DevStart.Of(World.Current).adsMode;
        new GameObject("AdsManager").AddComponent<AdsManager>(a => a.networkMode = ads);
        new GameObject("StartSceneController").AddComponent<StartSceneController>();
    }
}
