using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One lobby page, a direct child of the UI root, faded in and out by its canvas group. A hidden
/// page stays active at opacity 0 with input off, so every page wakes when the lobby loads.
/// Its navigation buttons and Back button are bound to the navigator at creation.
/// </summary>
public sealed class UIScreen : Component
{
    public const float FadeTolerance = 0.01f;

    public bool visibility = true;
    public bool isFading;
    public float targetAlpha = 1f;
    public float currentVelocity;
    public float timeToFade = 0.15f;
    public CanvasGroup? canvasGroup;
    public UIScreenType screenID;
    public List<NavigationPair> ButtonToScreenList = new();
    public Button? backButton;
    public GameEvent OnShow { get; } = new();
    public GameEvent OnHide { get; } = new();

    private Action? _postFadeAction;

    public bool isVisible
    {
        get => visibility;
        set
        {
            visibility = value;
            isFading = true;
            targetAlpha = value ? 1f : 0f;
            // A continuation kept from an earlier fade would otherwise run again at this fade's end.
            _postFadeAction = null;
        }
    }

    /// <summary>True while a continuation waits for the running fade to end.</summary>
    public bool hasPendingAction => _postFadeAction != null;

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        foreach (var pair in ButtonToScreenList)
        {
            var target = pair.screen;
            pair.button?.onClick.AddListener(() =>
            {
                UIManager.Instance?.GoToScreen(target);
                GameConfiguration.PlayButtonSound();
            });
        }
        backButton?.onClick.AddListener(() =>
        {
            UIManager.Instance?.GoBack();
            GameConfiguration.PlayButtonSound();
        });
    }

    public void Show(Action? postFadeAction)
    {
        targetAlpha = 1f;
        visibility = true;
        isFading = true;
        ToggleInteractivity(true);
        _postFadeAction = postFadeAction;
        OnShow.Invoke();
    }

    public void Hide(Action? postFadeAction)
    {
        targetAlpha = 0f;
        visibility = false;
        isFading = true;
        ToggleInteractivity(false);
        _postFadeAction = postFadeAction;
        OnHide.Invoke();
    }

    /// <summary>A page fading out stops taking presses at once; one fading in takes them from its first frame.</summary>
    public void ToggleInteractivity(bool val)
    {
        if (canvasGroup == null) return;
        canvasGroup.blocksRaycasts = val;
        canvasGroup.interactable = val;
    }

    /// <summary>The page's opacity now.</summary>
    public float alpha => canvasGroup?.alpha ?? (visibility ? 1f : 0f);

    protected override void Update()
    {
        if (!isFading || canvasGroup == null) return;
        float a = Spring.SmoothDamp(canvasGroup.alpha, targetAlpha, ref currentVelocity, timeToFade, Time.unscaledDeltaTime);
        canvasGroup.alpha = a;
        if (!Spring.IsClose(a, targetAlpha, FadeTolerance)) return;
        canvasGroup.alpha = targetAlpha;
        isFading = false;
        currentVelocity = 0f;
        _postFadeAction?.Invoke();
    }
}
