using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Slides a row in from the side after <see cref="startWait"/> seconds each time it is enabled. The row
/// is hidden until its slide begins, so a waiting row never sits over another column.
/// </summary>
public sealed class RowSlideIn : Component
{
    public float startWait;
    public float duration = 0.35f;
    public Vector2 offset = new(-420f, 0f);

    private Vector2 _home;
    private bool _homeKnown;
    private Tween? _tween;
    private CanvasGroup? _group;

    protected override void OnEnable()
    {
        var rect = gameObject.rectTransform;
        if (!_homeKnown)
        {
            _home = rect.anchoredPosition;
            _homeKnown = true;
        }
        _tween?.Cancel();
        rect.anchoredPosition = _home + offset;
        _tween = Tween.MoveAnchored(rect, _home, duration, Ease.OutBack).SetDelay(startWait).SetUnscaled();
        _group ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _group.alpha = startWait > 0f ? 0f : 1f;
    }

    protected override void Update()
    {
        if (_group != null && _group.alpha < 1f && (_tween == null || _tween.delay <= 0f)) _group.alpha = 1f;
    }

    protected override void OnDisable()
    {
        _tween?.Cancel();
        if (_homeKnown) gameObject.rectTransform.anchoredPosition = _home;
        if (_group != null) _group.alpha = 1f;
    }
}
