using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Sound you can see (an option): for each sound the player just heard whose source is off screen
/// (gunfire, footsteps close by, a grenade landing, a blast, a reload near by), an icon of its kind on
/// a ring around the crosshair, on the side it came from, larger and clearer the louder it was heard
/// and fading out after <see cref="ShowTime"/>. It reads the sounds as the sound placement heard them
/// (<see cref="ShooterSystem.Heard"/>); icons are made once, so nothing is allocated while playing.
/// </summary>
public sealed class SoundIndicators : Component
{
    public const float ShowTime = 1.2f;
    /// <summary>A newer sound of the same kind this close (degrees) to one shown is the same source again.</summary>
    public const float MergeAngle = 22f;
    /// <summary>Beyond the screen's edge by this share before a source counts as off screen.</summary>
    public const float EdgeMargin = 0.02f;

    public PlayerBody? player;
    /// <summary>The icons, made once: each a backing disc whose first child shows the kind.</summary>
    public Image[] icons = Array.Empty<Image>();
    public Image[] glyphs = Array.Empty<Image>();
    /// <summary>Picture and colour of each <see cref="SoundKind"/>, by its value.</summary>
    public Sprite?[] kindSprites = Array.Empty<Sprite?>();
    public Color[] kindColours = Array.Empty<Color>();
    public float radius = 150f, smallest = 30f, largest = 54f;

    private SoundKind[] _kinds = Array.Empty<SoundKind>();
    private float[] _angles = Array.Empty<float>();

    /// <summary>How many icons are up this frame.</summary>
    public int shownCount { get; private set; }

    /// <summary>The kind and the angle around the view (0 ahead, 90 right, ±180 behind) of a shown icon.</summary>
    public (SoundKind kind, float angle) Shown(int i) => (_kinds[i], _angles[i]);

    protected override void Awake()
    {
        _kinds = new SoundKind[icons.Length];
        _angles = new float[icons.Length];
        Hide(0);
    }

    protected override void LateUpdate()
    {
        int n = 0;
        if (GameOptions.SoundIndicators && player != null && !player.isDead && player.eyeCamera != null) n = Place(player, player.eyeCamera);
        Hide(n);
    }

    private int Place(PlayerBody body, Camera eye)
    {
        var heard = ShooterSystem.Current.Heard;
        double now = World.Current.Time.timeAsDouble;
        int n = 0;
        for (int age = 0; age < heard.Count && n < icons.Length; age++)
        {
            var s = heard.Newest(age);
            float since = (float)(now - s.Time);
            if (since > ShowTime) break;
            if (since < 0f || OnScreen(eye, s.Position)) continue;
            float angle = AngleAround(body, s.Position);
            if (Merged(n, s.Kind, angle)) continue;
            _kinds[n] = s.Kind;
            _angles[n] = angle;
            Show(n, s, angle, since);
            n++;
        }
        return n;
    }

    /// <summary>Degrees around the view from straight ahead, clockwise seen from above.</summary>
    public static float AngleAround(PlayerBody body, Vector3 source)
    {
        var d = source - body.eye.position;
        if (d.X * d.X + d.Z * d.Z < 1e-6f) return 0f;
        return MathEx.Wrap180(MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg - body.look.yaw);
    }

    public static bool OnScreen(Camera eye, Vector3 source)
    {
        var v = eye.WorldToViewportPoint(source);
        return v.Z > 0f && v.X >= -EdgeMargin && v.X <= 1f + EdgeMargin && v.Y >= -EdgeMargin && v.Y <= 1f + EdgeMargin;
    }

    private bool Merged(int shown, SoundKind kind, float angle)
    {
        for (int i = 0; i < shown; i++)
            if (_kinds[i] == kind && MathF.Abs(MathEx.Wrap180(_angles[i] - angle)) < MergeAngle) return true;
        return false;
    }

    private void Show(int i, in HeardSound s, float angle, float since)
    {
        var icon = icons[i];
        float loud = Math.Clamp(s.Loudness, 0f, 1f);
        // Quiet sounds still read: size and opacity grow with the square root of what was heard.
        float k = MathF.Sqrt(loud);
        float size = smallest + (largest - smallest) * k;
        float fade = since < ShowTime * 0.5f ? 1f : 1f - (since - ShowTime * 0.5f) / (ShowTime * 0.5f);
        float alpha = (0.45f + 0.55f * k) * fade;
        float rad = angle * MathEx.Deg2Rad;
        var r = icon.rectTransform;
        r.anchoredPosition = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * radius;
        r.sizeDelta = new Vector2(size, size);
        icon.color = icon.color.WithAlpha(0.75f * alpha);
        int kind = (int)s.Kind;
        if (i < glyphs.Length && glyphs[i] is { } glyph)
        {
            glyph.rectTransform.sizeDelta = new Vector2(size * 0.72f, size * 0.72f);
            if (kind < kindSprites.Length) glyph.sprite = kindSprites[kind];
            var colour = kind < kindColours.Length ? kindColours[kind] : Color.white;
            glyph.color = colour.WithAlpha(alpha);
        }
        if (!icon.enabled) SetShown(i, true);
    }

    private void Hide(int from)
    {
        shownCount = from;
        for (int i = from; i < icons.Length; i++)
            if (icons[i].enabled) SetShown(i, false);
    }

    private void SetShown(int i, bool on)
    {
        icons[i].enabled = on;
        if (i < glyphs.Length) glyphs[i].enabled = on;
    }
}
