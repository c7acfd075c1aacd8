using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Shows where the last blow came from: a red chevron on a ring around the crosshair, on the side of
/// the attacker relative to the view, fading over <see cref="ShowTime"/> and following the turn.
/// </summary>
public sealed class DamageIndicator : Component
{
    public const float ShowTime = 1.5f;

    public PlayerBody? player;
    public Image? arrow;
    /// <summary>Eight chevrons pointing outward: ahead, ahead-right, right, … going clockwise.</summary>
    public Sprite[] directions = Array.Empty<Sprite>();
    public float radius = 170f;

    private float _seenHit = float.NegativeInfinity;
    private float _left;

    /// <summary>Which of the eight chevrons an angle picks: 0 ahead, 2 right, 4 behind, 6 left.</summary>
    public static int Octant(float angle)
    {
        int k = (int)MathF.Round(MathEx.Wrap180(angle) / 45f);
        return ((k % 8) + 8) % 8;
    }

    public int shownOctant { get; private set; } = -1;

    protected override void Start()
    {
        if (arrow != null) arrow.enabled = false;
        if (player != null) _seenHit = player.lastDamageTime;
    }

    protected override void LateUpdate()
    {
        if (player == null || arrow == null) return;
        if (player.lastDamageTime != _seenHit)
        {
            _seenHit = player.lastDamageTime;
            _left = ShowTime;
        }
        if (_left <= 0f) return;
        _left -= Time.deltaTime;
        if (_left <= 0f || player.isDead)
        {
            _left = 0f;
            arrow.enabled = false;
            shownOctant = -1;
            return;
        }
        float angle = player.DamageIndicatorAngle;
        shownOctant = Octant(angle);
        if (shownOctant < directions.Length) arrow.sprite = directions[shownOctant];
        float rad = shownOctant * 45f * MathEx.Deg2Rad;
        arrow.rectTransform.anchoredPosition = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * radius;
        arrow.color = arrow.color.WithAlpha(MathF.Min(1f, _left / (ShowTime * 0.5f)));
        arrow.enabled = true;
    }
}
