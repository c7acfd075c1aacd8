using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's one dialog: a title, a description and up to three buttons whose labels and actions
/// come from the caller. It flies in from a random screen edge and shrinks out. It never closes by
/// itself: an action that should close it calls <see cref="UIManager.DismissPopup"/>. The named
/// children ("Title" under the first child's first child, "Description", "Buttons" with
/// "Button1".."Button3", each label the button's first child) are the popup's layout contract.
/// </summary>
public sealed class UIPopup : Component
{
    /// <summary>
    /// Below this distance the scale snaps to its target: a shrink from 1 ends once it drops under
    /// 0.01.
    /// </summary>
    public const float ScaleTolerance = 0.01f;

    public bool visibility = true;
    public bool isScaling;
    public float targetScale;
    public float currentScale;
    public float currentVelocity;
    public float timeToScale = 0.15f;
    public CanvasGroup? canvasGroup;
    public Text? title, description;
    public Button? button1, button2, button3;
    public Text? button1Text, button2Text, button3Text;
    public GameObject? buttons;
    public UIElementAnimationController? uiCom;
    public AudioSource? audioSource;

    /// <summary>
    /// Replaced by each Show. Bind and Click both check its length, so it may hold fewer pairs than
    /// the form has buttons.
    /// </summary>
    private (string label, Action action)[] _actions = Array.Empty<(string, Action)>();
    private UIPopupType _type;
    private bool _open;
    private readonly Action[] _clicks = new Action[3];

    /// <summary>Shown and not dismissed since.</summary>
    public bool isOpen => _open;
    public UIPopupType shownType => _type;
    /// <summary>The edge of the latest entrance.</summary>
    public PopupInEffects lastEffect { get; private set; }

    /// <summary>
    /// Setting this only aims the scale animation at 1 or 0; _open and the canvas group's input
    /// flags change in Show and Dismiss.
    /// </summary>
    public bool isVisible
    {
        get => visibility;
        set
        {
            visibility = value;
            isScaling = true;
            targetScale = value ? 1f : 0f;
        }
    }

    protected override void Awake()
    {
        // References already assigned are kept, and only the gaps are looked up by name. A missing
        // child leaves null, which later code checks for.
        canvasGroup ??= GetComponent<CanvasGroup>();
        uiCom ??= GetComponent<UIElementAnimationController>();
        audioSource ??= GetComponent<AudioSource>();
        var first = transform.childCount > 0 ? transform.GetChild(0) : null;
        var header = first != null && first.childCount > 0 ? first.GetChild(0) : null;
        title ??= header?.Find("Title")?.gameObject.GetComponent<Text>();
        description ??= transform.Find("Description")?.gameObject.GetComponent<Text>();
        buttons ??= transform.Find("Buttons")?.gameObject;
        var group = buttons?.transform;
        button1 ??= group?.Find("Button1")?.gameObject.GetComponent<Button>();
        button2 ??= group?.Find("Button2")?.gameObject.GetComponent<Button>();
        button3 ??= group?.Find("Button3")?.gameObject.GetComponent<Button>();
        button1Text ??= LabelOf(button1);
        button2Text ??= LabelOf(button2);
        button3Text ??= LabelOf(button3);
        for (int i = 0; i < _clicks.Length; i++)
        {
            // A copy per pass: capturing i itself would leave all three delegates seeing 3 after
            // the loop.
            int index = i;
            _clicks[i] = () => Click(index);
        }
    }

    private static Text? LabelOf(Button? b) =>
        b != null && b.transform.childCount > 0 ? b.transform.GetChild(0).gameObject.GetComponent<Text>() : null;

    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Random.Range(0, values.Length)];
    }

    public void Show(UIPopupType type, string title, string description, (string label, Action action)[]? buttonparams)
    {
        var effect = GetRandomEnum<PopupInEffects>();
        lastEffect = effect;
        ResetPopup();
        // A show while the last dismiss is still shrinking takes over from it.
        isScaling = false;
        targetScale = 1f;
        currentVelocity = 0f;

        var size = CanvasSize();
        uiCom?.SetStartPos(effect switch
        {
            PopupInEffects.Left => new Vector3(-size.X, 0f, 0f),
            PopupInEffects.Right => new Vector3(size.X, 0f, 0f),
            PopupInEffects.Top => new Vector3(0f, size.Y, 0f),
            _ => new Vector3(0f, -size.Y, 0f),
        });

        _actions = buttonparams ?? Array.Empty<(string, Action)>();
        _type = type;
        switch (type)
        {
            case UIPopupType.OneButtonPopup: Fill(title, description, 1); break;
            case UIPopupType.TwoButtonPopup: Fill(title, description, 2); break;
            case UIPopupType.ThreeButtonPopup: Fill(title, description, 3); break;
            case UIPopupType.LoadingPopup:
                SetTexts(title, description);
                buttons?.SetActive(false);
                break;
        }

        if (uiCom != null)
        {
            // Re-enabling replays the entrance from the new edge.
            if (uiCom.enabled) uiCom.enabled = false;
            uiCom.enabled = true;
        }
        currentScale = 1f;
        transform.localScale = Vector3.One * Fit();
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 1f;
            canvasGroup.blocksRaycasts = true;
            canvasGroup.interactable = true;
        }
        visibility = true;
        _open = true;
        // A question on screen is answered before any interstitial (the exit question most of all).
        AdsManager.Instance?.HoldInterstitials(this);
        audioSource?.Play();
    }

    private void SetTexts(string t, string d)
    {
        if (title != null) title.text = t;
        if (description != null) description.text = d;
    }

    // Buttons beyond the pairs given stay hidden rather than failing.
    private void Fill(string t, string d, int count)
    {
        SetTexts(t, d);
        Bind(button1, button1Text, 0, count);
        Bind(button2, button2Text, 1, count);
        Bind(button3, button3Text, 2, count);
    }

    private void Bind(Button? b, Text? label, int i, int count)
    {
        if (b == null) return;
        // With TwoButtonPopup and one pair, button 2 has i = 1, which passes the count of 2 but
        // not the length of 1, so it is hidden.
        bool used = i < count && i < _actions.Length;
        b.gameObject.SetActive(used);
        if (!used) return;
        if (label != null) label.text = _actions[i].label;
        b.onClick.AddListener(_clicks[i]);
    }

    // Looked up at click time; a popup on its way out takes no more presses.
    private void Click(int i)
    {
        if (!_open) return;
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        if ((uint)i < (uint)_actions.Length) _actions[i].action?.Invoke();
    }

    /// <summary>The right-most button shown: the one Esc presses (No, OK, Cancel). None for the loading form.</summary>
    public Button? CancelButton
    {
        get
        {
            // The group is checked as well because the loading form hides only the group; its
            // buttons still report themselves active.
            if (!_open || buttons == null || !buttons.activeSelf) return null;
            if (button3 != null && button3.gameObject.activeSelf) return button3;
            if (button2 != null && button2.gameObject.activeSelf) return button2;
            if (button1 != null && button1.gameObject.activeSelf) return button1;
            return null;
        }
    }

    private Vector2 CanvasSize()
    {
        // The nearest canvas above the popup wins, then any canvas in the scene, then the
        // reference size.
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c.rectTransform.rect.size;
        var any = FindObjectOfType<Canvas>();
        return any != null ? any.rectTransform.rect.size : RectTransform.ReferenceSize;
    }

    public void Dismiss()
    {
        if (uiCom != null) uiCom.enabled = false;
        _open = false;
        AdsManager.Instance?.ReleaseInterstitials(this);
        visibility = false;
        isScaling = true;
        targetScale = 0f;
        if (canvasGroup != null)
        {
            canvasGroup.blocksRaycasts = false;
            canvasGroup.interactable = false;
        }
    }

    protected override void Update()
    {
        if (isScaling) ScaleAnimation();
        // A window turned tall (or wide) while the popup is up.
        else if (currentScale > 0f && MathF.Abs(transform.localScale.X - currentScale * Fit()) > ScaleTolerance)
            transform.localScale = Vector3.One * (currentScale * Fit());
    }

    protected override void OnDestroy() => AdsManager.Instance?.ReleaseInterstitials(this);

    /// <summary>The most the popup grows to fill a tall window's width.</summary>
    public const float TallGrowth = 1.6f;

    /// <summary>The popup's full size: as built in a wide window, grown across a tall one.</summary>
    private float Fit()
    {
        var canvas = CanvasSize();
        if (canvas.Y <= canvas.X) return 1f;
        float width = gameObject.rectTransform.sizeDelta.X;
        return Math.Clamp((canvas.X - 48f) / MathF.Max(width, 1f), 1f, TallGrowth);
    }

    private void ScaleAnimation()
    {
        float fit = Fit();
        currentScale = Spring.SmoothDamp(currentScale, targetScale, ref currentVelocity, timeToScale, Time.unscaledDeltaTime);
        transform.localScale = Vector3.One * (currentScale * fit);
        if (canvasGroup != null) canvasGroup.alpha = currentScale;
        if (!IsApproximately(currentScale, targetScale, ScaleTolerance)) return;
        transform.localScale = Vector3.One * (targetScale * fit);
        currentScale = targetScale;
        if (canvasGroup != null) canvasGroup.alpha = targetScale;
        isScaling = false;
        if (targetScale == 0f) ResetPopup();
    }

    public static bool IsApproximately(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    private void ResetPopup()
    {
        buttons?.SetActive(true);
        Reset(button1);
        Reset(button2);
        Reset(button3);
    }

    private static void Reset(Button? b)
    {
        if (b == null) return;
        b.gameObject.SetActive(true);
        b.onClick.RemoveAllListeners();
    }
}
