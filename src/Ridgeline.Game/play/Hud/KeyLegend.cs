using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's compact key legend beside the health panel: a key and a word for each action of
/// <see cref="Table"/>, the kit and grenade counts on their rows and the super power's charge on its
/// own. It stands in for the touch cluster when the player picks the legend; with everything hidden
/// only the rows with a count stay. Rows that do not apply (no power armed) drop out and the rest close up.
/// The keys are the bound ones; a longer key after a rebind widens the columns rather than running into the next.
/// </summary>
public sealed class KeyLegend : Component
{
    public const int Columns = 2;
    public const float CellWidth = 194f, CellHeight = 28f, Padding = 6f;

    /// <summary>
    /// The legend's rows in the order they are read: the row's name, the action it stands for, its keys
    /// (each {Action} the key bound to it now, see <see cref="BoundKeyText"/>) and the word beside them.
    /// </summary>
    public static readonly (string name, PlayAction action, string keys, string caption)[] Table =
    [
        ("Fire", PlayAction.Fire, "{Fire}", "Fire"),
        ("Zoom", PlayAction.Zoom, "{Zoom}", "Aim"),
        ("Reload", PlayAction.Reload, "{Reload}", "Reload"),
        ("Weapons", PlayAction.Weapon1, "{Weapon1}-{Weapon9}", "Weapons"),
        ("Grenade", PlayAction.Grenade, "{Grenade}", "Grenade"),
        ("MedicalKit", PlayAction.MedicalKit, "{MedicalKit}", "Med kit"),
        ("SuperPower", PlayAction.SuperPower, "{SuperPower}", "Power"),
        ("Pause", PlayAction.Pause, "{Pause}", "Pause"),
    ];

    public const string AutoFireCaption = "Fire (auto)";

    public sealed class Row
    {
        public PlayAction action;
        public RectTransform cell = null!;
        public Text caption = null!;
        /// <summary>The key tag, kept to the key bound now.</summary>
        public BoundKeyText? keys;
        public Text? count;
        public Image? gauge;
    }

    public GamePlayController? controller;
    public Image? background;
    public Row[] rows = Array.Empty<Row>();

    private readonly HudNumber _kits = new(cap: 99), _grenades = new(cap: 99);
    private OnScreenButtonsMode _mode = (OnScreenButtonsMode)(-1);
    private int _shownMask = -1, _keysSeen = -1;
    private float _column = CellWidth;

    /// <summary>The width of a column now: <see cref="CellWidth"/>, or more when a bound key needs it.</summary>
    public float columnWidth => _column;

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var mode = GameOptions.Buttons;
        bool legend = mode == OnScreenButtonsMode.Legend, hidden = mode == OnScreenButtonsMode.Hidden;
        _mode = mode;
        var c = controller;
        bool power = c?.btnSuperPower != null && c.btnSuperPower.gameObject.activeSelf;
        int revision = Bindings.Controls.revision;
        if (revision != _keysSeen)
        {
            // The tags are brought up to date first, so the columns are measured on the new keys.
            _keysSeen = revision;
            foreach (var r in rows) r.keys?.Refresh();
            _shownMask = -1;
        }
        int mask = 0;
        for (int i = 0; i < rows.Length; i++)
            if (Shows(rows[i], legend, hidden, power)) mask |= 1 << i;
        if (mask != _shownMask) Lay(mask);

        foreach (var r in rows)
        {
            switch (r.action)
            {
                case PlayAction.Grenade:
                    _grenades.Set(r.count, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
                    break;
                case PlayAction.MedicalKit:
                    _kits.Set(r.count, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit));
                    break;
                case PlayAction.Fire:
                    r.caption.text = GameOptions.AutoShoot ? AutoFireCaption : Caption(PlayAction.Fire);
                    break;
                case PlayAction.SuperPower when power:
                    // Dim while charging; the bar under the word fills as the gauge does.
                    bool ready = c!.btnSuperPower!.IsInteractable();
                    r.caption.color = r.caption.color with { a = ready ? 1f : 0.5f };
                    if (r.gauge != null)
                    {
                        var fill = c.img_superPowerFill;
                        r.gauge.fillAmount = ready || fill == null ? 1f : fill.fillAmount;
                    }
                    break;
            }
        }
    }

    public OnScreenButtonsMode mode => _mode;

    private static bool Shows(Row r, bool legend, bool hidden, bool power)
    {
        if (hidden) return r.count != null;
        if (!legend) return false;
        return r.action != PlayAction.SuperPower || power;
    }

    /// <summary>Visible rows fill the grid from the top left, the panel is as tall as they need.</summary>
    private void Lay(int mask)
    {
        _shownMask = mask;
        _column = CellWidth;
        for (int i = 0; i < rows.Length; i++)
            if ((mask & (1 << i)) != 0) _column = MathF.Max(_column, Needs(rows[i]));
        int shown = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            bool on = (mask & (1 << i)) != 0;
            rows[i].cell.gameObject.SetActive(on);
            if (!on) continue;
            int col = shown % Columns, line = shown / Columns;
            rows[i].cell.anchoredPosition = new Vector2(Padding + col * _column, -Padding - line * CellHeight);
            rows[i].cell.sizeDelta = new Vector2(_column, CellHeight);
            shown++;
        }
        int lines = (shown + Columns - 1) / Columns;
        var rt = gameObject.rectTransform;
        rt.sizeDelta = new Vector2(2f * Padding + Columns * _column, 2f * Padding + lines * CellHeight);
        if (background != null) background.enabled = shown > 0;
    }

    /// <summary>The row's tag, the gap, its longest word and its count, side by side.</summary>
    private static float Needs(Row r)
    {
        float tag = r.keys?.keyTag != null ? r.keys.keyTag.sizeDelta.X : 0f;
        float word = MathF.Max(r.caption.preferredWidth,
            r.action == PlayAction.Fire ? TextMetrics.Measure(AutoFireCaption, r.caption.fontSize, r.caption.fontStyle).X : 0f);
        return tag + CaptionGap + word + (r.count != null ? CountWidth : Padding);
    }

    /// <summary>Between a key tag and its word, and the room a count keeps at the cell's right.</summary>
    public const float CaptionGap = 8f, CountWidth = 60f;

    public static string Caption(PlayAction action)
    {
        foreach (var row in Table)
            if (row.action == action) return row.caption;
        return "";
    }
}
