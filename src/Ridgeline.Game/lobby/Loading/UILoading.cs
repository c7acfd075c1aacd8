using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The loading page: asks for an interstitial, then loads the named scene 3 seconds later. The bar
/// runs up over the wait and shows the load's own progress once the load is under way.
/// </summary>
public sealed class UILoading : Component
{
    public Image? img_Filler;
    public string sceneName = "";
    public const float LoadDelay = 3f;

    private AsyncOperation? _pending;
    private float _elapsed;
    private bool _waiting;

    public void Init(string sceneName)
    {
        if (_waiting || _pending != null) return;
        if (!SceneManager.HasScene(sceneName))
        {
            Log.Warn($"The loading page was asked for an unknown scene '{sceneName}'; back to the lobby.");
            BackToLobby();
            return;
        }
        this.sceneName = sceneName;
        AdsManager.Instance?.ShowInterstitial();
        _waiting = true;
        _elapsed = 0f;
        SetFill(0f);
    }

    // In the lobby the navigator takes the player home; elsewhere the lobby scene is loaded.
    private static void BackToLobby()
    {
        var navigator = FindObjectOfType<UIManager>();
        if (navigator != null)
        {
            navigator.ReturnHome();
            return;
        }
        if (SceneManager.HasScene(GamePlayController.LobbySceneName)) SceneManager.LoadScene(GamePlayController.LobbySceneName);
    }

    private void LoadNow()
    {
        _waiting = false;
        _pending = SceneManager.LoadSceneAsync(sceneName);
    }

    protected override void Update()
    {
        if (_pending != null) SetFill(0.9f + 0.1f * _pending.progress);
        else if (_waiting)
        {
            // Unscaled: the wait runs on under a full-screen ad, which holds only the play.
            _elapsed += Time.unscaledDeltaTime;
            SetFill(0.9f * Math.Min(_elapsed / LoadDelay, 1f));
            if (_elapsed >= LoadDelay) LoadNow();
        }
    }

    private void SetFill(float value)
    {
        if (img_Filler != null) img_Filler.fillAmount = value;
    }
}
