/*
 * Builds the mission result screen by hand from bare UI objects and checks the coins, bank and
 * perk points it stores along with the rows it draws. The constructor seeds the store, starts a
 * host on it, adds the ads manager, wires up the MissionComplete component and runs one frame.
 * xUnit makes a new instance for each test, so no balance carries over from one to the next. Tests
 * then call the screen's methods directly and read the result through Rows, Shown and Label. Those
 * that need a video let the host run first, because the double reward is offered only once the
 * network has one.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class MissionCompleteTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly KeyValueStore _store = new();
    private readonly MissionComplete _screen;
    private readonly AdsManager _ads;
    private readonly GameObject _next, _restart, _mainMenu, _double, _break;

    public MissionCompleteTests()
    {
        // A level 1 player with a goal of 100 perk points is the starting state that the expected
        // perk figures build on.
        _store.SetInt("totalPerkPoints", 100);
        _store.SetInt("playerLevel", 1);
        _host = new HeadlessHost(new HostOptions { Store = _store });
        _ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Fast);
        var root = GameObject.CreateUI("Result");
        // Objects start hidden unless told otherwise. A test that finds Next, Restart or MainMenu
        // active therefore knows that the screen itself showed it.
        GameObject Child(string name, bool active = false)
        {
            var g = GameObject.CreateUI(name, root.transform);
            g.SetActive(active);
            return g;
        }
        _next = Child("Next");
        _restart = Child("Restart");
        _mainMenu = Child("MainMenu");
        // Starts visible, unlike the buttons above, so finding it hidden proves that the screen
        // hid it. The same holds for Break.
        _double = Child("Double", active: true);
        GameObject.CreateUI("Button", _double.transform).AddComponent<Button>();
        _break = Child("Break", active: true);
        var breakButton = _break.AddComponent<Button>();
        Text T(string name) => Child(name, active: true).AddComponent<Text>();
        Image I(string name) => Child(name, active: true).AddComponent<Image>();
        // Only the name gets a text here. Count and amount start empty, so whatever a test reads
        // in them was written by the screen.
        MissionCompleteReward Row(string name, string label)
        {
            var row = Child(name, active: true);
            Text Part(string part) => GameObject.CreateUI(part, row.transform).AddComponent<Text>(t => t.text = part == "Name" ? label : "");
            return new MissionCompleteReward { name = label, txt_Name = Part("Name"), txt_Count = Part("Count"), txt_Amount = Part("Amount"), obj_Row = row };
        }
        // The order matters: Rows and RowText address these by index, with the total at 3.
        var rows = new[] { Row("Row0", "Kills"), Row("Row1", "Head shots"), Row("Row2", "Time bonus"), Row("Row3", "Total") };
        var others = Row("OtherKills", "Other kills");
        var levelReward = Row("LevelReward", "Level reward");
        var note = T("Note");
        _screen = root.AddComponent<MissionComplete>(m =>
        {
            m.btn_Next = _next;
            m.btn_Restart = _restart;
            m.btn_MainMenu = _mainMenu;
            m.btn_DoubleReward = _double;
            m.missionCompleteRewards = rows;
            m.otherKillsRow = others;
            m.levelRewardRow = levelReward;
            m.txt_Note = note;
            // Rates that the expected figures rest on: 10 coins a kill, 20 a head shot, and 1 for
            // each unit of the third figure.
            m.offSetPerKill = 10;
            m.offsetPerHeadShot = 20;
            m.offsetForTime = 1;
            m.treasureBank = new TreasureBank
            {
                txt_TreasureBankValue = T("BankValue"),
                txt_TreasureBankFilled = T("BankFilled"),
                img_TreasureBankFillBar = I("BankBar"),
                btn_BreakTreasureBank = breakButton,
            };
            m.playerProfile = new PlayerProfileUIAttributes
            {
                txt_PlayerLevel = T("Level"),
                txt_PlayerName = T("Name"),
                txt_PlayerPerkPoints = T("Perks"),
                img_PlayerLevelBar = I("LevelBar"),
                img_PlayerIcon = I("Icon"),
            };
        });
        // Lets one frame pass before a test calls the screen. That is too short for the ad network
        // to report a video.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private string[] Rows => Enumerable.Range(0, 4).Select(_screen.RowText).ToArray();

    /// <summary>The rows shown, top to bottom, as the player reads them: name, count (when it has one) and coins.</summary>
    private string[] Shown => new[] { "Row0", "OtherKills", "Row1", "Row2", "LevelReward", "Row3" }
        .Where(r => _host.Get("Result/" + r).activeSelf)
        .Select(r => string.Join(" ", new[] { "Name", "Count", "Amount" }.Select(p => Label(r + "/" + p)).Where(t => t.Length > 0)))
        .ToArray();
    private string Label(string name) => _host.Get<Text>("Result/" + name).text;

    [Fact]
    public void AWonShootingLevelPaysTheRowsAndACompletedVideoPaysTheTotalAgain()
    {
        _store.SetInt("coin", 1000);
        _host.RunFor(0.5f);
        _screen.InitStatsMissionComplete(12, 3, 50);
        // Traced: 12 × 10 = 120, 3 × 20 = 60 and 50 × 1 = 50 make 230, which takes the stored
        // coins from 1000 to 1230.
        Assert.Equal(new[] { "120", "60", "50", "230" }, Rows);
        Assert.Equal(1230, _store.GetInt("coin"));
        Assert.True(_next.activeSelf);
        Assert.True(_double.activeSelf);

        _screen.OnDoubleReward();
        // The button goes at once so that it cannot be pressed twice, while the coins wait for the
        // video to complete.
        Assert.False(_double.activeSelf);
        Assert.Equal(1230, _store.GetInt("coin"));
        var said = new List<string>();
        Log.CaptureOnThisThread(said);
        try { _host.RunFor(0.5f); }
        finally { Log.CaptureOnThisThread(null); }
        Assert.Equal(1460, _store.GetInt("coin"));
        Assert.Contains("coins +230 doubled mission reward coin=1460", said);
        // The total row doubles from 230 to 460, and the store gains the same 230 again: 1230 +
        // 230 = 1460.
        Assert.Equal("460", _screen.RowText(3));
        // Closing the ad after its reward was granted must not grant it a second time.
        _ads.Network.Close();
        _host.RunFor(1f);
        Assert.Equal(1460, _store.GetInt("coin"));
        Assert.False(_double.activeSelf);
    }

    /// <summary>
    /// In the first case 4 kills are paid, 3 of the player's and 1 of the companion's: 30 + 10 + 40
    /// for two head shots + 50 for the level = 130. A row without a count shows only its name and
    /// amount.
    /// </summary>
    [Theory]
    // The player's kills beside the companion's, on a shooting level that pays every enemy down.
    [InlineData(true, 4, 2, 50, 3, 1, 2, new[] { "Kills 3 × 10 30", "Other kills 1 × 10 10", "Head shots 2 × 20 40", "Level reward 50", "Total 130" }, false)]
    // A boss level pays the level's reward only; its kills and head shots are still shown.
    [InlineData(true, 0, 0, 40, 5, 2, 3, new[] { "Kills 5 × 0 0", "Other kills 2 × 0 0", "Head shots 3 × 0 0", "Level reward 40", "Total 40" }, true)]
    // A lost mission: 100 + 160 + 10 and the level's 325 on its own row make 595.
    [InlineData(false, 10, 8, 10, 10, 0, 8, new[] { "Kills 10 × 10 100", "Head shots 8 × 20 160", "Time bonus 10", "Level reward 325", "Total 595" }, false)]
    public void EveryCoinOfTheTotalIsOnARowBesideTheCountItPaysFor(bool won, int kills, int heads, int time, int own, int others, int headsShown,
        string[] shown, bool note)
    {
        // On a win the third figure equals the stored minimum reward and appears as the level
        // reward, with no time bonus row. On a loss the minimum of 325 is a separate sum beside
        // the time bonus.
        _store.SetInt("levelMinimumReward", won ? time : 325);
        // The tally carries the counts to show, while the plain arguments carry the counts to pay.
        // That is how a boss level can show 5 kills at a rate of 0.
        var tally = new MissionTally(own, others, headsShown);
        if (won) _screen.InitStatsMissionComplete(kills, heads, time, tally);
        else _screen.InitStatsMissionFailed(kills, heads, time, tally);
        Assert.Equal(shown, Shown);
        // The note is expected only in the boss case, where kills are shown but not paid.
        Assert.Equal(note, _host.Get("Result/Note").activeSelf);
    }

    [Fact]
    public void AVideoClosedBeforeItsEndGrantsNothingAndTheButtonStaysHidden()
    {
        _host.RunFor(0.5f);
        _screen.InitStatsMissionComplete(2, 0, 10);
        int coin = _store.GetInt("coin");
        _screen.OnDoubleReward();
        _host.RunFor(0.1f);
        // A tenth of a second is too short for the video to complete, so this close comes early,
        // and it must still succeed.
        Assert.True(_ads.Network.Close());
        _host.RunFor(1f);
        Assert.Equal(coin, _store.GetInt("coin"));
        // The total stays at 2 × 10 + 10 = 30, and the button stays hidden although nothing was
        // paid for it.
        Assert.Equal("30", _screen.RowText(3));
        Assert.False(_double.activeSelf);
    }

    /// <summary>
    /// On a win the total is just the three rows: 40 + 60 + 50 × 3 = 250. On a loss the stored
    /// minimum comes on top: 50 + 0 + 10 × 3 + 50 = 130. An offset of 0 empties the third row but
    /// leaves the minimum, 20 + 20 + 0 + 50 = 90.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 3, 3, 50, new[] { "40", "60", "150", "250" })]
    [InlineData(true, 0, 0, 3, 40, new[] { "0", "0", "120", "120" })]
    [InlineData(false, 5, 0, 3, 50, new[] { "50", "0", "30", "130" })]
    [InlineData(false, 2, 1, 0, 50, new[] { "20", "20", "0", "90" })]
    public void TheThirdRowIsTheThirdFigureTimesItsOffset(bool won, int kills, int heads, int timeOffset, int minimum, string[] rows)
    {
        _store.SetInt("levelMinimumReward", minimum);
        _screen.offsetForTime = timeOffset;
        if (won) _screen.InitStatsMissionComplete(kills, heads, minimum);
        else _screen.InitStatsMissionFailed(kills, heads, 10);
        Assert.Equal(rows, Rows);
    }

    [Fact]
    public void BeforeTheNetworkReportsAVideoTheDoubleRewardStaysHidden()
    {
        // The host has not run beyond the constructor's single step, so no video has been reported
        // yet and the screen must hide a button that began visible.
        _screen.InitStatsMissionComplete(1, 0, 10);
        Assert.False(_double.activeSelf);
    }

    [Fact]
    public void ALostMissionAddsTheMinimumRewardAndFeedsNeitherBankNorPerks()
    {
        _store.SetInt("levelMinimumReward", 50);
        // Perk points are on offer for the level, so the zero checked below shows that a loss
        // withholds them.
        _store.SetInt("levelPP", 40);
        _screen.InitStatsMissionFailed(5, 0, 10);
        // The three rows add up to 60, and the stored minimum of 50 brings the total to 110.
        Assert.Equal(new[] { "50", "0", "10", "110" }, Rows);
        Assert.Equal(110, _store.GetInt("coin"));
        Assert.Equal(0, _store.GetInt("treasureBank"));
        Assert.Equal(0, _store.GetInt("perksPoints"));
        Assert.True(_restart.activeSelf);
        Assert.True(_mainMenu.activeSelf);
        Assert.False(_next.activeSelf);
        // This stays at 0 although 110 coins were paid, so a lost mission leaves no amount here to
        // be doubled.
        Assert.Equal(0, _screen.totalReward);
    }

    [Fact]
    public void AWonMissionAddsThirtyToFortyNineToTheBankAndTheLevelsPerkPoints()
    {
        _store.SetInt("levelPP", 15);
        _screen.InitStatsMissionComplete(0, 0, 10);
        // The amount added to the bank is not fixed, so only its bounds are checked, both of them
        // included.
        Assert.InRange(_store.GetInt("treasureBank"), 30, 49);
        Assert.Equal(15, _store.GetInt("perksPoints"));
        Assert.Equal("15/100", Label("Perks"));
    }

    /// <summary>
    /// 985 + 30 would be 1015 and is cut to 1000. 770 + 30 reaches 800 and offers the break, while
    /// 769 + 30 stops at 799, one short of it.
    /// </summary>
    [Theory]
    [InlineData(985, 30, 1000, "1000/1000", "100% Filled", true)]
    [InlineData(770, 30, 800, "800/1000", "80% Filled", true)]
    [InlineData(769, 30, 799, "799/1000", "79.9% Filled", false)]
    [InlineData(804, 30, 834, "834/1000", "83.4% Filled", true)]
    public void TheTreasureBankCapsAtOneThousandAndOffersTheBreakFromEightyPercent(
        int before, int add, int stored, string value, string filled, bool canBreak)
    {
        _store.SetInt("treasureBank", before);
        _screen.GiveRewardTreasurebank(add);
        Assert.Equal(stored, _store.GetInt("treasureBank"));
        Assert.Equal(value, Label("BankValue"));
        Assert.Equal(filled, Label("BankFilled"));
        // The bar takes a fraction from 0 to 1, compared to four decimals, so 834 has to give
        // 0.834.
        Assert.Equal(stored / 1000f, _host.Get<Image>("Result/BankBar").fillAmount, 4);
        Assert.Equal(canBreak, _break.activeSelf);
    }

    [Fact]
    public void BreakingTheBankPaysItOutOnceEvenAfterSeveralRedraws()
    {
        _store.SetInt("treasureBank", 880);
        _screen.GiveRewardTreasurebank(20);
        // Redraws must not stack up click handlers, or the one press below would pay more than
        // once.
        _screen.InitTreasureBankStats();
        _screen.InitTreasureBankStats();
        _break.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(900, _store.GetInt("coin"));
        Assert.Equal(0, _store.GetInt("treasureBank"));
        // Matches a grant of 175 perk points: starting from 0, it passes the goal of 100, and 75
        // are left over at level 2.
        Assert.Equal(75, _store.GetInt("perksPoints"));
        Assert.Equal(2, _store.GetInt("playerLevel"));
        Assert.False(_break.activeSelf);
    }

    /// <summary>
    /// 90 + 20 = 110 passes 100, which leaves 10 points, a goal of 200 and level 2. A grant of 350
    /// leaves 250, above the new goal of 200, yet the level still rises by one only. 10 + 20 = 30
    /// changes nothing but the points.
    /// </summary>
    [Theory]
    [InlineData(90, 100, 1, 20, 10, 200, 2)]
    [InlineData(0, 100, 1, 350, 250, 200, 2)]
    [InlineData(10, 100, 1, 20, 30, 100, 1)]
    public void PerkPointsRaiseTheLevelAtMostOncePerGrant(int points, int total, int level, int grant,
        int pointsAfter, int totalAfter, int levelAfter)
    {
        _store.SetInt("perksPoints", points);
        _store.SetInt("totalPerkPoints", total);
        _store.SetInt("playerLevel", level);
        _screen.GiveRewardPerkPoints(grant);
        Assert.Equal((pointsAfter, totalAfter, levelAfter),
            (_store.GetInt("perksPoints"), _store.GetInt("totalPerkPoints"), _store.GetInt("playerLevel")));
        Assert.Equal($"{pointsAfter}/{totalAfter}", Label("Perks"));
        Assert.Equal(levelAfter.ToString(), Label("Level"));
    }

    [Fact]
    public void OnlyTheVideoOnScreenIsPaidAndOnlyOnCompletion()
    {
        _host.RunFor(0.5f);
        int first = 0, second = 0;
        _ads.ShowRewardedVideo(() => first++);
        // Asked for while the first video is on screen, so this request is dropped and its
        // callback must not run later either.
        _ads.ShowRewardedVideo(() => second++);
        // Asking for a video pays nothing by itself; the first callback runs only once the
        // countdown has passed.
        Assert.Equal((0, 0), (first, second));
        _host.RunFor(0.5f);
        Assert.Equal((1, 0), (first, second));
    }
}
