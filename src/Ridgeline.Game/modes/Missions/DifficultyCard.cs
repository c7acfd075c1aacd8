using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The open difficulty card: the soldiers' tier and what it does in plain numbers, from the same
/// content the soldiers are given. On the level page it also carries the Easier / Normal / Harder
/// steps, which move the card to the tier the level will really have; a step that gives this level
/// no other tier is shown disabled, and a line says what the chosen step changes.
/// </summary>
public sealed class DifficultyCard : Component
{
    public Text? txt_Title, txt_Body, txt_Effect;
    /// <summary>The steps Easier, Normal and Harder, in that order (none on a card without the switch).</summary>
    public Button?[] btn_Steps = Array.Empty<Button?>();
    /// <summary>The long form (every range and rate) or the one-line form of a small panel.</summary>
    public bool longForm = true;
    public DifficultyCatalog catalog = DifficultyCatalog.Shared;

    private LevelContent[]? _levels;
    private int _level;
    private readonly Action?[] _choose = new Action?[3];

    /// <summary>The tier shown last.</summary>
    public DifficultyTier? tier { get; private set; }

    protected override void Awake()
    {
        for (int i = 0; i < btn_Steps.Length && i < _choose.Length; i++)
        {
            int shift = i - 1;
            _choose[i] = () => ChooseShift(shift);
            btn_Steps[i]?.onClick.AddListener(_choose[i]!);
        }
    }

    /// <summary>Shows the tier level <paramref name="level"/> (from 1) of these levels gets with the stored shift.</summary>
    public void ShowLevel(LevelContent[] levels, int level)
    {
        _levels = levels;
        _level = level;
        if (levels.Length == 0 || catalog.Tiers.Count == 0) { gameObject.SetActive(false); return; }
        gameObject.SetActive(true);
        int shift = DifficultyRules.StoredShift();
        Show(DifficultyRules.TierOf(catalog, levels, level, shift));
        ShowSteps(levels, level, shift);
    }

    public void Show(DifficultyTier t)
    {
        if (tier == t) return;
        tier = t;
        var hits = catalog.HitsOf(t);
        if (txt_Title != null) txt_Title.text = "SOLDIERS: " + t.Name.ToUpperInvariant();
        if (txt_Body != null) txt_Body.text = longForm ? DifficultyRules.CardText(t, hits) : DifficultyRules.ShortText(t, hits);
    }

    private (LevelContent[]? levels, int level, int shift) _stepsShown;

    private void ShowSteps(LevelContent[] levels, int level, int shift)
    {
        // A redraw of the same level and step changes nothing (and builds no text).
        if (_stepsShown == (levels, level, shift)) return;
        _stepsShown = (levels, level, shift);
        for (int i = 0; i < btn_Steps.Length; i++)
        {
            var b = btn_Steps[i];
            if (b == null) continue;
            int step = i - 1;
            bool works = DifficultyRules.StepChangesTier(catalog, levels, level, step);
            b.interactable = works;
            if (b.targetGraphic != null) b.targetGraphic.color = LobbyUi.ColorOf(step == shift ? LobbyUi.ButtonRole.Primary : LobbyUi.ButtonRole.Muted);
            // A step that changes nothing reads faint, not merely grey.
            if (b.GetComponentInChildren<Text>() is { } label) label.color = LobbyUi.TextColor.WithAlpha(works ? 1f : 0.35f);
        }
        if (txt_Effect != null) txt_Effect.text = DifficultyRules.StepText(catalog, levels, level, shift);
    }

    /// <summary>Stores the step (-1 Easier, 0 Normal, 1 Harder) and shows the tier it gives this level.</summary>
    public void ChooseShift(int shift)
    {
        DifficultyRules.StoreShift(shift);
        if (_levels != null) ShowLevel(_levels, _level);
        GameConfiguration.PlayButtonSound();
    }
}
