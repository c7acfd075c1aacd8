/*
 * Calls ProgressionRules directly, without a page, and reads the outcome back through its queries
 * and the store. Clearing levels only changes the percentage; EvaluateEpisodeGates then turns a
 * reached threshold into an open episode, while EpisodeVideoWatched counts towards opening on its
 * own. The Store, Host, Catalog and Modes used here come from RulesWorld.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ProgressionRulesEpisodesTests : RulesWorld
{
    /// <summary>
    /// The percentage spans the levels of all modes, 36 in total: 10 cleared is 27.7 %, cut to 27,
    /// which stays under the threshold.
    /// </summary>
    [Theory]
    [InlineData(10, 27, false)]
    [InlineData(11, 30, true)]  // 30.55 %, truncated, reaches Frost Base's 30
    public void EpisodeOpensAtItsThreshold(int cleared, int percent, bool open)
    {
        Assert.Equal(30, Frost.ThersoldValue);
        // Assault takes at most 12 clears and Modes[3] the remainder, which is 0 for both rows.
        Clear(Assault, 0, Math.Min(cleared, 12));
        Clear(Modes[3], 0, cleared - Math.Min(cleared, 12));
        Assert.Equal(percent, ProgressionRules.EpisodeCompletePercent(Modes, 0));
        // The gates must be evaluated after the levels are cleared and before the episodes are
        // queried. The first episode is open and the third closed at either percentage.
        ProgressionRules.EvaluateEpisodeGates(Catalog.Episodes, Modes);
        Assert.True(ProgressionRules.IsEpisodeOpen(Catalog.Episodes[0]));
        Assert.Equal(open, ProgressionRules.IsEpisodeOpen(Frost));
        Assert.False(ProgressionRules.IsEpisodeOpen(Catalog.Episodes[2]));
    }

    [Fact]
    public void PercentageIsTruncated()
    {
        // Three modes of ten levels give 30. 4 + 0 + 3 cleared is 7, or 23.33 %; M1 has no stored
        // value and counts as nothing cleared.
        var modes = Enumerable.Range(0, 3).Select(i => new ModeContent
        {
            Index = i, Name = "M" + i, Levels = Enumerable.Range(0, 10).Select(_ => new LevelContent()).ToArray(),
        }).ToArray();
        Store.SetInt(GameConfiguration.ClearedLevelKey("M0", 0), 4);
        Store.SetInt(GameConfiguration.ClearedLevelKey("M2", 0), 3);
        Assert.Equal(23, ProgressionRules.EpisodeCompletePercent(modes, 0));
    }

    [Fact]
    public void OpenedEpisodeStaysOpenAndTheInfoCountsVideos()
    {
        Assert.Equal("You have to complete at least 30% Desert Outpost map \n OR \n Watch 0/3 video ads to unlock this map.",
            ProgressionRules.EpisodeLockedInfo(Frost, Catalog.Episodes[0]));
        Assert.Equal("You have to complete at least 30% Desert Outpost map \n OR \n Watch 3 video ads to unlock this map.",
            ProgressionRules.EpisodeLockedPopup(Frost, Catalog.Episodes[0]));
        ProgressionRules.EpisodeVideoWatched(Frost);
        ProgressionRules.EpisodeVideoWatched(Frost);
        Assert.False(ProgressionRules.IsEpisodeOpen(Frost));
        Assert.Contains("Watch 2/3 video", ProgressionRules.EpisodeLockedInfo(Frost, Catalog.Episodes[0]));
        ProgressionRules.EpisodeVideoWatched(Frost);
        Assert.True(ProgressionRules.IsEpisodeOpen(Frost));
        // An open episode no longer offers the video route, yet a further call still raises the
        // count to 4 without closing anything.
        Assert.False(ProgressionRules.CanUnlockByVideo(Frost));
        ProgressionRules.EpisodeVideoWatched(Frost);
        Assert.Equal(4, Store.GetInt("Frost Basevideos"));
        ProgressionRules.EvaluateEpisodeGates(Catalog.Episodes, Modes); // 0 % cleared does not close it again
        Assert.True(ProgressionRules.IsEpisodeOpen(Frost));
    }

    [Fact]
    public void AVideoClosedEarlyChangesNothing()
    {
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Normal);
        // Runs just past the first rewarded report, so that a video is there to show.
        Host.RunFor(AdTimings.Normal.FirstRewardedReport + 0.1f);
        ads.ShowRewardedVideo(() => ProgressionRules.EpisodeVideoWatched(Frost));
        // Stops one second before the countdown ends. Close succeeds but must not run the
        // callback, and the full countdown that follows shows that it does not arrive late either.
        Host.RunFor(AdTimings.Normal.RewardedCountdown - 1f);
        Assert.True(ads.Network.Close());
        Host.RunFor(AdTimings.Normal.RewardedCountdown);
        Assert.Equal(0, ProgressionRules.EpisodeVideosWatched(Frost));
        Assert.False(ProgressionRules.IsEpisodeOpen(Frost));
    }

    [Fact]
    public void AnUnavailableEpisodeCannotBeUnlockedByVideo()
    {
        // No video has been watched and one would do, so availability alone decides the refusal.
        var closed = new EpisodeContent { Name = "Closed", IsAvailable = false, VideosCount = 1 };
        Assert.False(ProgressionRules.CanUnlockByVideo(closed));
        Assert.True(ProgressionRules.CanUnlockByVideo(Frost));
    }

    /// <summary>
    /// The catalogue has three episodes, so the valid indexes are 0 to 2: -1 rises to 0 and 7 falls
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void StoredEpisodeIsClamped(int stored, int expected) =>
        Assert.Equal(expected, ProgressionRules.ClampEpisode(stored, Catalog.Episodes.Count));

    [Theory]
    [InlineData(9, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)] // locked, but in range: Play says it is locked
    public void SettlingTheSelectedEpisodeBringsItIntoRange(int stored, int expected)
    {
        // The settled index is both returned and written back, so a stored 9 reads as 2
        // afterwards.
        Store.SetInt("selectedEnv", stored);
        Assert.Equal(expected, ProgressionRules.SettleSelectedEpisode(Catalog.Episodes));
        Assert.Equal(expected, Store.GetInt("selectedEnv"));
    }
}
