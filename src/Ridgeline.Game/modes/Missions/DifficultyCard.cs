using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The open difficulty card: the soldiers' tier and what it does in plain numbers, from the same
/// content the soldiers are given. On the level page it also carries the Easier / Normal / Harder
/// switch, which moves the card to the tier the level will really have.
/// </summary>
public sealed class DifficultyCard : Component
{
    public Text? txt_Title, txt_Body, txt_Shift;
    public Button? btn_Shift;
    /// <summary>The long form (every range and rate) or the one-line form of a small panel.</summary>
    public bool longForm = true;
    public DifficultyCatalog catalog = DifficultyCatalog.Shared;

    private LevelContent[]? _levels;
    private int _level;
    private Action? _cycle;

    /// <summary>The tier shown last.</summary>
    public DifficultyTier? tier { get; private set; }

    protected override void Awake()
    {
        _cycle = CycleShift;
        btn_Shift?.onClick.AddListener(_cycle);
    }

    /// <summary>Shows the tier level <paramref name="level"/> (from 1) of these levels gets with the stored shift.</summary>
    public void ShowLevel(LevelContent[] levels, int level)
    {
        _levels = levels;
        _level = level;
        if (levels.Length == 0 || catalog.Tiers.Count == 0) { gameObject.SetActive(false); return; }
        gameObject.SetActive(true);
        Show(DifficultyRules.TierOf(catalog, levels, level, DifficultyRules.StoredShift()));
    }

    public void Show(DifficultyTier t)
    {
        int shift = DifficultyRules.StoredShift();
        if (tier == t && _shown == shift) return;
        tier = t;
        _shown = shift;
        var hits = catalog.HitsOf(t);
        if (txt_Title != null) txt_Title.text = "SOLDIERS: " + t.Name.ToUpperInvariant();
        if (txt_Body != null) txt_Body.text = longForm ? DifficultyRules.CardText(t, hits) : DifficultyRules.ShortText(t, hits);
        if (txt_Shift != null) txt_Shift.text = DifficultyRules.ShiftName(shift).ToUpperInvariant();
    }

    private int _shown = int.MinValue;

    /// <summary>Easier → Normal → Harder → Easier.</summary>
    public void CycleShift()
    {
        int next = DifficultyRules.StoredShift() + 1;
        DifficultyRules.StoreShift(next > 1 ? -1 : next);
        if (_levels != null) ShowLevel(_levels, _level);
        GameConfiguration.PlayButtonSound();
    }
}
