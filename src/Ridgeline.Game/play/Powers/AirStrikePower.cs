using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Air strike: while on, a shell falls every interval of its content record on the nearest enemy in
/// range (never close to the player) and explodes on landing, with the kill credited to the player.
/// With no enemy about, shells land ahead of the player. Without its records it drops nothing.
/// </summary>
public sealed class AirStrikePower : Component
{
    public PlayerBody? player;
    public GameObject? banner;
    /// <summary>Timing, reach and drop height of the shells.</summary>
    public SuperPowerContent? power;
    /// <summary>The blast of one shell.</summary>
    public BlastTuning? shell;

    public int shellsDropped { get; private set; }

    private float _clock, _next;
    private Soldier? _lastTarget;

    protected override void OnEnable()
    {
        _clock = 0f;
        _next = power?.FirstDelay ?? 0f;
        shellsDropped = 0;
        banner?.SetActive(true);
    }

    protected override void OnDisable() => banner?.SetActive(false);

    protected override void Update()
    {
        _clock += Time.deltaTime;
        if (_clock < _next || player == null || power == null || shell == null) return;
        _next += power.Interval;
        DropShell(PickTarget(power), power, shell);
    }

    private Vector3 PickTarget(SuperPowerContent power)
    {
        float minDistance = power.MinDistance, range = power.Range;
        var me = player!.transform.position;
        Soldier? best = null;
        float bestD = float.MaxValue;
        // By index: a foreach over the read-only list would box its enumerator every shell.
        var soldiers = ShooterSystem.Current.LivingSoldiers;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s.isDead || s.team == Team.A || !s.gameObject.activeInHierarchy) continue;
            float d = Vector3.Distance(me, s.transform.position);
            if (d < minDistance || d > range) continue;
            // Spread the shells: the soldier just hit waits one turn while others are about.
            if (s == _lastTarget) d += 15f;
            if (d < bestD) { bestD = d; best = s; }
        }
        _lastTarget = best;
        if (best != null) return best.transform.position;
        var ahead = player.transform.forward;
        return me + ahead * Random.Range(16f, 30f) + player.transform.right * Random.Range(-8f, 8f);
    }

    private void DropShell(Vector3 ground, SuperPowerContent power, BlastTuning blast)
    {
        shellsDropped++;
        var shell = FreeShell();
        shell.groundY = ground.Y;
        shell.blastRadius = blast.BlastRadius;
        shell.blastDamage = blast.BlastDamage;
        shell.transform.position = ground + new Vector3(0f, power.DropHeight, 0f);
        shell.gameObject.SetActive(true);
    }

    // A landed shell only goes to sleep, and the next drop wakes it again.
    private readonly List<FallingShell> _shells = new(4);

    private FallingShell FreeShell()
    {
        foreach (var s in _shells)
            if (s.IsAlive() && !s.gameObject.activeSelf) return s;
        return NewShell();
    }

    private FallingShell NewShell()
    {
        var go = new GameObject("Shell");
        go.SetActive(false);
        go.transform.localScale = new Vector3(0.35f, 1.4f, 0.35f);
        go.AddComponent<MeshRenderer>(m => { m.primitive = PrimitiveType.Capsule; m.color = new Color(1f, 0.55f, 0.15f); });
        var shell = go.AddComponent<FallingShell>();
        _shells.Add(shell);
        return shell;
    }

    /// <summary>Makes the shells that can be in the air at once before the power is first used.</summary>
    public void Prewarm()
    {
        if (power == null || !(power.Interval > 0f)) return;
        int inAir = (int)MathF.Ceiling(power.DropHeight / 48f / power.Interval) + 1;
        while (_shells.Count < inAir) NewShell();
    }
}
