using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>HUD buttons and the super power, kept small: auto-shoot toggles the stored switch.</summary>
public sealed partial class GamePlayController
{
    public Button? btn_MedicalKit, btn_AutoShoot;
    public Button? btn_Pause;
    public GameObject? autoShootOn;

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
}
