using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// What the coaching card tells the player about one match: shots and hits, head shots, damage by
/// the side it came from, the time to the first kill and where kills, hits and deaths happened.
/// Fed by the shooter hooks and the player's damage event; fixed arrays, nothing allocated in play.
/// </summary>
public sealed class MatchStats
{
    /// <summary>Markers kept per kind; later ones past this are not drawn.</summary>
    public const int MaxMarkers = 48;

    private WeaponBehaviour[] _weapons = Array.Empty<WeaponBehaviour>();
    private int _shotsAtStart;
    private WeaponBehaviour? _lastHitWeapon;
    private int _lastHitVolley = -1;
    private bool _lastVolleyHead;

    public float startTime { get; private set; }
    public int hits { get; private set; }
    public int headHits { get; private set; }
    public int kills { get; private set; }
    public int deaths { get; private set; }
    /// <summary>Seconds from the start to the player's first kill; negative until there is one.</summary>
    public float firstKillTime { get; private set; } = -1f;
    public float damageFront { get; private set; }
    public float damageSides { get; private set; }
    public float damageBack { get; private set; }

    public readonly Vector3[] killSpots = new Vector3[MaxMarkers];
    public readonly Vector3[] hitSpots = new Vector3[MaxMarkers];
    public readonly Vector3[] deathSpots = new Vector3[MaxMarkers];
    public int killSpotCount { get; private set; }
    public int hitSpotCount { get; private set; }
    public int deathSpotCount { get; private set; }

    /// <summary>Trigger pulls of the player's guns since the match began (grenades are not shots).</summary>
    public int shots
    {
        get
        {
            int n = 0;
            foreach (var w in _weapons) if (w != null) n += w.shotsFired;
            return Math.Max(0, n - _shotsAtStart);
        }
    }

    /// <summary>Hits per shot, 0 to 1 (0 without shots).</summary>
    public float accuracy { get { int s = shots; return s > 0 ? Math.Min(1f, hits / (float)s) : 0f; } }

    /// <summary>Share of the hits that landed on a head, 0 to 1.</summary>
    public float headShare => hits > 0 ? headHits / (float)hits : 0f;

    public float damageTaken => damageFront + damageSides + damageBack;

    /// <summary>Starts counting from now; the guns' shots so far do not count.</summary>
    public void Begin(float now, WeaponBehaviour[]? weapons)
    {
        startTime = now;
        _weapons = weapons ?? Array.Empty<WeaponBehaviour>();
        _shotsAtStart = 0;
        foreach (var w in _weapons) if (w != null) _shotsAtStart += w.shotsFired;
        hits = headHits = kills = deaths = 0;
        firstKillTime = -1f;
        damageFront = damageSides = damageBack = 0f;
        killSpotCount = hitSpotCount = deathSpotCount = 0;
        _lastHitWeapon = null;
        _lastHitVolley = -1;
        _lastVolleyHead = false;
    }

    /// <summary>
    /// A bullet or pellet hit a body part. Only the player's shots at the other side count, and a
    /// shotgun's pellets count as one hit per trigger pull (a head if any pellet found one).
    /// </summary>
    public void BodyPartHit(BodyPart part, in DamageInfo hit)
    {
        if (!hit.byPlayer || hit.explosion) return;
        var s = part.soldier;
        if (s == null || s.isDead || s.team == Team.A) return;
        var w = hit.weapon;
        if (w != null && ReferenceEquals(w, _lastHitWeapon) && w.shotsFired == _lastHitVolley)
        {
            if (part.isHead && !_lastVolleyHead) { headHits++; _lastVolleyHead = true; }
            return;
        }
        _lastHitWeapon = w;
        _lastHitVolley = w != null ? w.shotsFired : -1;
        _lastVolleyHead = part.isHead;
        hits++;
        if (part.isHead) headHits++;
    }

    /// <summary>The player killed a soldier standing at <paramref name="at"/>.</summary>
    public void PlayerKill(Vector3 at, float now)
    {
        kills++;
        if (firstKillTime < 0f) firstKillTime = MathF.Max(0f, now - startTime);
        killSpotCount = Add(killSpots, at, killSpotCount);
    }

    /// <summary>
    /// The player took <paramref name="amount"/> at <paramref name="at"/>, from
    /// <paramref name="angle"/> degrees around the view (0 ahead, ±180 behind).
    /// </summary>
    public void PlayerDamaged(float amount, float angle, Vector3 at)
    {
        if (amount <= 0f) return;
        float a = MathF.Abs(MathEx.Wrap180(angle));
        if (a <= 45f) damageFront += amount;
        else if (a >= 135f) damageBack += amount;
        else damageSides += amount;
        hitSpotCount = Add(hitSpots, at, hitSpotCount);
    }

    public void PlayerDied(Vector3 at)
    {
        deaths++;
        deathSpotCount = Add(deathSpots, at, deathSpotCount);
    }

    /// <summary>Copies the numbers into a kept mission.</summary>
    public void KeepInto(KeptStats k)
    {
        k.shots = shots;
        (k.hits, k.headHits, k.kills, k.deaths, k.firstKillTime) = (hits, headHits, kills, deaths, firstKillTime);
        (k.damageFront, k.damageSides, k.damageBack) = (damageFront, damageSides, damageBack);
        Copy(killSpots, killSpotCount, k.killSpots);
        Copy(hitSpots, hitSpotCount, k.hitSpots);
        Copy(deathSpots, deathSpotCount, k.deathSpots);
    }

    /// <summary>After <see cref="Begin"/>: counting goes on from a kept mission's numbers, its clock from <paramref name="startedAt"/>.</summary>
    public void RestoreFrom(KeptStats k, float startedAt)
    {
        startTime = startedAt;
        _shotsAtStart -= k.shots;
        (hits, headHits, kills, deaths, firstKillTime) = (k.hits, k.headHits, k.kills, k.deaths, k.firstKillTime);
        (damageFront, damageSides, damageBack) = (k.damageFront, k.damageSides, k.damageBack);
        killSpotCount = Paste(k.killSpots, killSpots);
        hitSpotCount = Paste(k.hitSpots, hitSpots);
        deathSpotCount = Paste(k.deathSpots, deathSpots);
    }

    private static void Copy(Vector3[] spots, int count, List<Vector3> into)
    {
        into.Clear();
        for (int i = 0; i < count; i++) into.Add(spots[i]);
    }

    private static int Paste(List<Vector3> from, Vector3[] spots)
    {
        int n = Math.Min(from.Count, spots.Length);
        for (int i = 0; i < n; i++) spots[i] = from[i];
        return n;
    }

    private static int Add(Vector3[] spots, Vector3 at, int count)
    {
        if (count >= spots.Length) return count;
        spots[count] = at;
        return count + 1;
    }
}
