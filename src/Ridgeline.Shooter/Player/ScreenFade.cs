namespace Ridgeline.Shooter;

/// <summary>
/// A full-screen colour that fades in (from the colour to clear) or out (from clear to the colour)
/// over a number of seconds of scaled time, then calls back once. The overlay shows it.
/// </summary>
public sealed class ScreenFade : Component
{
    private float _from, _to, _duration, _elapsed;
    private Action? _onEnd;

    /// <summary>The image that shows the fade, if any.</summary>
    public Image? overlay;

    public Color color { get; private set; } = Color.black;
    /// <summary>Opacity now: 1 covers the screen.</summary>
    public float alpha { get; private set; }
    public bool isFading { get; private set; }
    /// <summary>Removes the object once a fade in has ended (the screen is clear again); false switches it off instead, for reuse.</summary>
    public bool destroyWhenClear { get; set; } = true;

    /// <summary>The colour with its current opacity, for the overlay to draw.</summary>
    public Color overlayColor => color.WithAlpha(alpha);

    /// <summary>Fades to <paramref name="colour"/> over <paramref name="seconds"/>; in: from the colour to clear, out: from clear to it.</summary>
    public void Fade(Color colour, float seconds, bool fadeIn, Action? onEnd = null)
    {
        // One overlay at a time: a new fade takes over from an earlier one, so a fade in after a
        // fade out never leaves the old black overlay covering the screen.
        var system = ShooterSystem.Current;
        var previous = system.ActiveFade;
        if (previous != null && previous != this && previous.IsAlive()) Destroy(previous.gameObject);
        system.ActiveFade = this;
        color = colour;
        _from = fadeIn ? 1f : 0f;
        _to = fadeIn ? 0f : 1f;
        _duration = MathF.Max(seconds, 0f);
        _elapsed = 0f;
        _onEnd = onEnd;
        alpha = _from;
        isFading = true;
        Show();
        if (_duration <= 0f) Finish();
    }

    protected override void Update()
    {
        if (!isFading) return;
        _elapsed += Time.deltaTime;
        if (_elapsed >= _duration) { Finish(); return; }
        alpha = Mathf.Lerp(_from, _to, _elapsed / _duration);
        Show();
    }

    private void Show()
    {
        if (overlay != null) overlay.color = overlayColor;
    }

    private void Finish()
    {
        alpha = _to;
        isFading = false;
        Show();
        var cb = _onEnd;
        _onEnd = null;
        cb?.Invoke();
        if (_to > 0f || isFading) return;
        if (destroyWhenClear) Destroy(gameObject);
        else gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        var system = ShooterSystem.Current;
        if (system.ActiveFade == this) system.ActiveFade = null;
    }
}
