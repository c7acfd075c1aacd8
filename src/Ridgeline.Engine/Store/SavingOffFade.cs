namespace Ridgeline.Engine;

/// <summary>Keeps the saving-off notice up for a while in real time (a pause does not hold it), then fades it away.</summary>
public sealed class SavingOffFade : Component
{
    public float showSeconds = 10f;
    public float fadeSeconds = 1f;
    private float _age;
    private CanvasGroup? _group;

    protected override void Awake() => _group = GetComponent<CanvasGroup>();

    protected override void Update()
    {
        _age += Time.unscaledDeltaTime;
        if (_age < showSeconds) return;
        float a = 1f - (_age - showSeconds) / fadeSeconds;
        if (_group != null) _group.alpha = MathF.Max(a, 0f);
        if (a <= 0f) gameObject.SetActive(false);
    }
}
