using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One mode's card on the mode page: picture, name and, while locked, what opens it.</summary>
public sealed class UIModeCard : Component
{
    public int index;
    public Button? btn_Mode;
    public Text? txt_Name, txt_State;
    public GameObject? pnl_Locked;
    public Image? img_Mode;

    public void Draw(bool open, int episode)
    {
        var modes = ContentCatalog.Shared.Modes;
        var mode = modes[index];
        pnl_Locked?.SetActive(!open);
        if (img_Mode != null) img_Mode.color = open ? Color.white : new Color(0.45f, 0.45f, 0.5f, 1f);
        if (txt_State == null) return;
        // The text is made again only when what it says changed: the page redraws on every show.
        int cleared = open && mode.Levels.Length > 0 ? ProgressionRules.ClearedLevels(mode, episode) : -1;
        if (_stateText != null && _stateOpen == open && _stateCleared == cleared && _stateMode == mode)
        {
            txt_State.text = _stateText;
            return;
        }
        _stateOpen = open;
        _stateCleared = cleared;
        _stateMode = mode;
        if (!open)
            _stateText = "CLEAR " + mode.CompleteLevelsCount + " " + modes[mode.CompleteLevelsModeIndex].Name.ToUpperInvariant() + " LEVELS";
        else if (mode.Levels.Length > 0)
            _stateText = cleared + "/" + mode.Levels.Length + " CLEARED";
        else _stateText = mode.Mode == GameModes.TDM ? "TEAM VS TEAM · TIMED" : "5 VS 5 · ROUNDS";
        txt_State.text = _stateText;
    }

    private string? _stateText;
    private bool _stateOpen;
    private int _stateCleared;
    private ModeContent? _stateMode;
}
