using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// An on/off option on a button: a press plays the click (as the sound was before the press), stores
/// 0 when the key read 1 and 1 otherwise, and shows the new state. It shows the stored state whenever
/// it is enabled and when another control changes the same key.
/// </summary>
public sealed class OptionToggle : Component
{
    public string key = "";
    public Button? btn;
    public Text? txt_State;
    public Image? img_State;
    public Sprite? spr_ON, spr_OFF;
    /// <summary>Runs after each press, once the new state is stored.</summary>
    public Action? changed;

    private int _shown = -1;

    public bool isOn => GameConfiguration.GetGameIntegerGameValue(key) == 1;

    protected override void Awake() => btn?.onClick.AddListener(OnPress);

    protected override void OnEnable() => Show();

    protected override void LateUpdate()
    {
        if ((isOn ? 1 : 0) != _shown) Show();
    }

    public void OnPress()
    {
        GameConfiguration.PlayButtonSound();
        GameOptions.Toggle(key);
        Show();
        changed?.Invoke();
    }

    public void Show()
    {
        bool on = isOn;
        _shown = on ? 1 : 0;
        if (txt_State != null) txt_State.text = on ? "ON" : "OFF";
        if (img_State != null && (spr_ON != null || spr_OFF != null)) img_State.sprite = on ? spr_ON : spr_OFF;
    }
}
