using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The settings page's own options: sound, music, automatic fire and aim assist toggles, the look
/// sensitivity slider and the privacy policy. Every change is stored at once and heard or felt at
/// once (the options applier makes the store true in every scene). A toggle stores 0 when its key
/// reads 1 and 1 otherwise.
/// </summary>
public sealed class UISetting : Component
{
    public Button? btn_Sound, btn_Music, btn_AutoShoot, btn_AimAsist, btn_privacy;
    public Slider? sldr_Sensitivity;
    public Text? txt_Sensitivity;
    public Sprite? spr_ON, spr_OFF;
    public string privacyPolicyLink = "";

    private bool _wired;

    protected override void Start()
    {
        if (!_wired)
        {
            _wired = true;
            btn_Sound?.onClick.AddListener(OnSound);
            btn_Music?.onClick.AddListener(OnMusic);
            btn_AutoShoot?.onClick.AddListener(OnAutoShoot);
            btn_privacy?.onClick.AddListener(OnPrivacy);
            btn_AimAsist?.onClick.AddListener(OnAimAsist);
            sldr_Sensitivity?.onValueChanged.AddListener(_ => OnSensitivity());
        }
        InitSound();
        InitMusic();
        InitAutoShoot();
        InitAimAsist();
        InitSensitivity();
    }

    private static bool On(string key) => GameConfiguration.GetGameIntegerGameValue(key) == 1;

    private void Face(Button? b, bool on)
    {
        if (b?.targetGraphic is Image img) img.sprite = on ? spr_ON : spr_OFF;
    }

    public void InitSound()
    {
        Face(btn_Sound, On(GameConfiguration.gameSoundKey));
        OptionsApplier.ApplyAudio();
    }

    public void InitMusic()
    {
        Face(btn_Music, On(GameConfiguration.gameMusicKey));
        OptionsApplier.ApplyAudio();
    }

    public void InitAutoShoot() => Face(btn_AutoShoot, On(GameConfiguration.gameAutoShootKey));

    public void InitAimAsist() => Face(btn_AimAsist, On(GameConfiguration.gameAimAsistKey));

    /// <summary>The slider shows the sensitivity play uses: an unset one is 1.</summary>
    public void InitSensitivity()
    {
        if (sldr_Sensitivity == null) return;
        sldr_Sensitivity.value = GameOptions.Sensitivity;
        if (txt_Sensitivity != null) txt_Sensitivity.text = OptionWidgets.Times(sldr_Sensitivity.value);
    }

    private void Toggle(string key, Action show)
    {
        GameConfiguration.PlayButtonSound();
        GameOptions.Toggle(key);
        show();
    }

    public void OnSound() => Toggle(GameConfiguration.gameSoundKey, InitSound);
    public void OnMusic() => Toggle(GameConfiguration.gameMusicKey, InitMusic);
    public void OnAutoShoot() => Toggle(GameConfiguration.gameAutoShootKey, InitAutoShoot);
    public void OnAimAsist() => Toggle(GameConfiguration.gameAimAsistKey, InitAimAsist);

    public void OnSensitivity()
    {
        if (sldr_Sensitivity == null) return;
        GameConfiguration.SetFloatGameValue(GameConfiguration.gameSensitivityKey, sldr_Sensitivity.value);
        if (txt_Sensitivity != null) txt_Sensitivity.text = OptionWidgets.Times(sldr_Sensitivity.value);
    }

    public void OnPrivacy()
    {
        GameConfiguration.PlayButtonSound();
        UIManager.Instance?.ShowPopup(UIPopupType.TwoButtonPopup, "Privacy Policy", "Do you wanna review privacy policy on our website? ",
            ("Yes", OnOK), ("No", OnNo));
    }

    public void OnOK()
    {
        GameConfiguration.PlayButtonSound();
        bool opened = Application.OpenURL(privacyPolicyLink);
        UIManager.Instance?.DismissPopup();
        // Without a browser the player is told where the page is rather than left wondering.
        if (!opened)
            UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Sorry", "No web browser could be opened. The page is:\n" + privacyPolicyLink,
                ("OK", OnNo));
    }

    public void OnNo()
    {
        GameConfiguration.PlayButtonSound();
        UIManager.Instance?.DismissPopup();
    }
}
