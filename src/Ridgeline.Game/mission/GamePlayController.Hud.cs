using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>HUD buttons and the super power, kept small: auto-shoot toggles the stored switch.</summary>
public sealed partial class GamePlayController
{
    public Button? btn_MedicalKit, btn_AutoShoot;
    public GameObject? autoShootOn;
    public Image? img_Crosshair;
    public Color aimedColor = new(1f, 0.25f, 0.2f, 1f);
    public Color normalColor = Color.white;

    private void BindHudButtons()
    {
        btn_MedicalKit?.onClick.AddListener(OnMedicalKit);
        btn_AutoShoot?.onClick.AddListener(OnAutoShoot);
    }

    public void OnAutoShoot()
    {
        int on = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1 ? 0 : 1;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameAutoShootKey, on);
        InitAutoShootButton();
        GameConfiguration.PlayButtonSound();
    }

    public void InitAutoShootButton()
    {
        if (autoShootOn != null)
            autoShootOn.SetActive(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1);
    }

    /// <summary>Super power set-up of the assault and heavy modes; none is offered yet.</summary>
    public void InitPlayerSuperPower() => OnInitSuperPower();

    partial void OnInitSuperPower();

    public void SetAimedColor()
    {
        if (img_Crosshair != null) img_Crosshair.color = aimedColor;
    }

    public void SetNormalColor()
    {
        if (img_Crosshair != null) img_Crosshair.color = normalColor;
    }

    /// <summary>The scope overlay follows the held weapon's scope.</summary>
    public void ZoomToggle()
    {
        if (scrnScope != null) scrnScope.SetActive(curr_Weapon != null && curr_Weapon.isScoped);
    }

    /// <summary>Floating damage numbers at a hit body part; none yet.</summary>
    public void TriggerFloatingDamage(GameObject part, int amount) => OnFloatingDamage(part, amount);

    partial void OnFloatingDamage(GameObject part, int amount);

    /// <summary>The coin burst at a kill; none yet.</summary>
    public void PlayCoinBurst(Vector3 position) => OnCoinBurst(position);

    partial void OnCoinBurst(Vector3 position);
}
