using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The floating damage numbers, as HUD labels over the hit soldier's head: always the same size on
/// screen however near the soldier is, hits on one soldier within <see cref="mergeWindow"/> adding up
/// into one number that keeps rising, and kept out of a circle round the crosshair so they never
/// cover what is being aimed at. A number fades <see cref="lifetime"/> after its last hit.
/// </summary>
public sealed class DamageNumbers : Component
{
    public Text[] labels = Array.Empty<Text>();
    public float mergeWindow = 0.6f, lifetime = 0.9f;
    /// <summary>Canvas units per second a number climbs.</summary>
    public float rise = 50f;
    /// <summary>Canvas units round the middle of the screen a number stays out of.</summary>
    public float clearRadius = 90f;
    /// <summary>Metres over a soldier's eyes the number starts from.</summary>
    public float overHead = 0.45f;
    public float popScale = 1.3f, popTime = 0.15f;
    /// <summary>Canvas units kept from the window's edges.</summary>
    public float edge = 30f;

    private struct Entry
    {
        public Transform? target;
        public Soldier? soldier;
        public Vector3 point;
        public int total;
        public float age, lift, pop;
        public bool live;
    }

    private Entry[] _entries = Array.Empty<Entry>();

    protected override void Awake()
    {
        _entries = new Entry[labels.Length];
        foreach (var l in labels) l.gameObject.SetActive(false);
    }

    /// <summary>The number shown over <paramref name="hit"/>'s soldier (or the object itself), or 0.</summary>
    public int TotalOver(GameObject hit)
    {
        var key = KeyOf(hit, out _);
        foreach (var e in _entries) if (e.live && e.target == key) return e.total;
        return 0;
    }

    public void Show(GameObject hit, int amount)
    {
        if (_entries.Length == 0) return;
        var key = KeyOf(hit, out var soldier);
        int slot = -1;
        for (int i = 0; i < _entries.Length && slot < 0; i++)
            if (_entries[i].live && _entries[i].target == key && _entries[i].age <= mergeWindow) slot = i;
        bool merged = slot >= 0;
        if (!merged) slot = FreeOrOldest();
        if (merged)
        {
            ref var e = ref _entries[slot];
            e.total += amount;
            e.age = 0f;
            e.pop = popTime;
        }
        else
        {
            _entries[slot] = new Entry { target = key, soldier = soldier, point = hit.transform.position, total = amount, live = true, pop = popTime };
        }
        labels[slot].text = HudNumber.Format(_entries[slot].total, "", 9999);
        Place(slot);
    }

    private int FreeOrOldest()
    {
        int oldest = 0;
        for (int i = 0; i < _entries.Length; i++)
        {
            if (!_entries[i].live) return i;
            if (_entries[i].age > _entries[oldest].age) oldest = i;
        }
        return oldest;
    }

    private static Transform KeyOf(GameObject hit, out Soldier? soldier)
    {
        soldier = hit.GetComponent<BodyPart>()?.soldier ?? hit.GetComponentInParent<Soldier>();
        return soldier != null ? soldier.transform : hit.transform;
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < _entries.Length; i++)
        {
            ref var e = ref _entries[i];
            if (!e.live) continue;
            e.age += dt;
            e.lift += rise * dt;
            e.pop = MathF.Max(0f, e.pop - dt);
            if (e.age >= lifetime)
            {
                e.live = false;
                labels[i].gameObject.SetActive(false);
                continue;
            }
            Place(i);
        }
    }

    private void Place(int i)
    {
        ref var e = ref _entries[i];
        var label = labels[i];
        var cam = Camera.main;
        if (e.soldier != null && e.soldier.IsAlive()) e.point = e.soldier.EyePoint + new Vector3(0f, overHead, 0f);
        else if (e.target.IsAlive() && e.soldier == null) e.point = e.target!.position;
        var v = cam != null ? cam.WorldToViewportPoint(e.point) : new Vector3(0.5f, 0.5f, 1f);
        bool show = v.Z > 0f;
        if (label.gameObject.activeSelf != show) label.gameObject.SetActive(show);
        if (!show) return;
        var space = (transform as RectTransform)?.rect.size ?? RectTransform.ReferenceSize;
        var centre = space * 0.5f;
        var p = new Vector2(v.X, v.Y) * space + new Vector2(0f, e.lift);
        var away = p - centre;
        if (away.Length() < clearRadius)
        {
            // Out along the way it lies from the crosshair; one right over it goes straight up.
            var dir = away.LengthSquared() > 1f ? Vector2.Normalize(away) : new Vector2(0f, 1f);
            p = centre + dir * clearRadius;
        }
        p = Vector2.Clamp(p, new Vector2(edge, edge), space - new Vector2(edge, edge));
        var rt = label.rectTransform;
        rt.anchoredPosition = p;
        float s = 1f + (popScale - 1f) * (popTime > 0f ? e.pop / popTime : 0f);
        rt.localScale = new Vector3(s, s, 1f);
        float left = 1f - e.age / lifetime;
        label.color = label.color with { a = Mathf.Clamp01(left * 3f) };
    }
}
