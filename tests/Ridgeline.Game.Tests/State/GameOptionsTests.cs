/*
 * Checks how GameOptions turns raw stored numbers into settings the game can use. Most tests open
 * a HeadlessHost, write an odd value through DeviceStore and read it back through the matching
 * GameOptions property. Those static calls name no store, so the host is opened first and stays
 * alive until the asserts are done. The upgrade test instead passes one KeyValueStore to two hosts
 * in turn, to see what a start adds and what it keeps.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.State;

public class GameOptionsTests
{
    /// <summary>
    /// Zero and below count as unset and read as 1, and only positive values are held to 0.2 to 3.
    /// So 0.05 rises to 0.2 and 40 drops to 3, while -2 gives 1 and not 0.2.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]      // never set: the slider's written-but-unread 0.0 must not freeze the look
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(0.05f, 0.2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(40f, 3f)]
    public void SensitivityReadsUnsetAsOneAndStaysInTheSlidersRange(float? stored, float expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } v) DeviceStore.SetFloat(GameConfiguration.gameSensitivityKey, v);
        Assert.Equal(expected, GameOptions.Sensitivity, 4);
    }

    [Fact]
    public void ANaNSensitivityNeverReachesTheStoreAndStillReadsAsOne()
    {
        using var host = new HeadlessHost();
        // A good value goes in first, so reading 0.5 after the throw proves the refused write left
        // the old one in place.
        DeviceStore.SetFloat(GameConfiguration.gameSensitivityKey, 0.5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => DeviceStore.SetFloat(GameConfiguration.gameSensitivityKey, float.NaN));
        Assert.Equal(0.5f, GameOptions.Sensitivity, 4);
        // The store refuses NaN, so the conversion is called directly to reach this case.
        Assert.Equal(1f, GameOptions.SensitivityOf(float.NaN));
    }

    /// <summary>
    /// Zero means unset and gives 70, but 30 is taken as a real choice and rises to the lower end,
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(null, 70f)]
    [InlineData(0f, 70f)]
    [InlineData(30f, 60f)]
    [InlineData(85f, 85f)]
    [InlineData(140f, 100f)]
    public void FieldOfViewIsHeldBetweenSixtyAndAHundred(float? stored, float expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } v) DeviceStore.SetFloat(GameConfiguration.gameFieldOfViewKey, v);
        Assert.Equal(expected, GameOptions.FieldOfView);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]   // a stray 2 reads as off and a press turns it on
    [InlineData(-1, 1)]
    public void ATogglePressStoresZeroOnlyWhenTheKeyReadOne(int before, int after)
    {
        using var host = new HeadlessHost();
        DeviceStore.SetInt(GameConfiguration.gameSoundKey, before);
        Assert.Equal(before == 1, GameOptions.Sound);
        GameOptions.Toggle(GameConfiguration.gameSoundKey);
        Assert.Equal(after, DeviceStore.GetInt(GameConfiguration.gameSoundKey));
    }

    /// <summary>
    /// A number outside the modes falls back to Shown and not to the nearest mode: 7 does not
    /// become the last one, so a bad value cannot take the buttons away.
    /// </summary>
    [Theory]
    [InlineData(0, OnScreenButtonsMode.Shown)]
    [InlineData(1, OnScreenButtonsMode.Compact)]
    [InlineData(2, OnScreenButtonsMode.Hidden)]
    [InlineData(7, OnScreenButtonsMode.Shown)]
    [InlineData(-1, OnScreenButtonsMode.Shown)]
    public void OnScreenButtonsOutOfRangeAreShown(int stored, OnScreenButtonsMode expected)
    {
        using var host = new HeadlessHost();
        DeviceStore.SetInt(GameConfiguration.gameOnScreenButtonsKey, stored);
        Assert.Equal(expected, GameOptions.Buttons);
    }

    /// <summary>
    /// Unlike the button mode, quality is clamped: 9 reads as 2 and -5 as 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void QualityOutOfRangeIsTheNearestEnd(int stored, int expected)
    {
        using var host = new HeadlessHost();
        DeviceStore.SetInt(GameConfiguration.gameQualityKey, stored);
        Assert.Equal(expected, GameOptions.Quality);
    }

    [Fact]
    public void TheFirstEnemyColourIsTheMapsOwnAndAnotherRecoloursEveryMapEachKindAtItsShade()
    {
        using var host = new HeadlessHost();
        var violet = new Color(0.4f, 0.25f, 0.7f);
        Assert.Equal(violet, GameOptions.EnemyUniform(violet, 1f));
        // The shade multiplies each channel: 0.4, 0.25 and 0.7 at 0.5 give 0.2, 0.125 and 0.35.
        Assert.Equal(new Color(0.2f, 0.125f, 0.35f), GameOptions.EnemyUniform(violet, 0.5f));
        Assert.Equal(OptionsCatalog.Shared.EnemyCrosshairs[0], GameOptions.EnemyCrosshairColour);

        DeviceStore.SetInt(GameConfiguration.gameEnemyColourKey, 2); // yellow
        var yellow = GameOptions.EnemyUniform(violet, 1f);
        Assert.True(yellow.r > 0.6f && yellow.g > 0.5f && yellow.b < 0.3f, yellow.ToString());
        Assert.Equal(yellow.g * 0.5f, GameOptions.EnemyUniform(violet, 0.5f).g, 4);
        Assert.True(GameOptions.EnemyCrosshairColour.g > 0.8f);

        // An index past the catalog's colours reads as the first choice, so the map's own violet
        // comes back.
        DeviceStore.SetInt(GameConfiguration.gameEnemyColourKey, 99);
        Assert.Equal(violet, GameOptions.EnemyUniform(violet, 1f));
    }

    [Fact]
    public void AStoreFromBeforeTheDesktopOptionsGetsThemWithoutLosingAnything()
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        store.SetInt("coin", 42);
        store.SetInt(GameConfiguration.gameSoundKey, 0);
        // The store outlives the host, so the asserts below see what GameConfiguration left in it
        // after one step.
        using (var host = new HeadlessHost(new HostOptions { Store = store }))
        {
            new GameObject("Settings").AddComponent<GameConfiguration>();
            host.Step();
        }
        Assert.Equal(42, store.GetInt("coin"));
        Assert.Equal(0, store.GetInt(GameConfiguration.gameSoundKey));
        Assert.Equal(1, store.GetInt(GameConfiguration.gameVSyncKey));
        Assert.Equal(70f, store.GetFloat(GameConfiguration.gameFieldOfViewKey));

        // A later start keeps what the player chose since.
        store.SetInt(GameConfiguration.gameVSyncKey, 0);
        store.SetFloat(GameConfiguration.gameMasterVolumeKey, 0.25f);
        using (var host = new HeadlessHost(new HostOptions { Store = store }))
        {
            new GameObject("Settings").AddComponent<GameConfiguration>();
            host.Step();
        }
        Assert.Equal(0, store.GetInt(GameConfiguration.gameVSyncKey));
        Assert.Equal(0.25f, store.GetFloat(GameConfiguration.gameMasterVolumeKey));
    }

    /// <summary>
    /// No host is needed, as the result depends on the argument alone. NaN and 0 give full scale,
    /// while 20 is a real choice and is raised to 50 percent.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(75f, 0.75f)]
    [InlineData(20f, 0.5f)]
    [InlineData(150f, 1f)]
    public void TheStoredRenderScaleIsAPercentWithinHalfToFull(float stored, float share) =>
        Assert.Equal(share, GameOptions.RenderScaleOf(stored), 4);
}
