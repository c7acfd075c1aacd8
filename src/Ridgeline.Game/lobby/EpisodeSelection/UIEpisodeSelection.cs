using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The episode page: one card per episode, opened by the progress of the previous episode or by
/// rewarded videos. The chosen episode is stored under "selectedEnv"; Next goes on to the modes.
/// </summary>
public sealed class UIEpisodeSelection : Component
{
    public UIGameEpisode[] episodes = Array.Empty<UIGameEpisode>();
    public Button? btn_Next;
    public UIScreen? page;

    private Action? _next, _refresh;

    protected override void Awake()
    {
        _next = OnNext;
        btn_Next?.onClick.AddListener(_next);
        _refresh = Refresh;
        page?.OnShow.AddListener(_refresh);
    }

    protected override void Start() => InitEpisodeSelection();

    /// <summary>Evaluates the gates and draws every episode; runs once per lobby load, as the gates do.</summary>
    public void InitEpisodeSelection()
    {
        var catalog = ContentCatalog.Shared;
        ProgressionRules.EvaluateEpisodeGates(catalog.Episodes, catalog.Modes);
        // A stored episode out of range or still locked falls back to one that can be played.
        ProgressionRules.SettleSelectedEpisode(catalog.Episodes);
        foreach (var e in episodes) e.InitEpisode(this);
        Refresh();
    }

    /// <summary>Marks the chosen card.</summary>
    public void Refresh()
    {
        int selected = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        foreach (var e in episodes) e.SetSelected(e.episodeAttributes.Index == selected);
    }

    public void OnEpisode(int i)
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedEnvironment, i);
        Refresh();
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>On to the modes; straight back when the player came from there, so the history does not loop.</summary>
    public void OnNext()
    {
        var nav = UIManager.Instance;
        if (nav != null)
        {
            if (nav.historyStack.Count > 0 && nav.historyStack.Peek() == UIScreenType.ModeSelection) nav.GoBack();
            else nav.GoToScreen(UIScreenType.ModeSelection);
        }
        GameConfiguration.PlayButtonSound();
    }
}
