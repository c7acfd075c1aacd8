/*
 * Each enable displaces the row by the offset and tweens it back to its home; disabling cancels
 * the tween and restores home.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Slides a row in from the side after <see cref="startWait"/> seconds each time it is enabled.</summary>
public sealed class RowSlideIn : Component
{
    public float startWait;
    public float duration = 0.35f;
    public Vector2 offset = new(-420f, 0f);

    private Vector2 _home;
    private bool _homeKnown;
    private Tween? _tween;

    protected override void OnEnable()
    {
        var rect = gameObject.rectTransform;
        // Home is read on the first enable only, so a position set later is overwritten by it.
        if (!_homeKnown)
        {
            _home = rect.anchoredPosition;
            _homeKnown = true;
        }
        _tween?.Cancel();
        // Applied before the delay runs: with the default offset, home (100, 50) waits at (-320,
        // 50).
        rect.anchoredPosition = _home + offset;
        _tween = Tween.MoveAnchored(rect, _home, duration, Ease.OutBack).SetDelay(startWait);
    }

    protected override void OnDisable()
    {
        _tween?.Cancel();
        if (_homeKnown) gameObject.rectTransform.anchoredPosition = _home;
    }
}
