using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The combat HUD: health, kit and grenade counters, the low-health pulse, automatic fire, the sniper
/// scope, floating damage numbers, crosshair colour, hit marker and the super power's key.
/// </summary>
public sealed partial class GamePlayController
{
    public const float LowHealth = 15f;
    public const int FloatingMin = 13, FloatingMax = 20;

    public Button? btn_MedicalKit, btn_AutoShoot;
    public Text? txt_MediKit, txt_Grenades, txt_healthPercentage;
    public Image? img_HealthBar, img_HealthIcon;
    public Sprite? spr_AutoShootOn, spr_AutoShootOFF;
    /// <summary>Shown while automatic fire is on (a lit badge on the toggle), when the scene has one.</summary>
    public GameObject? autoShootOn;
    public GameObject[] btnsFire = Array.Empty<GameObject>();
    public GameObject? pnl_TextContainer;
    public CrosshairController? crosshair;
    /// <summary>A lone crosshair image, coloured when the scene has no <see cref="CrosshairController"/>.</summary>
    public Image? img_Crosshair;
    public Color aimedColor = new(1f, 0.25f, 0.2f, 1f);
    public Color normalColor = Color.white;
    public HitMarker? hitMarker;
    /// <summary>The floating damage numbers, labels of the HUD under <see cref="pnl_TextContainer"/>.</summary>
    public DamageNumbers? damageNumbers;
    /// <summary>The reward level's markers of the boxes and contents left.</summary>
    public RewardMarkers? rewardMarkers;
    public Color floatingDamageColor = new(1f, 0.78f, 0.15f);
    public bool isZoomed;
    public Color healthGood = new(0.35f, 0.85f, 0.35f), healthLow = new(0.95f, 0.7f, 0.2f), healthCritical = new(0.92f, 0.22f, 0.18f);

    private readonly HudNumber _kits = new(cap: BadgeCap), _grenades = new(cap: BadgeCap), _percent = new(" %");
    private UIAnimation? _kitPulse;
    private WeaponBehaviour? _zoomWeapon;

    private void BindHudButtons()
    {
        btn_MedicalKit?.onClick.AddListener(OnMedicalKit);
        btn_AutoShoot?.onClick.AddListener(OnAutoShoot);
        _kitPulse = btn_MedicalKit?.GetComponent<UIAnimation>();
        if (_kitPulse != null) _kitPulse.enabled = false;
    }

    protected override void LateUpdate()
    {
        ReadPowerKey();
        RefreshHud();
        RefreshAmmo();
    }

    /// <summary>The per-frame HUD refresh, after every update of the frame.</summary>
    public void RefreshHud()
    {
        int kits = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit);
        _kits.Set(txt_MediKit, kits);
        _grenades.Set(txt_Grenades, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
        if (fps.IsAlive())
        {
            float f = fps!.maxHealth > 0f ? fps.health / fps.maxHealth : 0f;
            if (img_HealthBar != null)
            {
                img_HealthBar.fillAmount = f;
                img_HealthBar.color = f > 0.5f ? healthGood : f > 0.25f ? healthLow : healthCritical;
            }
            if (img_HealthIcon != null) img_HealthIcon.fillAmount = f;
            _percent.Set(txt_healthPercentage, HealthPercent(fps.health, fps.maxHealth));
            bool pulse = kits > 0 && fps.health <= LowHealth;
            if (_kitPulse != null && _kitPulse.enabled != pulse) _kitPulse.enabled = pulse;
        }
        if (isZoomed && (_zoomWeapon == null || curr_Weapon != _zoomWeapon || !_zoomWeapon.isScoped
                         || !_zoomWeapon.gameObject.activeInHierarchy))
            DropScope();
        if (isRefilling) RefillingAnimation();
    }

    /// <summary>
    /// Health in whole percent, cut toward zero. Multiplying before dividing keeps whole hit points
    /// exact (53 of 100 is 53, where 0.53 × 100 in floats is 52.99…).
    /// </summary>
    public static int HealthPercent(float health, float maxHealth) =>
        maxHealth > 0f ? (int)((double)health * 100.0 / maxHealth) : 0;

    public void InitAutoShootButton()
    {
        bool on = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;
        var face = btn_AutoShoot?.targetGraphic as Image ?? btn_AutoShoot?.GetComponent<Image>();
        if (face != null) face.sprite = on ? spr_AutoShootOn : spr_AutoShootOFF;
        autoShootOn?.SetActive(on);
        foreach (var b in btnsFire) b?.SetActive(!on);
    }

    public void OnAutoShoot()
    {
        int on = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1 ? 0 : 1;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameAutoShootKey, on);
        InitAutoShootButton();
    }

    /// <summary>The framework's zoom hook: only a sniper weapon brings the scope up or down.</summary>
    public void ZoomToggle()
    {
        if (curr_Weapon == null || curr_Weapon.type != WeaponType.sniper) return;
        InitSniperZoom(isZoomed);
        isZoomed = !isZoomed;
        _zoomWeapon = isZoomed ? curr_Weapon : null;
    }

    /// <summary>False brings the scope up (weapon and zoom controls hidden); true puts it away.</summary>
    public void InitSniperZoom(bool val)
    {
        if (curr_Weapon?.mesh != null) curr_Weapon.mesh.SetActive(val);
        scrnScope?.SetActive(!val);
        foreach (var o in zoomScrnObjects) o?.SetActive(val);
    }

    // A weapon switch or death with the scope up puts the framework's scope away without the hook.
    private void DropScope()
    {
        var held = curr_Weapon;
        curr_Weapon = _zoomWeapon ?? held;
        InitSniperZoom(true);
        curr_Weapon = held;
        isZoomed = false;
        _zoomWeapon = null;
    }

    public void TriggerFloatingDamage(GameObject gamObj, int id)
    {
        int number = RollDamage();
        if (id != 0 && id != 1) return;
        damageNumbers?.Show(gamObj, number);
    }

    public int RollDamage() => Random.Range(FloatingMin, FloatingMax + 1);

    public void SetAimedColor()
    {
        if (crosshair != null) crosshair.SetAimedColor();
        else if (img_Crosshair != null) img_Crosshair.color = aimedColor;
    }

    public void SetNormalColor()
    {
        if (crosshair != null) crosshair.SetNormalColor();
        else if (img_Crosshair != null) img_Crosshair.color = normalColor;
    }

    /// <summary>A shot of the player landed on a soldier.</summary>
    public void ShowHitMarker(bool head) => hitMarker?.Show(head);

    /// <summary>The coin burst at a kill of the player.</summary>
    public void PlayCoinBurst(Vector3 position) =>
        ParticleBurst.Emit(position + new Vector3(0f, 1.2f, 0f), Vector3.UnitY, 18, new Color(1f, 0.82f, 0.2f),
            speed: 3.5f, spread: 60f, lifetime: 0.9f, size: 0.07f, gravity: 6f);

    // The super power key presses its button, when it is there and working (pause and kit are the controls' own).
    private void ReadPowerKey()
    {
        if (Time.timeScale == 0f || fps == null || fps.isDead || outcome != MissionState.none) return;
        if (Bindings.Controls.Pressed(PlayAction.SuperPower) && btnSuperPower != null && Usable(btnSuperPower) && btnSuperPower.IsInteractable())
            PressSuperPower();
    }

    private static bool Usable(Button b) => b.gameObject.activeInHierarchy;
}
