using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Air strike: while on, a shell falls every <see cref="interval"/> seconds on the nearest enemy in
/// range (never close to the player) and explodes on landing, with the kill credited to the player.
/// With no enemy about, shells land ahead of the player.
/// </summary>
public sealed class AirStrikePower : Component
{
    public PlayerBody? player;
    public GameObject? banner;
    public float interval = 0.9f;
    public float range = 70f;
    public float minDistance = 9f;
    public float blastRadius = 5f;
    public float blastDamage = 130f;
    public float dropHeight = 26f;
    public float firstDelay = 0.25f;

    public int shellsDropped { get; private set; }

    private float _clock, _next;
    private Soldier? _lastTarget;

    protected override void OnEnable()
    {
        _clock = 0f;
        _next = firstDelay;
        shellsDropped = 0;
        banner?.SetActive(true);
    }

    protected override void OnDisable() => banner?.SetActive(false);

    protected override void Update()
    {
        _clock += Time.deltaTime;
        if (_clock < _next || player == null) return;
        _next += interval;
        DropShell(PickTarget());
    }

    private Vector3 PickTarget()
    {
        var me = player!.transform.position;
        Soldier? best = null;
        float bestD = float.MaxValue;
        foreach (var s in ShooterSystem.Current.LivingSoldiers)
        {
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

    private void DropShell(Vector3 ground)
    {
        shellsDropped++;
        var shell = FreeShell();
        shell.groundY = ground.Y;
        shell.blastRadius = blastRadius;
        shell.blastDamage = blastDamage;
        shell.transform.position = ground + new Vector3(0f, dropHeight, 0f);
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
        int inAir = (int)MathF.Ceiling(dropHeight / 48f / interval) + 1;
        while (_shells.Count < inAir) NewShell();
    }
}
