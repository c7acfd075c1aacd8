/*
 * Pins down what the game's settings component writes to the key-value store and how the static
 * accessors read, add to and name those entries. The start-up tests run StartApp on a fresh, a
 * used or an older store and then inspect that store directly. The others open a host first and
 * call the static members while it is running, because those members take no store argument. Two
 * tests follow state across scene loads, one of them also across a second host.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.State;

public class GameConfigurationTests
{
    /// <summary>
    /// Imitates one launch: a host on the given store, the settings component, and one step for it
    /// to do its start-up work. The host is disposed on return while the store stays with the
    /// caller, so calling this twice with one store imitates a restart.
    /// </summary>
    private static void StartApp(KeyValueStore store, Action? check = null)
    {
        using var host = new HeadlessHost(new HostOptions { Store = store });
        new GameObject("Settings").AddComponent<GameConfiguration>();
        host.Step();
        check?.Invoke();
    }

    [Fact]
    public void FreshInstallReadsTheFirstRunDefaults()
    {
        var store = new KeyValueStore();
        StartApp(store);

        var expectedInts = new Dictionary<string, int>
        {
            ["coin"] = 1500, ["grenadeCount"] = 5, ["medicalKit"] = 2, ["selectedLevel"] = 1, ["Default"] = 1,
            ["Junior Agent"] = 1, ["selectedWeapon"] = 1, ["gameSelectedPlayerAvatar"] = 0, ["music"] = 1,
            ["sound"] = 1, ["quality"] = 1, ["Pistol"] = 1, ["MP-5"] = 1, ["perksPoints"] = 0,
            ["totalPerkPoints"] = 100, ["playerLevel"] = 1,
            // The desktop options of our own.
            ["optionsVersion"] = 3, ["fullscreen"] = 0, ["vsync"] = 1, ["invertLook"] = 0, ["onScreenButtons"] = 3, ["enemyColour"] = 0,
            ["killerView"] = 1, ["frameRateCap"] = 0,
            // The controls: zoom toggles as it always did, crouch and sprint are held.
            ["invertLookPad"] = 0, ["rawMouse"] = 1, ["crosshairColour"] = 0, ["crosshairDot"] = 1, ["soundIndicators"] = 0,
            ["toggle_Sprint"] = 0, ["toggle_Crouch"] = 0, ["toggle_Zoom"] = 1,
        };
        // Both sides are sorted by key because storage order does not matter. The whole set is
        // compared, so a new default fails here until it is added to the table, as does a missing
        // one.
        Assert.Equal(expectedInts.OrderBy(p => p.Key), store.IntValues.OrderBy(p => p.Key));
        var strings = store.StringValues.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal("Player", strings["playerName"]);
        Assert.Equal("Key:W", strings["key_MoveForward"]);
        Assert.Equal("Pad:LeftStickUp", strings["pad_MoveForward"]);
        Assert.Equal("Key:Space", strings["key_Jump"]);
        Assert.Equal("Mouse:Left", strings["key_Fire"]);
        Assert.Equal("Pad:RightTrigger", strings["pad_Fire"]);
        Assert.Equal("Mouse:WheelDown", strings["key_NextWeapon"]);
        // An action without a binding is stored as the word "None" and not left out, so it still
        // counts in the total below.
        Assert.Equal("None", strings["pad_Weapon9"]);
        Assert.Equal("Pad:Start", strings["pad_Pause"]);
        // Esc always pauses and the mouse and right stick always look: nothing is stored for them.
        Assert.False(strings.ContainsKey("key_Pause"));
        Assert.False(strings.ContainsKey("key_Look") || strings.ContainsKey("pad_Look"));
        // One player name, 25 key_ entries and 26 pad_ entries; the pad has one more because Pause
        // is stored for it alone.
        Assert.Equal(1 + 25 + 26, strings.Count);
        var expectedFloats = new Dictionary<string, float>
        {
            ["fieldOfView"] = 70f, ["masterVolume"] = 1f, ["musicVolume"] = 0.7f, ["effectsVolume"] = 1f,
            ["scopedSensitivity"] = 1f, ["crosshairSize"] = 12f, ["crosshairGap"] = 7f, ["crosshairThickness"] = 3f,
        };
        Assert.Equal(expectedFloats.OrderBy(p => p.Key), store.FloatValues.OrderBy(p => p.Key));
        // HasKey tells a missing entry from a stored 0, which a plain read cannot do.
        Assert.False(store.HasKey("sensitivity"));
    }

    /// <summary>
    /// The values are picked to expose defaults written again: coin and Pistol are set to 0, which
    /// is also what an absent key reads as, so a start-up that took 0 for "missing" would restore
    /// 1500 and 1.
    /// </summary>
    [Fact]
    public void SecondStartChangesNothing()
    {
        var store = new KeyValueStore();
        StartApp(store);
        store.SetInt("coin", 0);
        store.SetInt("Pistol", 0);
        store.SetString("playerName", "Sam");
        // ToDictionary takes a copy, so the second start cannot alter the values it is compared
        // with.
        var ints = store.IntValues.ToDictionary(p => p.Key, p => p.Value);

        StartApp(store);

        Assert.Equal(ints.OrderBy(p => p.Key), store.IntValues.OrderBy(p => p.Key));
        Assert.Equal("Sam", store.GetString("playerName"));
        Assert.Equal(0, store.GetInt("coin"));
    }

    /// <summary>
    /// An options version of 2 makes start-up add the later entries and raise the version. The
    /// pad's inversion is copied from the mouse's; only the case with 1 can tell that copy from the
    /// ordinary default of 0. Bindings are filled in one by one: the existing key_Jump stays at J
    /// while the absent key_Reload receives R.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AStoreFromBeforeTheControlsGainsThemAndThePadInvertsAsTheMouseDid(int invert)
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        store.SetInt("optionsVersion", 2);
        store.SetInt("invertLook", invert);
        store.SetString("key_Jump", "Key:J"); // set by a later build and kept
        StartApp(store);
        Assert.Equal(GameOptions.OptionsVersion, store.GetInt("optionsVersion"));
        Assert.Equal(invert, store.GetInt("invertLookPad"));
        Assert.Equal("Key:J", store.GetString("key_Jump"));
        Assert.Equal("Key:R", store.GetString("key_Reload"));
        Assert.Equal(1, store.GetInt("toggle_Zoom"));
        Assert.Equal(1, store.GetInt("rawMouse"));
    }

    /// <summary>
    /// The component is created only by the first scene's builder and the second builds nothing, so
    /// finding it after the load shows that it was carried over. The step comes before the checks
    /// to let the requested load happen.
    /// </summary>
    [Fact]
    public void TheComponentSurvivesSceneLoads()
    {
        var scenes = new[]
        {
            new SceneDefinition("Start", () => new GameObject("Settings").AddComponent<GameConfiguration>()),
            new SceneDefinition("MainMenu", () => { }),
        };
        using var host = new HeadlessHost(new HostOptions { Scenes = scenes });
        SceneManager.LoadScene("MainMenu");
        host.Step();

        Assert.Equal("MainMenu", host.ActiveSceneName);
        Assert.NotNull(EngineObject.FindObjectOfType<GameConfiguration>());
    }

    /// <summary>
    /// Balances may go below zero (1500 - 1600 = -100), but the sum stops at the limits of int: 500
    /// added to int.MaxValue - 10 gives int.MaxValue, where plain int addition would wrap round to
    /// a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1)]
    [InlineData(1500, -1600, -100)]
    [InlineData(5, 3, 8)]
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    public void AddingStoresTheSumStoppingAtTheIntegerLimits(int before, int add, int after)
    {
        using var host = new HeadlessHost();
        // A starting value of 0 is not written, so the first case adds -1 to a key that does not
        // exist.
        if (before != 0) GameConfiguration.SetintegerGameValue("medicalKit", before);
        GameConfiguration.SetVariableIntegerGameValue("medicalKit", add);
        Assert.Equal(after, GameConfiguration.GetGameIntegerGameValue("medicalKit"));
    }

    /// <summary>
    /// The amounts are taken through different keys, yet 1500 - 500 - 300 leaves 700 under the gold
    /// key, so code must not treat cash and gold as separate purses.
    /// </summary>
    [Fact]
    public void CashAndGoldPricesDrawOnTheSameBalance()
    {
        using var host = new HeadlessHost();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameCashKey, 1500);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameCashKey, -500);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, -300);
        Assert.Equal(700, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey));
    }

    /// <summary>
    /// Reading a missing key gives 0, 0f or an empty string and does not throw, so callers cannot
    /// tell "never stored" from a stored zero by the value alone.
    /// </summary>
    [Fact]
    public void AbsentKeysReadZeroAndEmpty()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, GameConfiguration.GetGameIntegerGameValue("totalTDM"));
        Assert.Equal(0f, GameConfiguration.GetFloatGameKeyValue(GameConfiguration.gameSensitivityKey));
        Assert.Equal("", GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey));
    }

    /// <summary>
    /// The episode number is written without padding, so 12 gives "Galting_12_clearedLevel".
    /// Progress is looked up by this exact text, and a change of format would leave stored progress
    /// unread.
    /// </summary>
    [Theory]
    [InlineData("Assault", 0, "Assault_0_clearedLevel")]
    [InlineData("Galting", 12, "Galting_12_clearedLevel")]
    public void ClearedLevelKeyHasOneUnderscoreOnEachSideOfTheEpisode(string mode, int episode, string key) =>
        Assert.Equal(key, GameConfiguration.ClearedLevelKey(mode, episode));

    /// <summary>
    /// The index and name are joined by an underscore, but the word follows the name directly and
    /// spaces are kept: 3 and "Sam Bo" give "3_Sam Bodeaths".
    /// </summary>
    [Fact]
    public void MemberKeysJoinNameAndWordWithoutSeparator()
    {
        Assert.Equal("0_Samkills", GameConfiguration.MemberKillsKey(0, "Sam"));
        Assert.Equal("3_Sam Bodeaths", GameConfiguration.MemberDeathsKey(3, "Sam Bo"));
        Assert.Equal("Frost Basevideos", GameConfiguration.EpisodeVideosKey("Frost Base"));
    }

    /// <summary>
    /// These static fields pass data from one scene to the next within a running host. The second
    /// host uses the same store yet sees them at their defaults, so they are not saved and each
    /// start has to set them again.
    /// </summary>
    [Fact]
    public void HandOverFieldsSurviveLoadsButNotARestart()
    {
        var scenes = new[] { new SceneDefinition("MainMenu", () => { }), new SceneDefinition("Gameplay0", () => { }) };
        var store = new KeyValueStore();
        // The block disposes the first host before the second is created, as a real restart would.
        using (var host = new HeadlessHost(new HostOptions { Scenes = scenes, Store = store }))
        {
            GameConfiguration.isTDM = true;
            GameConfiguration.gameWeapons = new[] { new Weapon { weaponName = "Pistol" } };
            SceneManager.LoadScene("Gameplay0");
            host.Step();
            Assert.True(GameConfiguration.isTDM);
            Assert.Equal("Pistol", Assert.Single(GameConfiguration.gameWeapons).WeaponName);
        }
        using (new HeadlessHost(new HostOptions { Scenes = scenes, Store = store }))
        {
            Assert.False(GameConfiguration.isTDM);
            Assert.Empty(GameConfiguration.gameWeapons);
            Assert.Empty(GameConfiguration.teamAData);
        }
    }
}
