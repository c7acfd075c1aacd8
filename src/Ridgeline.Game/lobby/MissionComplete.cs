using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The result panel of a mission: turns the match's statistics into a coin reward, credits it at
/// once and shows four rows (kills, head shots, time, total). A won mission also feeds the treasure
/// bank and the perk points and may offer a rewarded video that pays the total a second time.
/// </summary>
public sealed class MissionComplete : Component
{
    public GameObject? btn_DoubleReward;
    public GameObject? btn_Next, btn_Restart, btn_MainMenu;
    public TreasureBank treasureBank = new();
    public PlayerProfileUIAttributes playerProfile = new();
    public MissionCompleteReward[] missionCompleteRewards = Array.Empty<MissionCompleteReward>();
    /// <summary>Kills by anyone but the player, and a lost mission's level reward: rows of their own.</summary>
    public MissionCompleteReward? otherKillsRow, levelRewardRow;
    /// <summary>Says why counted kills earned nothing (boss and reward levels).</summary>
    public Text? txt_Note;
    public int offSetPerKill, offsetPerHeadShot, offsetForTime;
    public int totalReward;
    public Button? btn_DR;

    /// <summary>Won or lost, once the rows are filled; none before.</summary>
    public MissionState shownOutcome { get; private set; }

    /// <summary>Raised once the rows are filled (the headless run prints its result line then).</summary>
    public event Action<MissionComplete>? Filled;

    private Action? _breakTreasureBank;

    protected override void Awake()
    {
        // GetChild needs an existing child, hence the count check. The button found there replaces
        // any btn_DR already assigned; without a child the assigned one is kept.
        if (btn_DoubleReward != null && btn_DoubleReward.transform.childCount > 0)
            btn_DR = btn_DoubleReward.transform.GetChild(0).GetComponent<Button>();
        btn_DR?.onClick.AddListener(OnDoubleReward);
    }

    public void InitStatsMissionComplete(int kills, int headShot, int time, MissionTally? tally = null)
    {
        btn_Next?.SetActive(true);
        btn_DoubleReward?.SetActive(AdsManager.Instance != null && AdsManager.Instance.HasRewardedVideo());
        int kill = kills * offSetPerKill, head = headShot * offsetPerHeadShot, secs = time * offsetForTime;
        totalReward = kill + head + secs;
        GiveRewardTreasurebank(Random.Range(30, 50));
        GiveRewardPerkPoints(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelPP));
        // A win's third figure is the level's own reward, so the row says so.
        ShowRows(kills, headShot, tally, LevelRewardName, secs, null, totalReward);
        CoinLedger.Add(totalReward, "mission reward");
        InitPlayerProfileStats();
        shownOutcome = MissionState.completed;
        Filled?.Invoke(this);
    }

    public void InitStatsMissionFailed(int kills, int headShot, int time, MissionTally? tally = null)
    {
        btn_MainMenu?.SetActive(true);
        btn_Restart?.SetActive(true);
        int kill = kills * offSetPerKill, head = headShot * offsetPerHeadShot, secs = time * offsetForTime;
        int minimum = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelMinimumReward);
        int total = kill + head + secs + minimum;
        ShowRows(kills, headShot, tally, TimeBonusName, secs, minimum, total);
        CoinLedger.Add(total, "mission reward");
        InitTreasureBankStats();
        InitPlayerProfileStats();
        shownOutcome = MissionState.failed;
        Filled?.Invoke(this);
    }

    public const string TimeBonusName = "Time bonus", LevelRewardName = "Level reward";

    /// <summary>The amount shown in row <paramref name="i"/> (0 kills, 1 head shots, 2 time, 3 total).</summary>
    public string RowText(int i) =>
        (uint)i < (uint)missionCompleteRewards.Length ? missionCompleteRewards[i].txt_Amount?.text ?? "" : "";

    // Every coin of the total is on a row of its own, and every count beside the coins it earned.
    private void ShowRows(int kills, int headShot, MissionTally? tally, string thirdName, int secs, int? levelReward, int total)
    {
        var shown = tally ?? new MissionTally(kills, 0, headShot);
        int own = Math.Min(shown.playerKills, kills), others = kills - own;
        int perKill = kills > 0 ? offSetPerKill : 0, perHead = headShot > 0 ? offsetPerHeadShot : 0;
        SetRow(Row(0), shown.playerKills, perKill, own * offSetPerKill);
        SetRow(otherKillsRow, shown.otherKills, perKill, others * offSetPerKill, visible: shown.otherKills > 0 || others > 0);
        SetRow(Row(1), shown.headShots, perHead, headShot * offsetPerHeadShot);
        SetRow(Row(2), null, 0, secs, name: thirdName);
        SetRow(levelRewardRow, null, 0, levelReward ?? 0, visible: levelReward != null);
        SetRow(Row(3), null, 0, total);
        bool unpaid = (kills == 0 && shown.playerKills + shown.otherKills > 0) || (headShot == 0 && shown.headShots > 0);
        if (txt_Note != null)
        {
            txt_Note.text = unpaid ? UnpaidKillsNote : "";
            txt_Note.gameObject.SetActive(unpaid);
        }
    }

    public const string UnpaidKillsNote = "Boss and reward levels pay the level reward; kills and head shots are counted, not paid.";

    private MissionCompleteReward? Row(int i) => (uint)i < (uint)missionCompleteRewards.Length ? missionCompleteRewards[i] : null;

    // A counted row reads "3 × 25" beside its 75 coins.
    private static void SetRow(MissionCompleteReward? row, int? count, int each, int amount, bool visible = true, string? name = null)
    {
        if (row == null) return;
        row.obj_Row?.SetActive(visible);
        if (name != null && row.txt_Name != null) row.txt_Name.text = name;
        if (row.txt_Count != null)
            row.txt_Count.text = count is { } n ? n.ToString(CultureInfo.InvariantCulture) + " × " + each.ToString(CultureInfo.InvariantCulture) : "";
        if (row.txt_Amount != null) row.txt_Amount.text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void GiveRewardTreasurebank(int val)
    {
        ProgressionRules.AddToTreasureBank(val);
        InitTreasureBankStats();
    }

    public void BreakTreasureBank()
    {
        // When the bank does not break, the panel stays as it is; otherwise both profile and bank
        // are redrawn from the stored values.
        if (!ProgressionRules.TryBreakTreasureBank()) return;
        InitPlayerProfileStats();
        InitTreasureBankStats();
    }

    public void GiveRewardPerkPoints(int val)
    {
        ProgressionRules.GrantPerkPoints(val);
        InitPlayerProfileStats();
    }

    public void InitTreasureBankStats()
    {
        // Created once and reused, so each refresh passes the view the same delegate.
        _breakTreasureBank ??= BreakTreasureBank;
        TreasureBankView.Refresh(treasureBank, _breakTreasureBank);
    }

    public void InitPlayerProfileStats()
    {
        int p = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerPerksPoints);
        int t = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints);
        var profile = playerProfile;
        if (profile.img_PlayerIcon != null) profile.img_PlayerIcon.sprite = GameConfiguration.sprPlayerAvatar;
        if (profile.txt_PlayerLevel != null)
            profile.txt_PlayerLevel.text = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel).ToString(CultureInfo.InvariantCulture);
        if (profile.txt_PlayerName != null)
            profile.txt_PlayerName.text = GameConfiguration.GetPlayerName();
        if (profile.txt_PlayerPerkPoints != null)
            profile.txt_PlayerPerkPoints.text = p.ToString(CultureInfo.InvariantCulture) + "/" + t.ToString(CultureInfo.InvariantCulture);
        if (profile.img_PlayerLevelBar != null) profile.img_PlayerLevelBar.fillAmount = t > 0 ? p / (float)t : 0f;
    }

    public void OnDoubleReward()
    {
        GameConfiguration.PlayButtonSound();
        AdsManager.Instance?.ShowRewardedVideo(X2Reward);
        // Hidden right after the request, without waiting for the reward, so the button cannot be
        // pressed again meanwhile.
        btn_DoubleReward?.SetActive(false);
    }

    public void X2Reward()
    {
        CoinLedger.Add(totalReward, "doubled mission reward");
        SetRow(Row(3), null, 0, totalReward * 2);
    }

    public void OnNext()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, GameConfiguration.fromMission);
        GamePlayController.Instance?.OnHome();
        GameConfiguration.PlayButtonSound();
    }
}
