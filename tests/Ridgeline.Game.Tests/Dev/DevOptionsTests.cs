/*
 * Checks the --set options, first their parsing and then their effect. Bad names and values must
 * be refused at once; good ones must still stand in the store after the game has written its
 * first-run defaults.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

public class DevOptionsTests
{
    /// <summary>
    /// Rows cover a missing value, an unknown word, numbers out of range, a name that is not a
    /// setting, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("quality")]
    [InlineData("quality=ultra")]
    [InlineData("fov=120")]
    [InlineData("sensitivity=0")]
    [InlineData("coin=99999")]
    [InlineData("=1")]
    public void AnUnknownNameOrAValueOutOfRangeIsABadArgument(string text) =>
        Assert.Throws<ArgumentException>(() => DevStart.Parse(["--set", text], out _));

    [Fact]
    public void SetValuesLandAfterTheFirstRunDefaultsOfAFreshStore()
    {
        var options = DevStart.Parse(["--set", "quality=low", "--set", "buttons=hidden", "--set", "fov=95", "--set", "enemy=yellow"], out var rest);
        Assert.Empty(rest);
        var store = new KeyValueStore();
        // A scene with just the configuration component is enough, since that component writes the
        // defaults.
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Scenes = [new SceneDefinition("Start", () => new GameObject("Settings").AddComponent<GameConfiguration>())],
            Install = w => DevStart.Install(w, options),
        });
        host.Step();
        // The default coin shows that the first-run defaults were written; without this the values
        // below would not prove that they survived them.
        Assert.Equal(1500, store.GetInt("coin"));
        Assert.Equal(0, store.GetInt(GameConfiguration.gameQualityKey));
        Assert.Equal((int)OnScreenButtonsMode.Hidden, store.GetInt(GameConfiguration.gameOnScreenButtonsKey));
        Assert.Equal(95f, store.GetFloat(GameConfiguration.gameFieldOfViewKey));
        Assert.Equal(2, store.GetInt(GameConfiguration.gameEnemyColourKey));
    }
}
