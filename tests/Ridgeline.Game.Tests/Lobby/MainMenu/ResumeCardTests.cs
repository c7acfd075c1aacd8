/*
 * Opens the lobby with the bytes of a kept mission already shelved, then checks the card, the
 * popup, the file and the store's keptMission value against one another. The private Lobby helper
 * does the shelving while the fixture is being installed, so the page meets the file on its first
 * opening. From there a mission is resumed into the gameplay scene, dropped after a question, set
 * aside under a name that tells the reason, or removed without a word when the store already says
 * that nothing is kept.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Missions.Suspend;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>
/// The main page offers a kept mission with its level and time, resumes it or drops it; one that
/// cannot be taken up is set aside with a message and the page opens as usual.
/// </summary>
public class ResumeCardTests
{
    /// <summary>
    /// The bytes and the store are set independently, so a test can make them disagree. Null bytes
    /// shelve no file.
    /// </summary>
    private static LobbyFixture Lobby(byte[]? kept, KeyValueStore? store = null) =>
        new(store: store ?? KeptMissions.Store(), install: w => { if (kept != null) KeptMissions.Shelve(w, kept); });

    private const string Card = "UIRoot/MainMenu/KeptMission";

    [Fact]
    public void AKeptMissionIsOfferedWithItsLevelAndTimeAndResumesWhereItStood()
    {
        var snapshot = KeptMissions.Snapshot;
        using var f = Lobby(KeptMissions.Bytes);
        f.Host.RunFor(0.3f);
        Assert.True(f.Host.Get(Card).activeInHierarchy);
        Assert.Equal("ASSAULT  ·  LEVEL 2", f.Host.TextOf(Card + "/Mission"));
        Assert.Equal("Desert Outpost  ·  " + snapshot.ClockText + " played", f.Host.TextOf(Card + "/Details"));
        Assert.Equal("RESUME MISSION", f.Host.TextOf(Card + "/Resume/Label"));
        Assert.False(f.Popup.isOpen);

        Assert.True(f.Host.Click(Card + "/Resume"));
        // The scene change takes a number of frames, so the test waits for the scene's name, for
        // 10 seconds at most, before it looks for the controller.
        Assert.True(f.Host.RunUntil(() => f.Host.ActiveSceneName == "Gameplay0", 10f));
        f.Host.Step(2);
        var c = f.Host.Get<GamePlayController>("GamePlayController");
        Assert.True(c.resumed);
        Assert.Equal(snapshot.kills, c.totalEnemiesKilledCount);
        // The tolerance leaves room for the few frames that have run since the scene opened.
        Assert.Equal(snapshot.clock, c.missionClock, 0.05f);
        Assert.True(c.resumeCountdown!.isRunning);
    }

    [Fact]
    public void DroppingAsksFirstThenTheMissionCanNoLongerBeResumed()
    {
        var store = KeptMissions.Store();
        using var f = Lobby(KeptMissions.Bytes, store);
        f.Host.RunFor(0.3f);
        Assert.True(f.Host.Click(Card + "/Drop"));
        f.Host.RunFor(0.3f);
        Assert.True(f.Popup.isOpen);
        Assert.Equal("Drop mission", f.Popup.title!.text);
        // The first click only asks: the file must survive until the popup's first button
        // confirms.
        Assert.True(KeptMissions.File(f.Host).Exists);
        Assert.True(f.Host.Click(f.Popup.button1!));
        f.Host.RunFor(0.3f);
        Assert.False(f.Host.Get(Card).activeSelf);
        Assert.False(KeptMissions.File(f.Host).Exists);
        Assert.Equal(0, store.GetInt("keptMission"));
    }

    [Fact]
    public void WithNothingKeptTheCardStaysAway()
    {
        using var f = Lobby(null);
        f.Host.RunFor(0.3f);
        Assert.False(f.Host.Get(Card).activeSelf);
        Assert.False(f.Popup.isOpen);
    }

    /// <summary>
    /// Each row gives the kind of damage, a phrase the message must contain and the start of the
    /// name the file is set aside under. A level that does not exist is reported just like damaged
    /// bytes.
    /// </summary>
    public static TheoryData<string, string, string> Spoilt => new()
    {
        { "damaged", "is damaged", "mission.corrupt-" },
        { "another version", "another version of the game", "mission.v2-" },
        { "changed content", "content has changed", "mission.content-" },
        { "a level closed since", "no longer open", "mission.closed-" },
        { "no such level", "is damaged", "mission.corrupt-" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void AMissionThatCannotBeTakenUpIsSetAsideWithAMessageAndTheMenuOpensAsUsual(string spoilt, string says, string keptAs)
    {
        // Only the first case breaks the raw bytes; the others go through KeptMissions.Edited to
        // change a single fact. The last arm serves "no such level" by asking for level 99.
        byte[] bytes = spoilt switch
        {
            "damaged" => Flipped(KeptMissions.Bytes),
            "another version" => KeptMissions.Edited(_ => { }, version: MissionSnapshot.FormatVersion + 1),
            "changed content" => KeptMissions.Edited(b => b["content"] = "0123"),
            // Begun through the lobby's gates at level 2, and the cleared levels are gone since.
            "a level closed since" => KeptMissions.Edited(b => b["wasOpen"] = true),
            _ => KeptMissions.Edited(b => b["level"] = 99),
        };
        var store = KeptMissions.Store();
        using var f = Lobby(bytes, store);
        f.Host.RunFor(0.3f);
        Assert.False(f.Host.Get(Card).activeSelf);
        Assert.True(f.Popup.isOpen);
        Assert.Equal("Kept mission", f.Popup.title!.text);
        Assert.Contains(says, f.Popup.description!.text);
        Assert.Contains("cannot be resumed", f.Popup.description.text);
        var file = KeptMissions.File(f.Host);
        Assert.False(file.Exists);
        // Assert.Single returns the only key, so this line checks both that exactly one file was
        // set aside and that its name has the right beginning.
        Assert.StartsWith(keptAs, Assert.Single(file.SetAsideFiles.Keys));
        Assert.Equal(0, store.GetInt("keptMission"));
        Assert.True(f.Host.Click(f.Popup.button1!));
        f.Host.RunFor(0.3f);
        Assert.False(f.Popup.isOpen);
        // Play must take clicks again, which shows that the closed popup no longer covers the
        // page.
        Assert.True(f.Host.IsClickable(f.Host.Get("UIRoot/MainMenu/Play")));
    }

    [Fact]
    public void AMissionWhoseResultWasStoredBeforeTheFileWentIsRemovedQuietly()
    {
        var store = KeptMissions.Store();
        // A value of 0 beside an existing file stands for a mission already paid out. Offering it
        // again could pay it twice, so the file has to go, with no popup and no copy set aside.
        store.SetInt("keptMission", 0);
        using var f = Lobby(KeptMissions.Bytes, store);
        f.Host.RunFor(0.3f);
        Assert.False(f.Host.Get(Card).activeSelf);
        Assert.False(f.Popup.isOpen);
        Assert.False(KeptMissions.File(f.Host).Exists);
        Assert.Empty(KeptMissions.File(f.Host).SetAsideFiles);
    }

    private static byte[] Flipped(byte[] bytes)
    {
        // Works on a copy so that the caller's array stays intact for other tests that use the
        // same bytes.
        var copy = (byte[])bytes.Clone();
        // Flipping one bit always changes the byte while the length stays the same, so the damage
        // can only be noticed from the content.
        copy[copy.Length / 2] ^= 0x04;
        return copy;
    }
}
