using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The level page of the mode stored under "gameMode" (restored whenever the page shows, so it is
/// the mode just played after a mission): the level grid with cleared, next and locked looks and
/// the reward levels' bonus markers, the chosen level's info, the loadout, tips, and Play, which
/// checks every gate again before it stores the choice and loads the episode.
/// </summary>
public sealed class UILevelSelection : Component
{
    public UIScreen? page;
    public GameObject? pnl_ModeStats, pnl_Levels;
    public Image? img_LevelCompleteBar, img_Weapon, img_Mode;
    public Text? txt_ModeTittle, txt_ModeLevels, txt_LevelDescription, txt_LevelPP, txt_LevelMinimumReward, txt_Tips,
        txt_MediKits, txt_Grenades, txt_WeaponType, txt_Lent;
    public Button? btn_Play;
    /// <summary>"BONUS ROUND" beside the mission text while a reward level is chosen.</summary>
    public GameObject? obj_BonusTag;
    /// <summary>The chosen level's soldiers: their tier and numbers, with the Easier / Normal / Harder switch.</summary>
    public DifficultyCard? difficultyCard;
    public UILevelItem[] ref_LevelItems = Array.Empty<UILevelItem>();
    public string[] tips = Array.Empty<string>();

    public ModeContent currentMode = new();
    public int selectedLevelIndex = 1;
    public int selectedEpisodeIndex;
    public bool isInitiated;

    private Action? _play, _refresh, _dismiss, _bonus;
    private static readonly WaitForSeconds OneSecond = new(1f);
    // A tip stays 2, 3 or 4 seconds.
    private static readonly WaitForSeconds[] TipWaits = { new(2f), new(3f), new(4f) };
    // The tips with their keys written in, made again only when a binding changes.
    private string[] _shownTips = Array.Empty<string>();
    private int _tipsRevision = -1;

    protected override void Awake()
    {
        _play = OnPlay;
        _dismiss = Dismiss;
        _bonus = MessageBonus;
        _refresh = Refresh;
        btn_Play?.onClick.AddListener(_play);
        page?.OnShow.AddListener(_refresh);
        foreach (var item in ref_LevelItems) item.controller = this;
    }

    protected override void Start()
    {
        Refresh();
        StartCoroutine(RandomTips());
    }

    /// <summary>Restores the mode and episode from the store and redraws the grid, the info and the loadout.</summary>
    public void Refresh()
    {
        var catalog = ContentCatalog.Shared;
        selectedEpisodeIndex = ProgressionRules.SettleSelectedEpisode(catalog.Episodes);
        int mode = ProgressionRules.RestoredMode(catalog.Modes,
            GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey), selectedEpisodeIndex);
        currentMode = catalog.Modes[mode];
        if (txt_ModeTittle != null) txt_ModeTittle.text = Title(currentMode.Name, catalog.Episodes[selectedEpisodeIndex].Name);
        if (img_Mode != null) img_Mode.sprite = ModeArt.Of(currentMode.Mode);
        InitStats();
        foreach (var item in ref_LevelItems) item.CheckStatus();
        InitLevelStats();
        // The bonus message is for a player looking at the page, not for one drawn while hidden.
        if (page == null || page.visibility) CheckForBonusRound();
    }

    public int Cleared => ProgressionRules.ClearedLevels(currentMode, selectedEpisodeIndex);

    // The page redraws on every show: its texts are made again only when what they say changed.
    private string? _titleMode, _titleEpisode, _descriptionOf;
    private string _title = "", _description = "";
    private int _descriptionIndex;
    private readonly HudNumber _mediKits = new(cached: -1), _grenades = new(cached: -1), _perkPoints = new(cached: -1),
        _minimumReward = new(cached: -1);
    private readonly CounterText _modeLevels = new();

    private string Title(string mode, string episode)
    {
        if (mode != _titleMode || episode != _titleEpisode)
        {
            _titleMode = mode;
            _titleEpisode = episode;
            _title = mode.ToUpperInvariant() + "  ·  " + episode.ToUpperInvariant();
        }
        return _title;
    }

    private string Description(int index, string description)
    {
        if (index != _descriptionIndex || description != _descriptionOf)
        {
            _descriptionIndex = index;
            _descriptionOf = description;
            _description = index + " - " + description;
        }
        return _description;
    }

    public void InitStats()
    {
        _mediKits.Set(txt_MediKits, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit));
        _grenades.Set(txt_Grenades, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
        // The gun the mission will put in the player's hands, by name and picture.
        if (ProgressionRules.MissionWeapon(currentMode, ContentCatalog.Shared.Weapons) is not { } weapon) return;
        if (txt_WeaponType != null) txt_WeaponType.text = weapon.WeaponName;
        if (img_Weapon != null) img_Weapon.sprite = StoreIcons.For(weapon);
    }

    public void InitLevelStats()
    {
        int count = currentMode.Levels.Length;
        if (count == 0)
        {
            pnl_ModeStats?.SetActive(false);
            pnl_Levels?.SetActive(false);
            return;
        }
        int c = Math.Min(Cleared, count);
        if (img_LevelCompleteBar != null) img_LevelCompleteBar.fillAmount = c / (float)count;
        if (txt_ModeLevels != null) _modeLevels.Set(txt_ModeLevels, c, count);
        PopulateLevelInfo(ProgressionRules.OfferedLevelPosition(Cleared, count));
        pnl_Levels?.SetActive(true);
        pnl_ModeStats?.SetActive(true);
    }

    /// <summary>Shows level position <paramref name="i"/> (from 0) in the info panel and marks it chosen.</summary>
    public void PopulateLevelInfo(int i)
    {
        if ((uint)i >= (uint)currentMode.Levels.Length) return;
        var level = currentMode.Levels[i];
        selectedLevelIndex = i + 1;
        if (txt_LevelDescription != null) txt_LevelDescription.text = Description(selectedLevelIndex, level.Description);
        _perkPoints.Set(txt_LevelPP, level.PerkPoints);
        _minimumReward.Set(txt_LevelMinimumReward, level.MinimumReward);
        obj_BonusTag?.SetActive(level.Type == LevelType.Reward);
        difficultyCard?.ShowLevel(level.Type == LevelType.Reward ? [] : currentMode.Levels, selectedLevelIndex);
        var lent = ProgressionRules.LentWeaponText(currentMode, ContentCatalog.Shared.Weapons);
        if (txt_Lent != null)
        {
            txt_Lent.text = lent ?? "";
            txt_Lent.gameObject.SetActive(lent != null);
        }
        foreach (var item in ref_LevelItems) item.SetChosen(item.index == selectedLevelIndex);
    }

    public void OnPlay()
    {
        var catalog = ContentCatalog.Shared;
        var nav = UIManager.Instance;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, currentMode.Index);
        // The page may have been drawn before a change elsewhere: every gate is checked again here.
        var blocked = ProgressionRules.CheckPlay(catalog, currentMode.Index, selectedLevelIndex, selectedEpisodeIndex, SceneManager.HasScene);
        if (blocked != null)
        {
            nav?.ShowPopup(UIPopupType.OneButtonPopup, "Message", blocked, ("OK", _dismiss!));
            GameConfiguration.PlayButtonSound();
            return;
        }
        nav?.LoadMission(currentMode, selectedLevelIndex, selectedEpisodeIndex);
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>When the level on offer is a reward level the player has not been told of yet, the player is told, once.</summary>
    public void CheckForBonusRound()
    {
        if (currentMode.Levels.Length == 0 || isInitiated) return;
        if ((uint)(selectedLevelIndex - 1) >= (uint)currentMode.Levels.Length) return;
        if (currentMode.Levels[selectedLevelIndex - 1].Type != LevelType.Reward) return;
        if (GameConfiguration.GetGameIntegerGameValue(BonusKey) == selectedLevelIndex) return;
        isInitiated = true;
        Invoke(_bonus!, 0.3f);
    }

    private string BonusKey => GameConfiguration.BonusShownKey(currentMode.Name, selectedEpisodeIndex);

    // Meant for a player on this page: not once the page has been left, nor after it while waiting its turn. A message
    // that never came up comes on the next visit.
    private void MessageBonus()
    {
        isInitiated = false;
        if (page != null && !page.visibility) return;
        int level = selectedLevelIndex;
        string key = BonusKey;
        UIManager.Instance?.ShowPopupOnPage(page, () => GameConfiguration.SetintegerGameValue(key, level), UIPopupType.OneButtonPopup,
            "Congratulations", "Bonus round is unlocked. Go and get your reward.", ("OK", _dismiss!));
    }

    private IEnumerator RandomTips()
    {
        yield return OneSecond;
        while (true)
        {
            if (tips.Length > 0 && txt_Tips != null) txt_Tips.text = ShownTip(Random.Range(0, tips.Length));
            yield return TipWaits[Random.Range(2, 5) - 2];
        }
    }

    private string ShownTip(int i)
    {
        int revision = Bindings.Controls.revision;
        if (_tipsRevision != revision || _shownTips.Length != tips.Length)
        {
            _shownTips = new string[tips.Length];
            for (int k = 0; k < tips.Length; k++) _shownTips[k] = BoundKeyText.Format(tips[k]);
            _tipsRevision = revision;
        }
        return _shownTips[i];
    }

    private void Dismiss()
    {
        UIManager.Instance?.DismissPopup();
        GameConfiguration.PlayButtonSound();
    }
}
