/*
 * Draws one button of the level grid and hands its click to the page. UILevelSelection sets the
 * controller, then calls CheckStatus on its items at every refresh and SetChosen whenever a level
 * is picked. The item keeps no progress of its own: its look is worked out at each redraw from the
 * page's current mode and cleared count.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One level button of the level grid: its number, lock, bonus marker and chosen frame.</summary>
public sealed class UILevelItem : Component
{
    public static readonly Color ClearedColor = new(0.35f, 0.9f, 0.45f, 1f);
    public static readonly Color NextColor = Color.white;
    public static readonly Color LockedColor = new(0.55f, 0.58f, 0.63f, 1f);

    public Button? btn_Level;
    public Text? txt_LevelIndex, txt_State;
    public GameObject? pnl_Locked, pnl_Bonus, obj_Chosen;
    public Image? img_Face;
    /// <summary>
    /// Counts from 1, while the mode's Levels array counts from 0.
    /// </summary>
    public int index;
    public UILevelSelection? controller;

    private Action? _click;

    protected override void Awake()
    {
        _click = OnClick;
        btn_Level?.onClick.AddListener(_click);
    }

    public void InitStats(int i, UILevelSelection c)
    {
        index = i;
        controller = c;
        if (txt_LevelIndex != null) txt_LevelIndex.text = i.ToString();
        CheckStatus();
    }

    /// <summary>Redraws the item for the page's mode and episode; the bonus marker is decided afresh from the level type.</summary>
    public void CheckStatus()
    {
        // Without a controller, set by InitStats or the page's Awake, there is no mode to draw
        // from.
        if (controller == null) return;
        var mode = controller.currentMode;
        // With 8 levels, item 8 shows and item 9 is hidden until a redraw finds a longer mode.
        bool present = index <= mode.Levels.Length;
        gameObject.SetActive(present);
        if (!present) return;
        int cleared = controller.Cleared;
        var look = ProgressionRules.LookOf(index, cleared);
        pnl_Locked?.SetActive(look == LevelLook.Locked);
        if (btn_Level != null) btn_Level.interactable = look != LevelLook.Locked;
        pnl_Bonus?.SetActive(ProgressionRules.ShowsBonus(mode, index, cleared));
        if (txt_LevelIndex != null)
            txt_LevelIndex.color = look switch { LevelLook.Cleared => ClearedColor, LevelLook.Next => NextColor, _ => LockedColor };
        if (txt_State != null)
        {
            txt_State.text = look switch
            {
                LevelLook.Cleared => "CLEARED",
                LevelLook.Next => "NEXT",
                _ => "",
            };
            // A locked item gets NextColor too, which never shows because its text is empty.
            txt_State.color = look == LevelLook.Cleared ? ClearedColor : NextColor;
        }
        if (img_Face != null)
            img_Face.color = look switch
            {
                LevelLook.Cleared => new Color(0.12f, 0.3f, 0.18f, 0.95f),
                LevelLook.Next => new Color(0.2f, 0.36f, 0.55f, 1f),
                _ => new Color(0.14f, 0.16f, 0.2f, 0.9f),
            };
    }

    public void SetChosen(bool chosen) => obj_Chosen?.SetActive(chosen);

    private void OnClick()
    {
        // Item 3 asks for position 2; the page turns that back into 3 and marks this item chosen.
        controller?.PopulateLevelInfo(index - 1);
        GameConfiguration.PlayButtonSound();
    }
}
