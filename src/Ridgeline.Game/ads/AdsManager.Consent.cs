using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The advertising consent gate of the start scene. The consent panel is the first child of the manager's object.</summary>
public sealed partial class AdsManager
{
    public string privacyPolicyLink = "";
    /// <summary>Whether the manager itself moves on to the lobby when consent is already stored.</summary>
    public bool loadScene;

    private GameObject? ConsentPanel => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    /// <summary>Skips the question for a development run (set by the start scene's builder).</summary>
    public bool skipConsent;

    /// <summary>Consent is stored, or there is no panel to ask with.</summary>
    public bool HasConsent =>
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.consentStatusKey) == 1 || ConsentPanel == null || skipConsent;

    private void ConsentGate()
    {
        if (HasConsent)
        {
            ConsentPanel?.SetActive(false);
            InitNetwork();
            if (loadScene) Invoke(LoadScene, 3f);
            return;
        }
        ConsentPanel?.SetActive(true);
    }

    public void OnClickYesConsent()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.consentStatusKey, 1);
        ConsentPanel?.SetActive(false);
        InitNetwork();
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>Declining quits without storing anything, so the panel comes up again next time.</summary>
    public void OnClickNoConsent() => Application.Quit();

    /// <summary>Opens the privacy page; false when no browser could be opened (the start scene then shows the address).</summary>
    public bool OnClickPrivacyPolicy() => Application.OpenURL(privacyPolicyLink);

    public void LoadScene() => SceneManager.LoadScene(1);
}
