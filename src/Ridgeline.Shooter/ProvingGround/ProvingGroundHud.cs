/*
 * Draws the player's state by polling: Awake creates all the boxes and labels once, and LateUpdate
 * then recolours, moves and refills them from the director's player and hooks. Nothing notifies
 * the HUD, so it detects a new hit by comparing playerHits with the last value it saw. Timed
 * effects are worked out from a stored start time instead of being counted down. The director's
 * player must be set before the first LateUpdate, which doesn't check it for null.
 */
namespace Ridgeline.Shooter;

/// <summary>
/// The proving ground's HUD: crosshair that turns red on a soldier and spreads with the weapon,
/// hit marker, health, ammo, grenades and score, a red flash with the side a blow came from, and
/// the scope overlay. Texts are rebuilt only when their numbers change.
/// </summary>
public sealed class ProvingGroundHud : Component
{
    public ProvingGroundDirector director = null!;

    private readonly Image[] _cross = new Image[4];
    private Image _marker = null!, _flash = null!, _arrow = null!;
    private readonly Image[] _scope = new Image[4];
    private Text _health = null!, _ammo = null!, _score = null!, _weapon = null!, _paused = null!;
    private readonly CachedNumberText _healthText = new(), _clipText = new(), _killText = new(), _grenText = new();
    private int _lastHits;
    private float _markerTime = -1f;

    private static readonly Color Normal = new(1f, 1f, 1f, 0.85f);
    private static readonly Color Aimed = new(1f, 0.25f, 0.2f, 0.95f);

    public static GameObject Build(ProvingGroundDirector director)
    {
        var root = GameObject.CreateUI("HUD");
        // Far below the fade canvas's 1000, so a fade covers the HUD as well.
        root.AddComponent<Canvas>(c => c.sortingOrder = 10);
        root.AddComponent<ProvingGroundHud>(h => h.director = director);
        return root;
    }

    protected override void Awake()
    {
        // Creation order is drawing order, later children on top: the scope bars come first so
        // that the crosshair and labels stay visible over them.
        var t = transform;
        // The scope: black all round a square sight in the middle.
        var black = new Color(0.02f, 0.02f, 0.02f, 0f);
        // The side bars cover x from 280 to 640 on either side and the other two y from 260 to
        // 360, leaving a 560 by 520 opening. They stay transparent until LateUpdate finds the
        // weapon scoped.
        _scope[0] = Box(t, "ScopeL", new Vector2(0.5f, 0.5f), new Vector2(-460f, 0f), new Vector2(360f, 720f), black);
        _scope[1] = Box(t, "ScopeR", new Vector2(0.5f, 0.5f), new Vector2(460f, 0f), new Vector2(360f, 720f), black);
        _scope[2] = Box(t, "ScopeT", new Vector2(0.5f, 0.5f), new Vector2(0f, 310f), new Vector2(560f, 100f), black);
        _scope[3] = Box(t, "ScopeB", new Vector2(0.5f, 0.5f), new Vector2(0f, -310f), new Vector2(560f, 100f), black);
        _flash = Box(t, "Flash", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280f, 720f), new Color(0.8f, 0f, 0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            bool horizontal = i < 2;
            _cross[i] = Box(t, "Cross" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, horizontal ? new Vector2(10f, 2f) : new Vector2(2f, 10f), Normal);
        }
        _marker = Box(t, "HitMarker", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14f, 14f), new Color(1f, 1f, 1f, 0f));
        _arrow = Box(t, "DamageArrow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 10f), new Color(1f, 0.2f, 0.1f, 0f));
        _health = Label(t, "Health", new Vector2(0f, 0f), new Vector2(30f, 30f), TextAnchor.LowerLeft, 34);
        _ammo = Label(t, "Ammo", new Vector2(1f, 0f), new Vector2(-30f, 30f), TextAnchor.LowerRight, 34);
        _weapon = Label(t, "Weapon", new Vector2(1f, 0f), new Vector2(-30f, 76f), TextAnchor.LowerRight, 20);
        _score = Label(t, "Score", new Vector2(0.5f, 1f), new Vector2(0f, -24f), TextAnchor.UpperCenter, 24);
        _paused = Label(t, "Paused", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), TextAnchor.MiddleCenter, 40);
    }

    private static Image Box(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, pos, size, new Vector2(0.5f, 0.5f));
        return go.AddComponent<Image>(i => { i.color = color; i.raycastTarget = false; });
    }

    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, TextAnchor align, int size)
    {
        var go = GameObject.CreateUI(name, parent);
        // The anchor doubles as the pivot, so a label in a corner grows inward from its offset and
        // not off the screen.
        go.rectTransform.Place(anchor, pos, new Vector2(420f, 48f), anchor);
        return go.AddComponent<Text>(x => { x.alignment = align; x.fontSize = size; x.color = Color.white; x.raycastTarget = false; });
    }

    protected override void LateUpdate()
    {
        var p = director.player;
        var hooks = director.hooks;
        var w = p.weaponManager.current;
        float spread = w != null && w.stats.spread > 0f ? w.CurrentSpread(p) : 0.5f;
        // Distance from the centre to the inner end of each piece. With no weapon, or one without
        // spread, it is 6 + 0.5 * 9 = 10.5 before recoil; the 5 added below is half a piece's
        // length, putting its middle at 15.5.
        float gap = 6f + spread * 9f + (w?.recoil ?? 0f) * 2f;
        var colour = hooks.aimed ? Aimed : Normal;
        bool scoped = w != null && w.isScoped;
        for (int i = 0; i < 4; i++)
        {
            var rt = _cross[i].rectTransform;
            // Must match the order in Awake, where the first two pieces are the horizontal ones.
            var dir = i switch { 0 => new Vector2(-1f, 0f), 1 => new Vector2(1f, 0f), 2 => new Vector2(0f, -1f), _ => new Vector2(0f, 1f) };
            rt.anchoredPosition = dir * (scoped ? 3f : gap + 5f);
            _cross[i].color = colour;
        }
        foreach (var bar in _scope) bar.color = bar.color.WithAlpha(scoped ? 1f : 0f);
        _paused.text = director.paused ? "PAUSED  (Esc to resume)" : "";

        if (hooks.playerHits != _lastHits) { _lastHits = hooks.playerHits; _markerTime = Time.time; }
        // A negative time means no hit yet. Otherwise the marker fades evenly over a quarter
        // second: 0.1 s after a hit m is 0.6, giving an opacity of 0.54.
        float m = _markerTime < 0f ? 0f : MathF.Max(0f, 1f - (Time.time - _markerTime) / 0.25f);
        _marker.color = new Color(1f, hooks.lastHitWasHead ? 0.3f : 1f, hooks.lastHitWasHead ? 0.2f : 1f, 0.9f * m);
        _marker.rectTransform.localRotation = MathEx.Euler(0f, 0f, 45f);

        float hurt = MathF.Max(0f, 1f - (Time.time - p.lastDamageTime) / 0.3f);
        // The blow's flash fades in 0.3 s, while the extra 0.25 stays for as long as the player is
        // dead.
        _flash.color = new Color(0.8f, 0f, 0f, 0.12f * hurt + (p.isDead ? 0.25f : 0f));
        // Zero degrees puts the arrow at the top and 90 at the right, as sine drives x and cosine
        // y. The rotation below is negated because positive z turns counter-clockwise.
        float angle = p.DamageIndicatorAngle * MathEx.Deg2Rad;
        _arrow.rectTransform.anchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 120f;
        _arrow.rectTransform.localRotation = MathEx.Euler(0f, 0f, -p.DamageIndicatorAngle);
        _arrow.color = new Color(1f, 0.2f, 0.1f, 0.9f * MathF.Max(0f, 1f - (Time.time - p.lastDamageTime) / 1.5f));

        // Rounding up keeps a barely living player from reading HP 0: 0.4 shows as 1.
        _health.text = _healthText.Get("HP ", (int)MathF.Ceiling(p.health));
        _health.color = p.health <= 30f ? Aimed : Color.white;
        // The cache compares its text parts by reference, so they must be constants like these; a
        // string built each frame would force a rebuild each time. Grenades and clip have separate
        // caches because each remembers only its last label.
        _ammo.text = w == null ? "" : w is GrenadeWeapon ? _grenText.Get("Grenades ", hooks.grenades)
            : _clipText.Get(w.isReloading ? "Reloading " : "", w.ammoInClip, " / ", w.reserveAmmo);
        _weapon.text = w?.weaponName ?? "";
        _score.text = _killText.Get("Kills ", hooks.kills, "   Headshots ", hooks.headShots);
    }
}
