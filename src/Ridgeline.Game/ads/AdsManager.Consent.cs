using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The advertising consent gate of the start scene. The consent panel is the first child of the manager's object.</summary>
public sealed partial class AdsManager
{
    public string privacyPolicyLink = "";
    /// <summary>Whether the manager itself moves on to the lobby when consent is already stored.</summary>
    public bool loadScene;

    private GameObject? ConsentPanel => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    private void ConsentGate()
    {
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.consentStatusKey) == 1)
        {
            if (loadScene) Invoke(LoadScene, 3f);
            return;
        }
        ConsentPanel?.SetActive(true);
    }

    public void OnClickYesConsent()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.consentStatusKey, 1);
        ConsentPanel?.SetActive(false);
    }

    /// <summary>Declining quits without storing anything, so the panel comes up again next time.</summary>
    public void OnClickNoConsent() => Application.Quit();

    public void OnClickPrivacyPolicy() => Application.OpenURL(privacyPolicyLink);

    public void LoadScene() => SceneManager.LoadScene(1);
}
