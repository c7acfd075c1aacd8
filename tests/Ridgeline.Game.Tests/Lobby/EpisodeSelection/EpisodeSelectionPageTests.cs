/*
 * Opens the episode page in a ProgressionLobby, clicks cards as a player would, and compares what
 * the cards show with what the store holds. An episode opens either through the cleared percentage
 * of the one before it or through enough videos watched, and both routes are tested here. The
 * video tests ask for AdNetworkMode.Fast and run the host until a rewarded video is ready before
 * they touch the unlock button. After a click, the lobby must settle before the store and the lock
 * panel are read.
 */
using Ridgeline.Engine;
using static Ridgeline.Game.Tests.Lobby.ProgressionLobby;

namespace Ridgeline.Game.Tests.Lobby;

public class EpisodeSelectionPageTests
{
    [Fact]
    public void ALockedEpisodeSaysWhatOpensIt()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection);
        var cards = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).episodes;
        Assert.False(cards[0].pnl_Locked!.activeSelf);
        Assert.True(cards[1].pnl_Locked!.activeSelf);
        Assert.Equal("You have to complete at least 30% Desert Outpost map \n OR \n Watch 0/3 video ads to unlock this map.", cards[1].txt_Info!.text);
        lobby.Click(cards[1].btn_Episode!);
        Assert.Equal("You have to complete at least 30% Desert Outpost map \n OR \n Watch 3 video ads to unlock this map.", lobby.PopupText);
        // The click on a locked card only raises the popup; the selection stays on the first
        // episode.
        Assert.Equal(0, lobby.Store.GetInt("selectedEnv"));
    }

    [Fact]
    public void ThirtyPercentOfTheFirstEpisodeOpensTheSecond()
    {
        // 7 and 4 cleared levels make 11, which is 30.55 % of the episode's 36 and shows as 30%,
        // just enough for the next card.
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection, Seed(assault: 7, companion: 4));
        var cards = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).episodes;
        Assert.Equal("30%", cards[0].txt_CompletePercentage!.text);
        Assert.False(cards[1].pnl_Locked!.activeSelf);
        lobby.Click(cards[1].btn_Episode!);
        Assert.Equal(1, lobby.Store.GetInt("selectedEnv"));
        Assert.True(cards[1].obj_Selected!.activeSelf);
        lobby.Click(lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).btn_Next!);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        Assert.Equal("FROST BASE", lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).txt_Episode!.text);
    }

    [Fact]
    public void VideosOpenAnEpisodeOnlyWhenWatchedToTheEnd()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection, ads: AdNetworkMode.Fast);
        var ads = AdsManager.Instance!;
        Assert.True(lobby.Host.RunUntil(ads.HasRewardedVideo, 30f));
        var frost = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).episodes[1];
        // One closed early: nothing counts.
        Assert.True(lobby.Host.Click(frost.btn_Unlock!));
        // Closing has to happen while the countdown still runs, since a finished countdown would
        // earn the video.
        Assert.True(ads.IsShowingAd && !ads.Network.CountdownComplete);
        Assert.True(lobby.Host.Click(ads.Overlay!.btn_Close!));
        lobby.Settle();
        Assert.Equal(0, lobby.Store.GetInt("Frost Basevideos"));
        // Each pass waits for a fresh video, lets the countdown finish and only then closes it.
        // After passes 1 and 2 the count rises but the lock stays; pass 3 reaches the required 3
        // and removes it.
        for (int watched = 1; watched <= 3; watched++)
        {
            Assert.True(lobby.Host.RunUntil(ads.HasRewardedVideo, 60f));
            lobby.Click(frost.btn_Unlock!);
            Assert.True(lobby.Host.RunUntil(() => ads.Network.CountdownComplete, 60f));
            Assert.True(lobby.Host.Click(ads.Overlay!.btn_Close!));
            lobby.Settle();
            Assert.Equal(watched, lobby.Store.GetInt("Frost Basevideos"));
            Assert.Equal(watched == 3, !frost.pnl_Locked!.activeSelf);
        }
        Assert.Equal(1, lobby.Store.GetInt("Frost Base"));
    }

    [Fact]
    public void AnUnavailableEpisodeCannotBeOpenedByVideo()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection, ads: AdNetworkMode.Fast);
        var selection = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection);
        var card = selection.episodes[2];
        // One video would be enough for this content, so only IsAvailable can keep it shut.
        // InitEpisode has to run again for the card to take up the swapped attributes.
        card.episodeAttributes = new EpisodeContent { Name = "Closed", Index = 2, ThersoldValue = 30, VideosCount = 1, IsAvailable = false };
        card.InitEpisode(selection);
        // With a video ready, the refusal below cannot come from a lack of ads.
        Assert.True(lobby.Host.RunUntil(AdsManager.Instance!.HasRewardedVideo, 30f));
        Assert.False(lobby.Host.IsClickable(card.btn_Episode!.gameObject));
        card.btn_Unlock!.onClick.Invoke(); // even a stray call opens nothing
        lobby.Settle();
        Assert.False(AdsManager.Instance!.IsShowingAd);
        Assert.Equal(0, lobby.Store.GetInt("Closedvideos"));
    }
}
