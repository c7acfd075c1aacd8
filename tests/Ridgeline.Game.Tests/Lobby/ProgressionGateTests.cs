/*
 * Checks the rules that decide which levels, modes and episodes a player may open, and what Play
 * writes for the mission. ProgressionRules works on the shared content catalog and on progress
 * counts in the key-value store, so a test writes counts first, mostly through Clear, and then
 * asks the rule. Episode thresholds take effect when EvaluateEpisodeGates runs, and a test that
 * relies on them has to call it before IsEpisodeOpen. Level numbers count from 1, while list
 * positions, modes and episodes count from 0.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ProgressionGateTests : IDisposable
{
    private readonly KeyValueStore _store = new();
    private readonly HeadlessHost _host;
    private static ContentCatalog Catalog => ContentCatalog.Shared;
    private static IReadOnlyList<ModeContent> Modes => Catalog.Modes;
    /// <summary>
    /// Picked by position in the catalog. The bare mode numbers in the test data, such as 0, 2 and
    /// 3, rely on the same order.
    /// </summary>
    private static ModeContent Assault => Modes[0];
    private static ModeContent Gatling => Modes[2];
    private static EpisodeContent Frost => Catalog.Episodes[1];

    /// <summary>
    /// The rules are not handed a store; they read the one this host was created with, so the host
    /// must exist before a rule is called.
    /// </summary>
    public ProgressionGateTests() => _host = new HeadlessHost(new HostOptions { Store = _store });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Progress is one count per mode and episode, not a flag per level: a count of 3 means that
    /// levels 1 to 3 are cleared. A second call replaces the count and does not add to it.
    /// </summary>
    private void Clear(ModeContent mode, int episode, int count) =>
        _store.SetInt(GameConfiguration.ClearedLevelKey(mode.Name, episode), count);

    /// <summary>
    /// Levels up to the count are cleared, the one after it is next, and the rest are locked: with
    /// 3 cleared, level 3 is Cleared, 4 is Next and 5 is Locked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, LevelLook.Next)]
    [InlineData(0, 2, LevelLook.Locked)]
    [InlineData(3, 1, LevelLook.Cleared)]
    [InlineData(3, 3, LevelLook.Cleared)]
    [InlineData(3, 4, LevelLook.Next)]
    [InlineData(3, 5, LevelLook.Locked)]
    [InlineData(12, 12, LevelLook.Cleared)]
    public void LevelLooks(int cleared, int index, LevelLook expected) =>
        Assert.Equal(expected, ProgressionRules.LookOf(index, cleared));

    /// <summary>
    /// The result is a position from 0, held between 0 and 11 for the twelve levels, so it can
    /// index the list whatever count is stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(11, 11)]
    [InlineData(12, 11)] // every level cleared: the last one is offered again
    [InlineData(40, 11)] // a count beyond the list
    [InlineData(-2, 0)]
    public void OfferedLevelNeverReadsPastTheList(int cleared, int expected) =>
        Assert.Equal(expected, ProgressionRules.OfferedLevelPosition(cleared, Assault.Levels.Length));

    [Theory]
    [InlineData(3, 2, true)]   // unlocked reward level
    [InlineData(3, 0, false)]  // locked reward level
    [InlineData(4, 5, false)]  // unlocked shooting level
    [InlineData(5, 5, false)]  // boss level
    public void BonusMarkerFollowsTheLevelType(int index, int cleared, bool expected)
    {
        // Makes sure the catalog still has a reward level in third place, which the first two
        // cases depend on; index 3 is Levels[2].
        Assert.Equal(LevelType.Reward, Assault.Levels[2].Type);
        Assert.Equal(expected, ProgressionRules.ShowsBonus(Assault, index, cleared));
    }

    [Fact]
    public void PlayStoresTheLevelWithItsPerkPointsAndMinimumReward()
    {
        Clear(Assault, 0, 3);
        // Three cleared levels give position 3, and the + 1 turns that into level number 4.
        int level = ProgressionRules.OfferedLevelPosition(ProgressionRules.ClearedLevels(Assault, 0), Assault.Levels.Length) + 1;
        MissionLaunch.Store(Assault, level, 0, Catalog.CreateWeapons(), null);
        Assert.Equal(4, _store.GetInt("selectedLevel"));
        // Level number 4 sits at position 3, so using the number as an index here would compare
        // with the wrong level.
        Assert.Equal(Assault.Levels[3].PerkPoints, _store.GetInt("levelPP"));
        Assert.Equal(Assault.Levels[3].MinimumReward, _store.GetInt("levelMinimumReward"));
        Assert.Equal(0, _store.GetInt("gameMode"));
        Assert.Equal(Catalog.Weapons.Count, GameConfiguration.gameWeapons.Length);
        Assert.NotNull(GameConfiguration.sprPlayerAvatar);
        Assert.False(GameConfiguration.isTDM);
    }

    /// <summary>
    /// The gate opens at five cleared Assault levels, so 4 and 5 are the cases on either side of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void ModeGateCountsTheGateModeInTheSelectedEpisode(int assaultCleared, bool open)
    {
        Clear(Assault, 0, assaultCleared);
        Clear(Modes[3], 0, 12); // another mode's levels do not count
        Assert.Equal(open, ProgressionRules.IsModeOpen(Modes, Gatling.Index, 0));
        // Clear wrote to episode 0, and counts are kept per episode, so Gatling stays closed in
        // episode 1 however many levels were cleared in 0.
        Assert.False(ProgressionRules.IsModeOpen(Modes, Gatling.Index, 1));
        // Assault is the mode the others are measured by and has no gate of its own: it is open
        // with nothing cleared in this episode.
        Assert.True(ProgressionRules.IsModeOpen(Modes, Assault.Index, 1));
    }

    [Fact]
    public void LockedModeTextNamesTheCountAndTheGateMode() =>
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", ProgressionRules.ModeLockedText(Modes, Gatling.Index));

    /// <summary>
    /// A stored mode that is closed, has no levels or lies outside the list falls back to 0,
    /// Assault.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0, 2)] // Gatling open in episode 0: restored
    [InlineData(2, 5, 1, 0)] // the same mode is closed in episode 1
    [InlineData(2, 4, 0, 0)] // not yet open
    [InlineData(3, 4, 0, 3)] // Companion
    [InlineData(1, 9, 0, 0)] // a team mode has no levels to show
    [InlineData(57, 9, 0, 0)]
    public void LevelPageRestoresTheModeLastPlayed(int stored, int assaultCleared, int episode, int expected)
    {
        // Progress goes to episode 0 in every case, which is why the second row finds Gatling
        // closed although it has the same five levels as the first.
        Clear(Assault, 0, assaultCleared);
        Assert.Equal(expected, ProgressionRules.RestoredMode(Modes, stored, episode));
    }

    /// <summary>
    /// The share is taken over the 36 levels of an episode: 10 / 36 is 27.7 % and gives 27, short
    /// of the 30 needed.
    /// </summary>
    [Theory]
    [InlineData(10, 27, false)]
    [InlineData(11, 30, true)]  // 30.55 %, truncated, reaches Frost Base's 30
    public void EpisodeOpensAtItsThreshold(int cleared, int percent, bool open)
    {
        Assert.Equal(30, Frost.ThersoldValue);
        // Assault takes up to its twelve levels and the fourth mode the rest; for 10 and 11 the
        // rest is 0.
        Clear(Assault, 0, Math.Min(cleared, 12));
        Clear(Modes[3], 0, cleared - Math.Min(cleared, 12));
        Assert.Equal(percent, ProgressionRules.EpisodeCompletePercent(Modes, 0));
        // Must run before the checks below: reaching the threshold opens an episode when this call
        // evaluates it, not when the count is written.
        ProgressionRules.EvaluateEpisodeGates(Catalog.Episodes, Modes);
        Assert.True(ProgressionRules.IsEpisodeOpen(Catalog.Episodes[0]));
        Assert.Equal(open, ProgressionRules.IsEpisodeOpen(Frost));
        Assert.False(ProgressionRules.IsEpisodeOpen(Catalog.Episodes[2]));
    }

    [Fact]
    public void PercentageIsTruncated()
    {
        var modes = Enumerable.Range(0, 3).Select(i => new ModeContent
        {
            Index = i, Name = "M" + i, Levels = Enumerable.Range(0, 10).Select(_ => new LevelContent()).ToArray(),
        }).ToArray();
        _store.SetInt(GameConfiguration.ClearedLevelKey("M0", 0), 4);
        _store.SetInt(GameConfiguration.ClearedLevelKey("M2", 0), 3);
        // Levels are summed over the modes before dividing: (4 + 0 + 3) / 30 is 23.3 %, cut to 23.
        // M1 has no stored count and adds 0 of its 10 levels.
        Assert.Equal(23, ProgressionRules.EpisodeCompletePercent(modes, 0));
    }

    [Fact]
    public void OpenedEpisodeStaysOpenAndTheInfoCountsVideos()
    {
        Assert.Equal("You have to complete atleast 30% Desert Outpost map \n OR \n Watch 0/3 video ads to unlock this map.",
            ProgressionRules.EpisodeLockedInfo(Frost, Catalog.Episodes[0]));
        Assert.Equal("You have to complete atleast 30% Desert Outpost map \n OR \n Watch 3 video ads to unlock this map.",
            ProgressionRules.EpisodeLockedPopup(Frost, Catalog.Episodes[0]));
        ProgressionRules.EpisodeVideoWatched(Frost);
        ProgressionRules.EpisodeVideoWatched(Frost);
        // Two of the three videos are not enough; the third one opens the episode.
        Assert.False(ProgressionRules.IsEpisodeOpen(Frost));
        Assert.Contains("Watch 2/3 video", ProgressionRules.EpisodeLockedInfo(Frost, Catalog.Episodes[0]));
        ProgressionRules.EpisodeVideoWatched(Frost);
        Assert.True(ProgressionRules.IsEpisodeOpen(Frost));
        // An episode that is already open is no longer offered for videos.
        Assert.False(ProgressionRules.CanUnlockByVideo(Frost));
        ProgressionRules.EpisodeVideoWatched(Frost);
        // A video past the third is still counted. The key is the episode name with videos joined
        // on, without a space.
        Assert.Equal(4, _store.GetInt("Frost Basevideos"));
        ProgressionRules.EvaluateEpisodeGates(Catalog.Episodes, Modes); // 0 % cleared does not close it again
        Assert.True(ProgressionRules.IsEpisodeOpen(Frost));
    }

    [Fact]
    public void AVideoClosedEarlyChangesNothing()
    {
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Normal);
        // Waits just past the network's first report, because no rewarded video can be shown
        // before it.
        _host.RunFor(AdTimings.Normal.FirstRewardedReport + 0.1f);
        ads.ShowRewardedVideo(() => ProgressionRules.EpisodeVideoWatched(Frost));
        // Stops one second short of the countdown, so the Close below cuts the video off before
        // its reward is due.
        _host.RunFor(AdTimings.Normal.RewardedCountdown - 1f);
        Assert.True(ads.Network.Close());
        // Lets more time pass than the video had left, so a reward that survived the close would
        // have shown up by now.
        _host.RunFor(AdTimings.Normal.RewardedCountdown);
        Assert.Equal(0, ProgressionRules.EpisodeVideosWatched(Frost));
        Assert.False(ProgressionRules.IsEpisodeOpen(Frost));
    }

    [Fact]
    public void AnUnavailableEpisodeCannotBeUnlockedByVideo()
    {
        // One video would be enough by count, so the refusal can come only from IsAvailable.
        var closed = new EpisodeContent { Name = "Closed", IsAvailable = false, VideosCount = 1 };
        Assert.False(ProgressionRules.CanUnlockByVideo(closed));
        Assert.True(ProgressionRules.CanUnlockByVideo(Frost));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void StoredEpisodeIsClamped(int stored, int expected) =>
        Assert.Equal(expected, ProgressionRules.ClampEpisode(stored, Catalog.Episodes.Count));

    /// <summary>
    /// Brings the number into 0 to 2 as the clamp above does, but also writes it back to the store,
    /// so later readers get a usable episode.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)] // locked, but in range: Play says it is locked
    public void SettlingTheSelectedEpisodeBringsItIntoRange(int stored, int expected)
    {
        _store.SetInt("selectedEnv", stored);
        Assert.Equal(expected, ProgressionRules.SettleSelectedEpisode(Catalog.Episodes));
        Assert.Equal(expected, _store.GetInt("selectedEnv"));
    }

    [Fact]
    public void PlayIsCheckedAgainstEveryGate()
    {
        ProgressionRules.EvaluateEpisodeGates(Catalog.Episodes, Modes);
        // Stands in for the list of scenes in the build: episodes 0 and 1 have one, episode 2 does
        // not.
        bool Has(string scene) => scene is "Gameplay0" or "Gameplay1";
        // Null means that Play may go ahead; any text is the reason to refuse. That is why the
        // checks below look for null when a launch is allowed.
        string? Check(int mode, int level, int episode) => ProgressionRules.CheckPlay(Catalog, mode, level, episode, Has);
        Assert.Null(Check(0, 1, 0));
        Assert.NotNull(Check(0, 2, 0));       // level 2 still locked
        Assert.NotNull(Check(0, 0, 0));
        Assert.NotNull(Check(0, 1, 1));       // episode 1 locked
        Assert.NotNull(Check(0, 1, 3));       // no such episode
        Assert.NotNull(Check(0, 1, -1));
        // A closed mode answers with the same text that the mode page shows, so it is compared
        // word for word.
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", Check(2, 1, 0));
        Assert.NotNull(Check(9, 1, 0));
        Clear(Assault, 0, 12);
        Assert.Null(Check(0, 12, 0));         // everything cleared: the last level is replayable
        // Refused a few lines above; the twelve Assault levels now stored also pass Gatling's gate
        // of five.
        Assert.Null(Check(2, 1, 0));
        // Opens the third episode directly through the key that bears its name, so the missing
        // scene is the one reason left to refuse.
        _store.SetInt("Harbour Dusk", 1);
        Assert.NotNull(Check(0, 1, 2));       // open, but its scene is not in this build
    }

    [Fact]
    public void GatlingModeSaysWhichHeavyWeaponIsLent()
    {
        Assert.Equal("M-134 Gatling lent for this mission", ProgressionRules.LentWeaponText(Gatling, Catalog.Weapons));
        Assert.Null(ProgressionRules.LentWeaponText(Assault, Catalog.Weapons));
        // With 1 stored under this weapon's name the loan text disappears, so the message depends
        // on the store as well as on the mode.
        _store.SetInt("Negev", 1);
        Assert.Null(ProgressionRules.LentWeaponText(Gatling, Catalog.Weapons));
    }
}
