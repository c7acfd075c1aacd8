namespace Ridgeline.Shooter;

/// <summary>
/// The player: health, invulnerability, look, motor, eye camera and weapons. Damage remembers its
/// direction for the HUD; at zero health the body falls, input stops and the death hook is raised
/// once. Setting health above zero again (a respawn) brings it back.
/// </summary>
public sealed partial class PlayerBody : Component, ICombatant
{
    private float _health = 100f;
    private ShooterSystem _system = null!;
    private float _deathTilt;

    public float maxHealth { get; set; } = 100f;
    public bool invulnerable { get; set; }
    /// <summary>False while a menu or a cut-scene owns the input.</summary>
    public bool inputEnabled { get; set; } = true;
    /// <summary>The view is first-person; the aim ray only runs then.</summary>
    public bool firstPerson { get; set; } = true;
    public bool isDead { get; private set; }

    public PlayerLook look = null!;
    public PlayerMotor motor = null!;
    public WeaponManager weaponManager = null!;
    /// <summary>The eye: camera holder at eye height.</summary>
    public Transform eye = null!;
    public Camera? eyeCamera;
    /// <summary>Makes a fade overlay; see <see cref="Fade"/>.</summary>
    public Template fadeTemplate = ScreenFadeOverlay.Template;

    /// <summary>Where the last blow came from, flat and normalised, in world space.</summary>
    public Vector3 lastDamageDirection { get; private set; }
    public float lastDamageTime { get; private set; } = -100f;
    public float lastDamageAmount { get; private set; }
    /// <summary>Where the last blow was fired from and where it met the body.</summary>
    public Vector3 lastDamageOrigin { get; private set; }
    public Vector3 lastDamagePoint { get; private set; }
    /// <summary>Who dealt the last blow, the fatal one once dead (kind None for a blow without an attacker).</summary>
    public KillerInfo killer => lastBlow.Killer;
    /// <summary>The last blow that took health, whole: who dealt it and how (the killer's view reads the fatal one).</summary>
    public DamageInfo lastBlow { get; private set; }

    /// <summary>Raised after each blow that took health (the HUD flashes and shows its side).</summary>
    public event Action<PlayerBody>? Damaged;

    public Team team => Team.A;

    public float health
    {
        get => _health;
        set
        {
            _health = Math.Clamp(value, 0f, maxHealth);
            if (isDead && _health > 0f) Revive();
            else if (!isDead && _health <= 0f) Die();
        }
    }

    /// <summary>Angle of the last blow around the view, degrees: 0 ahead, 90 right, ±180 behind.</summary>
    public float DamageIndicatorAngle
    {
        get
        {
            var d = lastDamageDirection;
            if (d.LengthSquared() < 1e-6f) return 0f;
            float world = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
            return MathEx.Wrap180(world - look.yaw);
        }
    }

    /// <summary>The point soldiers aim at.</summary>
    public Vector3 AimPoint => transform.position + new Vector3(0f, motor != null ? motor.eyeHeight * 0.8f : 1.3f, 0f);

    protected override void Awake()
    {
        _system = ShooterSystem.Current;
        _system.Player = this;
        _system.PrepareAudio();
        if (gameObject.tag == "Untagged") gameObject.tag = ShooterLayers.PlayerTag;
        gameObject.layer = ShooterLayers.Player;
    }

    protected override void OnDestroy()
    {
        if (_system.Player == this) _system.Player = null;
    }

    /// <summary>Takes a blow; nothing happens while invulnerable or dead, or from a teammate.</summary>
    public void ApplyDamage(in DamageInfo info)
    {
        if (isDead || invulnerable || info.amount <= 0f) return;
        if (info.HasAttacker && !info.explosion && info.attackerTeam == Team.A) return;
        var dir = (info.origin - transform.position).Flat();
        if (dir.LengthSquared() > 1e-6f) lastDamageDirection = Vector3.Normalize(dir);
        lastDamageTime = Time.time;
        lastDamageAmount = info.amount;
        lastDamageOrigin = info.origin;
        lastDamagePoint = info.point;
        lastBlow = info;
        look.recoilPitch += 0.6f;
        health = _health - info.amount;
        Damaged?.Invoke(this);
    }

    public void ApplyDamage(float amount, Vector3 from) => ApplyDamage(new DamageInfo { amount = amount, origin = from, point = transform.position });

    /// <summary>Moves the body without carrying velocity over.</summary>
    public void Teleport(Vector3 position)
    {
        transform.position = position;
        motor.ResetVelocity();
    }

    private ScreenFade? _fade;

    /// <summary>
    /// Fades the body's overlay, made from <see cref="fadeTemplate"/> the first time and reused after
    /// (a death and respawn build nothing); after a fade in it switches itself off until the next fade.
    /// </summary>
    public ScreenFade Fade(Color colour, float seconds, bool fadeIn, Action? onEnd = null)
    {
        if (!_fade.IsAlive())
        {
            _fade = Instantiate(fadeTemplate).GetComponent<ScreenFade>()
                    ?? throw new InvalidOperationException("The fade template has no ScreenFade.");
            _fade.destroyWhenClear = false;
        }
        _fade!.gameObject.SetActive(true);
        _fade.Fade(colour, seconds, fadeIn, onEnd);
        return _fade;
    }

    private void Die()
    {
        isDead = true;
        look.enabled = false;
        motor.ResetVelocity();
        weaponManager.SetHeld(false);
        _system.Hooks.PlayerKilled(this);
    }

    private void Revive()
    {
        isDead = false;
        _deathTilt = 0f;
        look.enabled = true;
        motor.ResetVelocity();
        weaponManager.SetHeld(true);
    }

    protected override void Update()
    {
        bool control = !isDead && inputEnabled;
        if (control)
        {
            var controls = PlayControls.Current;
            motor.moveInput = controls.Move;
            // A toggled sprint ends when the player stops, as a held one would.
            if (_sprintLatch && motor.moveInput.LengthSquared() < 0.01f) _sprintLatch = false;
            motor.sprintHeld = controls.Active(PlayAction.Sprint, ref _sprintLatch);
            motor.crouchHeld = controls.Active(PlayAction.Crouch, ref _crouchLatch);
            if (controls.Pressed(PlayAction.Jump)) motor.jumpPressed = true;
        }
        else
        {
            motor.moveInput = Vector2.Zero;
            motor.sprintHeld = motor.crouchHeld = motor.jumpPressed = false;
            _sprintLatch = _crouchLatch = false;
        }
        if (control && look.enabled) look.Tick();
        motor.Step();
        Footsteps();
    }

    private bool _sprintLatch, _crouchLatch;
    private float _stride;
    private int _steps;

    /// <summary>A footfall each half stride walked on the ground, quiet and under the player.</summary>
    private void Footsteps()
    {
        if (isDead || !motor.isGrounded) return;
        float speed = motor.speed;
        if (speed < 0.5f) { _stride = 0f; return; }
        _stride += speed * Time.deltaTime;
        float half = Gait.CycleLength(speed) * 0.5f;
        if (_stride < half) return;
        _stride -= half;
        ShooterAudio.PlayerFootstep(transform.position, _steps++, motor.isCrouching ? 0.15f : 0.3f);
    }

    protected override void LateUpdate()
    {
        if (isDead)
        {
            // Sink to the ground and roll, so death reads at once.
            _deathTilt = MathF.Min(_deathTilt + Time.deltaTime * 2.5f, 1f);
            eye.localPosition = new Vector3(0f, Mathf.Lerp(motor.eyeHeight, 0.35f, _deathTilt), 0f);
            eye.localRotation = MathEx.Euler(0f, 0f, 70f * _deathTilt);
            return;
        }
        if (!look.enabled) look.Apply();
        UpdateAim();
    }
}
