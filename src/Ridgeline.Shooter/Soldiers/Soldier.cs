namespace Ridgeline.Shooter;

/// <summary>
/// A computer-controlled soldier: patrols, watches, hunts the player or engages an assigned target,
/// sees with a view cone and line of sight, hears gunfire, turns on whoever hurts it, and fights
/// with a reaction delay, aim error that settles while it keeps sight, bursts, strafing and reloads.
/// The template wires <see cref="parts"/>, <see cref="visual"/> and the motor; the game sets it up
/// with <see cref="MakeReady"/>.
/// </summary>
public sealed partial class Soldier : Component, ICombatant
{
    // Set by the template.
    /// <summary>Fights beside the player (team A).</summary>
    public bool isCompanion;
    public BodyPart[] parts = Array.Empty<BodyPart>();
    /// <summary>The box body; it falls on death, the root stays upright.</summary>
    public Transform? visual;
    /// <summary>The blob shadow on the ground, scaled with the body.</summary>
    public Transform? shadow;
    public CharacterMotor? motor;
    public GameWeapons weaponKey = GameWeapons.assault_AK47;
    /// <summary>The gun's tuning from the game's content; null takes the framework's own by <see cref="weaponKey"/>.</summary>
    public WeaponStats? weaponTuning;
    public SoldierAnimation animation = SoldierAnimation.Default;

    // Set by MakeReady.
    public WaypointGroup? waypoints;
    public bool walkOnPatrol;
    public bool standWatch;
    public bool huntPlayer;
    public bool patrolOnce;
    public float hitPoints = 100f;
    /// <summary>Damage of one of its bullets.</summary>
    public float damage = 5f;
    public EnemyType enemyType = EnemyType.Simple;

    /// <summary>Place in its team's roster; 0 is the player's place on team A.</summary>
    public int memberId { get; private set; } = -1;
    public float health { get; private set; } = 100f;
    public bool isDead { get; private set; }
    public SoldierState state { get; private set; } = SoldierState.Idle;
    public Team team => isCompanion ? Team.A : Team.B;
    /// <summary>Damage taken is multiplied by this (bosses take less).</summary>
    public float toughness { get; private set; } = 1f;

    public Vector3 ChestPoint => transform.position + new Vector3(0f, 1.25f * _scale * _height, 0f);
    public Vector3 EyePoint => transform.position + new Vector3(0f, 1.65f * _scale * _height, 0f);
    Vector3 ICombatant.AimPoint => ChestPoint;

    /// <summary>Raised once when it dies, after the hook.</summary>
    public event Action<Soldier>? Died;

    private ShooterSystem _system = null!;
    private float _scale = 1f;
    private bool _ready;

    public void SetMemberId(int id) => memberId = id;

    /// <summary>
    /// Set-up: patrol path (or none), the four behaviour flags, hit points, bullet damage, an
    /// animation to replace the template's (or none) and the kind. Boss soldiers grow and toughen.
    /// </summary>
    public void MakeReady(WaypointGroup? path, bool walkOnPatrol, bool standWatch, bool huntPlayer, bool patrolOnce,
        float hitPoints, float damage, SoldierAnimation? animator, EnemyType type)
    {
        waypoints = path;
        this.walkOnPatrol = walkOnPatrol;
        this.standWatch = standWatch;
        this.huntPlayer = huntPlayer;
        this.patrolOnce = patrolOnce;
        this.hitPoints = hitPoints > 0f ? hitPoints : 100f;
        this.damage = damage;
        if (animator != null) animation = animator;
        enemyType = type;
        health = this.hitPoints;
        ApplyKind();
        ApplyMovementKind();
        _ready = true;
        if (_started) ChooseRoutine();
    }

    private bool _started;
    /// <summary>True once its one-time start-up has run.</summary>
    public bool started => _started;

    private void ApplyKind()
    {
        ChooseLook();
        bool boss = enemyType == EnemyType.Boss;
        _scale = boss ? 1.35f : 1f;
        toughness = boss ? 0.7f : 1f;
        if (visual != null) visual.localScale = new Vector3(_scale, _scale, _scale);
        if (shadow != null) shadow.localScale = new Vector3(0.85f * _scale, 0.005f, 0.85f * _scale);
        if (motor != null)
        {
            motor.radius = 0.35f * _scale;
            motor.height = 1.8f * _scale;
            motor.center = new Vector3(0f, 0.9f * _scale, 0f);
        }
    }

    protected override void Awake()
    {
        _system = ShooterSystem.Current;
        motor ??= GetComponent<CharacterMotor>();
        if (parts.Length == 0) parts = GetComponentsInChildren<BodyPart>(true);
        foreach (var p in parts) p.soldier = this;
        if (!_ready) health = hitPoints;
        InitCombat();
        KeepBaseSpeeds();

    }

    protected override void OnEnable() { if (!isDead) _system.Register(this); }
    protected override void OnDisable() => _system.Unregister(this);

    protected override void Start()
    {
        if (!_ready) ApplyKind();
        _home = transform.position;
        _homeYaw = transform.eulerAngles.Y;
        // Spread soldiers' thinking over frames; drawn from the world's seed so play repeats.
        _thinkPhase = Random.Range(0f, ThinkInterval);
        _system.Hooks.SoldierStarted(this);
        _started = true;
        ChooseRoutine();
        ApplyKept();
    }

    /// <summary>Takes a blow (already multiplied by the hit location); teammates' blows do nothing.</summary>
    public void ApplyDamage(in DamageInfo info)
    {
        if (isDead || info.amount <= 0f) return;
        if (info.HasAttacker && info.attackerTeam == team) return;
        health -= info.amount * toughness;
        OnHurt(in info);
        if (health <= 0f) Die(info.Killer);
    }

    private void Die(KillerInfo killer)
    {
        health = 0f;
        isDead = true;
        state = SoldierState.Dead;
        _system.Unregister(this);
        StopMoving();
        foreach (var p in parts)
        {
            var c = p.GetComponent<Collider>();
            if (c != null) c.enabled = false;
        }
        if (motor != null) motor.enabled = false;
        _deathTime = Clock.Now;
        _system.Hooks.SoldierKilled(this, killer);
        Died?.Invoke(this);
        if (recycle == null) Destroy(gameObject, RemoveDelay);
    }

    /// <summary>Seconds a body lies before it is removed.</summary>
    public const float RemoveDelay = 4f;
    private double _deathTime;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (isDead) { AnimateDeath(); RecycleWhenLaid(); return; }
        _thinkTimer -= dt;
        if (_thinkTimer <= 0f)
        {
            _thinkTimer += ThinkInterval;
            if (_thinkTimer < 0f) _thinkTimer = ThinkInterval;
            Think();
        }
        Act(dt);
        Animate(dt);
    }
}
