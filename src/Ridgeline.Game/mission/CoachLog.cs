using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Which way a blow came from, seen from where the player was looking.</summary>
public enum HitSide { Front, Side, Back }

/// <summary>
/// What the coaching card tells after a fight: shots and hits, head shots, damage taken by
/// direction, the time to the first kill and where the player killed, was hit and died. Fixed-size
/// marker stores, so a long fight records without allocating.
/// </summary>
public sealed class CoachLog
{
    public const int MarkerCapacity = 96;

    public int shots { get; private set; }
    public int hits { get; private set; }
    public int headHits { get; private set; }
    public int kills { get; private set; }
    /// <summary>Seconds from the start of the fight to the player's first kill; negative before it.</summary>
    public float firstKillTime { get; private set; } = -1f;
    public float damageFront { get; private set; }
    public float damageSide { get; private set; }
    public float damageBack { get; private set; }

    public readonly Vector3[] killMarks = new Vector3[MarkerCapacity];
    public readonly Vector3[] hitMarks = new Vector3[MarkerCapacity];
    public int killMarkCount { get; private set; }
    public int hitMarkCount { get; private set; }
    public readonly Vector3[] deathMarks = new Vector3[MarkerCapacity];
    public int deathMarkCount { get; private set; }
    public bool died => deathMarkCount > 0;

    private float _start;
    private int _shotsAtStart;

    /// <summary>Hits per shot, 0..1 (0 before any shot).</summary>
    public float Accuracy => shots > 0 ? MathF.Min(1f, hits / (float)shots) : 0f;
    /// <summary>Share of hits that landed on a head, 0..1.</summary>
    public float HeadShotShare => hits > 0 ? headHits / (float)hits : 0f;
    public float DamageTaken => damageFront + damageSide + damageBack;

    public void Begin(float time, int shotsSoFar)
    {
        _start = time;
        _shotsAtStart = shotsSoFar;
    }

    /// <summary>The player's weapons' shot count (bullets and pellets) so far in the scene.</summary>
    public void CountShots(int shotsSoFar) => shots = Math.Max(0, shotsSoFar - _shotsAtStart);

    public void Hit(bool head)
    {
        hits++;
        if (head) headHits++;
    }

    public void Kill(Vector3 victim, float time)
    {
        kills++;
        if (firstKillTime < 0f) firstKillTime = MathF.Max(0f, time - _start);
        if (killMarkCount < MarkerCapacity) killMarks[killMarkCount++] = victim;
    }

    /// <summary>A blow taken at <paramref name="at"/>; <paramref name="angle"/> is where it came from around the view (0 ahead, ±180 behind).</summary>
    public void Damaged(float amount, float angle, Vector3 at)
    {
        switch (SideOf(angle))
        {
            case HitSide.Front: damageFront += amount; break;
            case HitSide.Side: damageSide += amount; break;
            default: damageBack += amount; break;
        }
        if (hitMarkCount < MarkerCapacity) hitMarks[hitMarkCount++] = at;
    }

    public void Died(Vector3 at)
    {
        if (deathMarkCount < MarkerCapacity) deathMarks[deathMarkCount++] = at;
    }

    /// <summary>Within 45° of the view is the front, beyond 135° the back, the rest the sides.</summary>
    public static HitSide SideOf(float angle)
    {
        float a = MathF.Abs(MathEx.Wrap180(angle));
        return a <= 45f ? HitSide.Front : a >= 135f ? HitSide.Back : HitSide.Side;
    }
}
