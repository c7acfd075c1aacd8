namespace Ridgeline.Shooter;

/// <summary>
/// One player weapon: stats by key, clip and reserve ammo, fire rate, reload, spread and a recoil
/// that climbs while firing and settles back. Hit-scan rays leave the eye. Only the weapon the
/// manager holds reads the input; <see cref="Fire"/> and <see cref="StartReload"/> serve scripts and tests.
/// </summary>
public partial class WeaponBehaviour : Component
{
    public GameWeapons weaponKey;
    public WeaponType type;
    /// <summary>Display name; the game uses it as the ownership key.</summary>
    public string weaponName = "";
    /// <summary>The player may select it.</summary>
    public bool owned;
    /// <summary>The visible model.</summary>
    public GameObject? mesh;
    public WeaponStats stats = null!;
    public WeaponManager? manager;

    public int ammoInClip;
    public int reserveAmmo;
    public bool isReloading { get; private set; }
    public bool isScoped { get; private set; }
    /// <summary>Current recoil climb in degrees.</summary>
    public float recoil { get; private set; }
    public int shotsFired { get; private set; }

    private double _nextShot, _reloadEnd, _lastShot = -10;
    private bool _ammoLoaded;
    protected ShooterSystem system = null!;

    /// <summary>The game's stat set-up: class and display name from its catalog.</summary>
    public void SetTypeAndName(WeaponType weaponType, string displayName)
    {
        type = weaponType;
        weaponName = displayName ?? "";
    }

    /// <summary>Runs the enable step again (the grenade weapon reloads its count through the hooks).</summary>
    public void ReEnable()
    {
        OnDisable();
        OnEnable();
    }

    protected override void Awake() => Init();

    /// <summary>Loads stats and a full clip once; the manager calls it for weapons not yet drawn.</summary>
    internal void Init()
    {
        if (_ammoLoaded) return;
        system = ShooterSystem.Current;
        stats ??= WeaponStatsTable.Get(weaponKey);
        if (type == WeaponType.none) type = stats.type;
        if (weaponName.Length == 0) weaponName = DefaultName(weaponKey);
        ammoInClip = stats.clipSize;
        reserveAmmo = stats.reserveAmmo;
        _ammoLoaded = true;
        manager ??= GetComponentInParent<WeaponManager>();
    }

    /// <summary>A full clip and the loadout's reserve again, as the weapon was handed out.</summary>
    public void Restock()
    {
        Init();
        isReloading = false;
        ammoInClip = stats.clipSize;
        reserveAmmo = stats.reserveAmmo;
    }

    protected override void OnEnable()
    {
        isReloading = false;
        recoil = 0f;
    }

    protected override void OnDisable()
    {
        if (isScoped) SetScoped(false, raiseHook: false);
        isReloading = false;
        _flashLeft = 0f;
        ShowFlash(false);
    }

    protected PlayerBody? Player => manager?.player;

    /// <summary>True when this is the held weapon, drawn, and its holder alive and listening.</summary>
    public bool IsReady => manager != null && manager.current == this && !manager.isSwitching && manager.isHeld
                           && Player is { isDead: false };

    public bool CanFire => !isReloading && ammoInClip > 0 && Clock.Now >= _nextShot;

    protected override void Update()
    {
        double now = Clock.Now;
        if (isReloading && now >= _reloadEnd) FinishReload();
        if (now - _lastShot > 0.12) recoil = MathF.Max(0f, recoil - stats.recoilRecovery * Time.deltaTime);
        UpdateModel();
        var player = Player;
        if (player == null) return;
        if (IsReady && player.inputEnabled) ReadInput(player);
        player.look.recoilPitch = recoil;
    }

    protected virtual void ReadInput(PlayerBody player)
    {
        var controls = PlayControls.Current;
        bool mouse = !PointerOnInterface;
        ReadZoom(controls, mouse);
        if (controls.Pressed(PlayAction.Reload)) StartReload();
        bool pressed = controls.Pressed(PlayAction.Fire, mouse);
        bool trigger = stats.automatic ? controls.Held(PlayAction.Fire, mouse) : pressed;
        if (trigger || player.AutoFireNow()) Fire();
        else if (pressed && ammoInClip == 0) StartReload();
    }

    /// <summary>
    /// Toggled zoom flips on each press. Held zoom keeps a scope up while the input is down (and brings it
    /// back after a reload if it still is); a weapon without a scope only tells the game of the press.
    /// </summary>
    private void ReadZoom(PlayControls controls, bool mouse)
    {
        bool pressed = controls.Pressed(PlayAction.Zoom, mouse);
        if (controls.IsToggle(PlayAction.Zoom) || !stats.hasScope)
        {
            if (pressed) ToggleZoom();
            return;
        }
        bool held = controls.Held(PlayAction.Zoom, mouse);
        if (held != isScoped && !isReloading) ToggleZoom();
    }

    /// <summary>A free pointer over an on-screen button presses the button, not the trigger.</summary>
    protected static bool PointerOnInterface => EventSystem.current is { IsPointerOverUI: true };

    /// <summary>Fires once if the weapon is ready: pellets along the eye with spread, then recoil.</summary>
    public virtual bool Fire()
    {
        if (!IsReady) return false;
        if (!CanFire)
        {
            if (!isReloading && ammoInClip == 0) StartReload();
            return false;
        }
        var player = Player;
        if (player == null) return false;
        double now = Clock.Now;
        _nextShot = Math.Max(_nextShot, now - Time.deltaTime) + 1.0 / stats.fireRate;
        if (_nextShot < now) _nextShot = now + 1.0 / stats.fireRate;
        _lastShot = now;
        ammoInClip--;
        shotsFired++;
        var eye = player.eye;
        var origin = eye.position;
        float cone = CurrentSpread(player);
        var info = DamageInfo.FromPlayer(stats.damage, origin, origin, this);
        for (int i = 0; i < stats.pellets; i++)
        {
            var dir = Ballistics.Scatter(eye.forward, eye.up, eye.right, cone);
            Ballistics.Shoot(origin, dir, stats.range, ShooterLayers.PlayerShotMask, ref info);
        }
        recoil = MathF.Min(recoil + stats.recoilPerShot, stats.recoilMax);
        player.look.recoilYaw = Random.Range(-0.35f, 0.35f) * stats.recoilPerShot;
        // A model with a flash of its own shows it; otherwise a small burst, close to the eye so small.
        if (!HasFlash || isScoped) ShooterEffects.Muzzle(MuzzlePoint(player), eye.forward, stats.type == WeaponType.sniper ? 0.45f : 0.3f);
        ShooterAudio.Gunshot(origin, stats);
        system.ReportGunfire(origin, Team.A, Player);
        ModelShot();
        if (ammoInClip == 0 && reserveAmmo > 0) StartReload();
        return true;
    }

    /// <summary>Half-angle of the shot cone now: tighter scoped or crouched, wider moving or in the air.</summary>
    public float CurrentSpread(PlayerBody player)
    {
        float s = stats.spread;
        if (isScoped) s *= stats.scopedSpreadFactor;
        var m = player.motor;
        if (!m.isGrounded) s *= 2f;
        else if (m.speed > 0.5f) s *= 1f + 0.5f * MathF.Min(m.speed / m.walkSpeed, 1.5f);
        if (m.isCrouching) s *= 0.7f;
        return s;
    }

    public bool StartReload()
    {
        if (isReloading || ammoInClip >= stats.clipSize || reserveAmmo <= 0) return false;
        if (isScoped) SetScoped(false, raiseHook: true);
        isReloading = true;
        _reloadEnd = Clock.Now + stats.reloadTime;
        ShooterAudio.Reload(transform.position);
        return true;
    }

    private void FinishReload()
    {
        isReloading = false;
        int take = Math.Min(stats.clipSize - ammoInClip, reserveAmmo);
        ammoInClip += take;
        reserveAmmo -= take;
    }

    /// <summary>The zoom button: the game hears of it always; scoped weapons also bring the scope up or down.</summary>
    public void ToggleZoom()
    {
        if (stats.hasScope && !isReloading) SetScoped(!isScoped, raiseHook: true);
        else system.Hooks.ZoomToggle();
    }

    private void SetScoped(bool on, bool raiseHook)
    {
        if (isScoped == on) return;
        isScoped = on;
        mesh?.SetActive(!on);
        var player = Player;
        if (player != null)
        {
            if (player.eyeCamera != null) player.eyeCamera.fieldOfView = on ? stats.scopeFov : manager!.baseFieldOfView;
            player.look.zoomFactor = on ? stats.scopeFov / manager!.baseFieldOfView : 1f;
            player.look.scoped = on;
        }
        if (raiseHook) system.Hooks.ZoomToggle();
    }

    /// <summary>Default display name from the key: the pieces after the class prefix, each followed by a space.</summary>
    public static string DefaultName(GameWeapons key)
    {
        var parts = key.ToString().Split('_');
        var sb = new System.Text.StringBuilder();
        for (int i = 1; i < parts.Length; i++) sb.Append(parts[i]).Append(' ');
        return sb.ToString();
    }
}
