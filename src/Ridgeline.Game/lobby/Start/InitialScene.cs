using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The start scene's first-run name entry and its way on to the lobby. The lobby loads 3 seconds
/// after both the name (asked once per device) and the advertising consent are settled, and only
/// once, however the two come in.
/// </summary>
public sealed class InitialScene : Component
{
    public const float LoadDelay = 3f;

    public InputField? input_Name;
    public GameObject? pnl;
    /// <summary>Shown while the lobby is on its way, so the wait reads as loading.</summary>
    public Text? txt_Status;

    private bool _loadScheduled, _focused;
    private Action? _load;

    protected override void Start() => Init();

    public void Init()
    {
        bool ask = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.firstTimePlayerNameKey) == 0;
        pnl?.SetActive(ask);
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 0);
        input_Name?.onEndEdit.AddListener(OnEndEdit);
    }

    // Return in the name field confirms; Esc or a click elsewhere only ends the edit.
    private void OnEndEdit(string _)
    {
        if (Input.GetKeyDown(KeyCode.Return) && pnl != null && pnl.activeSelf) OnEnter();
    }

    public void OnEnter()
    {
        var text = input_Name?.text ?? "";
        GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerNameKey, text.Length == 0 ? "Player" : text);
        GameConfiguration.PlayButtonSound();
        pnl?.SetActive(false);
        GameConfiguration.SetintegerGameValue(GameConfiguration.firstTimePlayerNameKey, 1);
    }

    private static bool ConsentGiven => AdsManager.Instance is not { } ads || ads.HasConsent;

    protected override void Update()
    {
        if (_loadScheduled) return;
        bool named = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.firstTimePlayerNameKey) == 1;
        if (named && ConsentGiven)
        {
            _loadScheduled = true;
            _load ??= LoadScene;
            Invoke(_load, LoadDelay);
            if (txt_Status != null)
            {
                txt_Status.text = "Welcome, " + GameConfiguration.GetPlayerName() + ". Heading to base...";
                txt_Status.gameObject.SetActive(true);
            }
            return;
        }
        // Once the consent question is out of the way the name field takes the keyboard at once.
        if (!_focused && !named && ConsentGiven && input_Name != null && input_Name.isActiveAndEnabled)
        {
            _focused = true;
            input_Name.ActivateInputField();
        }
    }

    public void LoadScene() => SceneManager.LoadScene(1);
}
