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
        if (btn_DoubleReward != null && btn_DoubleReward.transform.childCount > 0)
            btn_DR = btn_DoubleReward.transform.GetChild(0).GetComponent<Button>();
        btn_DR?.onClick.AddListener(OnDoubleReward);
    }

    public void InitStatsMissionComplete(int kills, int headShot, int time)
    {
        btn_Next?.SetActive(true);
        btn_DoubleReward?.SetActive(AdsManager.Instance != null && AdsManager.Instance.HasRewardedVideo());
        int kill = kills * offSetPerKill, head = headShot * offsetPerHeadShot, secs = time * offsetForTime;
        totalReward = kill + head + secs;
        GiveRewardTreasurebank(Random.Range(30, 50));
        GiveRewardPerkPoints(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelPP));
        ShowRows(kill, head, secs, totalReward);
        CoinLedger.Add(totalReward, "mission reward");
        InitPlayerProfileStats();
        shownOutcome = MissionState.completed;
        Filled?.Invoke(this);
    }

    public void InitStatsMissionFailed(int kills, int headShot, int time)
    {
        btn_MainMenu?.SetActive(true);
        btn_Restart?.SetActive(true);
        int kill = kills * offSetPerKill, head = headShot * offsetPerHeadShot, secs = time * offsetForTime;
        int total = kill + head + secs + GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelMinimumReward);
        ShowRows(kill, head, secs, total);
        CoinLedger.Add(total, "mission reward");
        InitTreasureBankStats();
        InitPlayerProfileStats();
        shownOutcome = MissionState.failed;
        Filled?.Invoke(this);
    }

    /// <summary>The amount shown in row <paramref name="i"/> (0 kills, 1 head shots, 2 time, 3 total).</summary>
    public string RowText(int i) =>
        (uint)i < (uint)missionCompleteRewards.Length ? missionCompleteRewards[i].txt_Amount?.text ?? "" : "";

    private void ShowRows(int kill, int head, int secs, int total)
    {
        SetRow(0, kill);
        SetRow(1, head);
        SetRow(2, secs);
        SetRow(3, total);
    }

    private void SetRow(int i, int amount)
    {
        if ((uint)i >= (uint)missionCompleteRewards.Length) return;
        var label = missionCompleteRewards[i].txt_Amount;
        if (label != null) label.text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void GiveRewardTreasurebank(int val)
    {
        ProgressionRules.AddToTreasureBank(val);
        InitTreasureBankStats();
    }

    public void BreakTreasureBank()
    {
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
        btn_DoubleReward?.SetActive(false);
    }

    public void X2Reward()
    {
        CoinLedger.Add(totalReward, "doubled mission reward");
        SetRow(3, totalReward * 2);
    }

    public void OnNext()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 1);
        GamePlayController.Instance?.OnHome();
        GameConfiguration.PlayButtonSound();
    }
}
