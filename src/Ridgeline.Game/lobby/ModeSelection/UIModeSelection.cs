using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The mode page: one card per available mode of the selected episode, locked until enough levels
/// of the gate's mode are cleared in that episode. An open level mode is stored under "gameMode"
/// and opens level selection; team deathmatch goes to team assembly and teams-up loads at once.
/// </summary>
public sealed class UIModeSelection : Component
{
    public UIModeCard[] gameModes = Array.Empty<UIModeCard>();
    public Text? txt_Episode;
    public Image? img_Episode;
    public UIScreen? page;
    public int selectedEpisodeIndex;

    private Action? _refresh, _dismiss;
    private readonly UpperText _episodeTitle = new();

    protected override void Awake()
    {
        _dismiss = Dismiss;
        _refresh = Refresh;
        page?.OnShow.AddListener(_refresh);
        foreach (var card in gameModes)
        {
            int i = card.index;
            card.btn_Mode?.onClick.AddListener(() =>
            {
                InitGameMode(i);
                GameConfiguration.PlayButtonSound();
            });
            card.gameObject.SetActive(ContentCatalog.Shared.Modes[i].IsAvailable);
        }
    }

    protected override void Start() => Refresh();

    /// <summary>Redraws the episode header and every card's lock for the selected episode.</summary>
    public void Refresh()
    {
        var catalog = ContentCatalog.Shared;
        selectedEpisodeIndex = ProgressionRules.SettleSelectedEpisode(catalog.Episodes);
        if (txt_Episode != null) txt_Episode.text = _episodeTitle.Of(catalog.Episodes[selectedEpisodeIndex].Name);
        if (img_Episode != null) img_Episode.sprite = EpisodeArt.Of(selectedEpisodeIndex);
        foreach (var card in gameModes) card.Draw(CheckForModeStatus(card.index), selectedEpisodeIndex);
    }

    public bool CheckForModeStatus(int mode)
    {
        selectedEpisodeIndex = ProgressionRules.SettleSelectedEpisode(ContentCatalog.Shared.Episodes);
        return ProgressionRules.IsModeOpen(ContentCatalog.Shared.Modes, mode, selectedEpisodeIndex);
    }

    public void InitGameMode(int i)
    {
        var modes = ContentCatalog.Shared.Modes;
        if ((uint)i >= (uint)modes.Count || !modes[i].IsAvailable) return;
        var nav = UIManager.Instance;
        if (!CheckForModeStatus(i))
        {
            nav?.ShowPopup(UIPopupType.OneButtonPopup, "Message", ProgressionRules.ModeLockedText(modes, i), ("OK", _dismiss!));
            return;
        }
        var mode = modes[i];
        // A team match has no level page to check the map again: it is checked before the team is assembled.
        if (mode.Mode is GameModes.TDM or GameModes.TeamsUp && nav != null && nav.RefusedPlay(mode.Index, 1, selectedEpisodeIndex)) return;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, mode.Index);
        if (mode.Mode == GameModes.TDM)
        {
            GameConfiguration.isTDM = true;
            // A lobby without team assembly says so and stays where it is: the navigator sees to that.
            nav?.GoToScreen(UIScreenType.TDMTeams);
            return;
        }
        if (mode.Mode == GameModes.TeamsUp)
        {
            (GameConfiguration.teamAData, GameConfiguration.teamBData) = TeamRosters.GetTeams();
            nav?.LoadMission(mode, 1, selectedEpisodeIndex);
            return;
        }
        nav?.GoToScreen(UIScreenType.LevelSelection);
    }

    private void Dismiss()
    {
        UIManager.Instance?.DismissPopup();
        GameConfiguration.PlayButtonSound();
    }
}
