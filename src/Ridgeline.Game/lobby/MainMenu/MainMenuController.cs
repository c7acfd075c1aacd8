using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's controller: fills the player header and the coin counter, and redraws them whenever
/// the store changes what they show; hands the weapon catalog to the gameplay scene, awards the
/// Gatling gun once and offers the one-time start reward. Lives and dies with the lobby scene.
/// </summary>
public sealed class MainMenuController : Singleton<MainMenuController>
{
    public Sprite[] avatarIcons = Array.Empty<Sprite>();
    public Weapon[] gameWeapons = Array.Empty<Weapon>();
    public PlayerProfileUIAttributes playerStats = new();
    public Text? txt_gold;
    public GameObject? startPopup;
    /// <summary>The Gatling award's condition and the start offer's reward.</summary>
    public LobbyContent? content;

    private int _shownCoins = int.MinValue, _shownLevel = int.MinValue, _shownPerks = int.MinValue, _shownTotal = int.MinValue;
    private string? _shownName;
    private Action? _dismiss;
    private KeyValueStore? _store;
    private World? _world;
    private Action<string>? _onStored;

    private static readonly HashSet<string> HeaderKeys = new(StringComparer.Ordinal)
    {
        GameConfiguration.gameGoldKey, GameConfiguration.gamePlayerLevel, GameConfiguration.gamePlayerPerksPoints,
        GameConfiguration.gamePlayerTotalPerkPoints, GameConfiguration.gamePlayerNameKey, GameConfiguration.gamePlayerIcon,
    };

    // Not the base's creation step: the controller belongs to its lobby scene. The pages find the
    // lobby's weapon catalog in the hand-over from their first frame on.
    protected override void Awake() => GameConfiguration.gameWeapons = gameWeapons;

    protected override void OnEnable()
    {
        _world = World.Current;
        _store = _world.Store;
        _onStored ??= OnStored;
        _store.Changed += _onStored;
    }

    protected override void OnDisable()
    {
        if (_store != null) _store.Changed -= _onStored;
        _store = null;
    }

    // A store outlives its world in tests: a controller of a world that is gone lets go of it.
    private void OnStored(string key)
    {
        if (World.Current != _world)
        {
            OnDisable();
            return;
        }
        if (HeaderKeys.Contains(key)) InitStats();
    }

    protected override void Start()
    {
        InitPlayerProfileStats();
        InitCashAndCoins();
        CheckForGatling();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamAWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamBWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamsRoundKey, 0);
        Invoke(InitStartPopup, 0.5f);
    }

    public Sprite? GetPlayerAvatar() => StoredChoice.Of(avatarIcons, GameConfiguration.gamePlayerIcon);

    public string GetPlayerName() => GameConfiguration.GetPlayerName();
    public int GetPlayerPerkPoints() => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerPerksPoints);

    public void InitStats()
    {
        InitPlayerProfileStats();
        InitCashAndCoins();
    }

    public void InitPlayerProfileStats()
    {
        var p = playerStats;
        var avatar = GetPlayerAvatar();
        GameConfiguration.sprPlayerAvatar = avatar;
        if (p.img_PlayerIcon != null) p.img_PlayerIcon.sprite = avatar;
        int level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel);
        int perks = GetPlayerPerkPoints();
        int total = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints);
        string name = GetPlayerName();
        if (level != _shownLevel && p.txt_PlayerLevel != null) p.txt_PlayerLevel.text = level.ToString(CultureInfo.InvariantCulture);
        if (name != _shownName && p.txt_PlayerName != null) p.txt_PlayerName.text = name;
        if ((perks != _shownPerks || total != _shownTotal) && p.txt_PlayerPerkPoints != null)
            p.txt_PlayerPerkPoints.text = perks.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        // A total of 0 would leave the bar undefined: show it empty.
        if (p.img_PlayerLevelBar != null) p.img_PlayerLevelBar.fillAmount = total > 0 ? perks / (float)total : 0f;
        _shownLevel = level;
        _shownName = name;
        _shownPerks = perks;
        _shownTotal = total;
    }

    public void InitCashAndCoins()
    {
        int coins = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        if (coins == _shownCoins || txt_gold == null) return;
        _shownCoins = coins;
        txt_gold.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Awards the Gatling gun once its mode's cleared-level count in its episode reaches the count in
    /// the content exactly. Read from the content: the mode at catalog place 1 is team deathmatch here,
    /// which never counts cleared levels.
    /// </summary>
    public void CheckForGatling()
    {
        var c = content;
        if (c == null || (uint)c.GatlingWeaponIndex >= (uint)gameWeapons.Length) return;
        string key = GameConfiguration.ClearedLevelKey(c.GatlingMode, c.GatlingEpisode);
        if (GameConfiguration.GetGameIntegerGameValue(key) != c.GatlingClearedLevels) return;
        var weapon = gameWeapons[c.GatlingWeaponIndex];
        if (GameConfiguration.GetGameIntegerGameValue(weapon.WeaponName) != 0) return;
        GameConfiguration.SetintegerGameValue(weapon.WeaponName, 1);
        _dismiss ??= () => UIManager.Instance?.DismissPopup();
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Congratulations", "You have been awarded by a M-134 weapon.", ("OK", _dismiss));
    }

    private void InitStartPopup()
    {
        if (startPopup == null) return;
        var ads = AdsManager.Instance;
        if (ads != null && ads.HasRewardedVideo() && GameConfiguration.GetGameIntegerGameValue(GameConfiguration.rewardPopupKey) == 0)
        {
            startPopup.SetActive(true);
            GameConfiguration.SetintegerGameValue(GameConfiguration.rewardPopupKey, 1);
        }
        else startPopup.SetActive(false);
    }

    public void ShowRewardVideo()
    {
        startPopup?.SetActive(false);
        AdsManager.Instance?.ShowRewardedVideo(StartReward);
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>The start offer's reward, paid when the video's reward is granted.</summary>
    public void StartReward()
    {
        var c = content ?? LobbyContent.Shared;
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGrenade, c.StartRewardGrenades);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, c.StartRewardMedicalKits);
        CoinLedger.Add(c.StartRewardCoins, "start offer");
    }

    public void CloseStartPopup()
    {
        startPopup?.SetActive(false);
        GameConfiguration.PlayButtonSound();
    }

    public void OnTreasureMessage()
    {
        _dismiss ??= () => UIManager.Instance?.DismissPopup();
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Message", "When you fill your bank 80% then you will be able to break it.", ("OK", _dismiss));
        GameConfiguration.PlayButtonSound();
    }
}
