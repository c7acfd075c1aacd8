using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On a reward level, a marker for every box still closed and every box's contents still lying
/// about: over the thing with its distance when it is in view, else at the screen's edge, pointing
/// the way to turn. The level's boxes come up through <see cref="Track"/>; the markers go with them.
/// </summary>
public sealed class RewardMarkers : Component
{
    public sealed class Marker
    {
        public RectTransform root = null!;
        public Image arrow = null!;
        public Text distance = null!;
        internal readonly HudNumber metres = new(" m", cap: 999);
    }

    public Marker[] markers = Array.Empty<Marker>();
    /// <summary>Arrows pointing up, then clockwise in 45° steps (the HUD's chevrons).</summary>
    public Sprite[] arrows = Array.Empty<Sprite>();
    /// <summary>Canvas units an edge marker keeps from the window's sides, and over the object one in view floats.</summary>
    public float side = 48f, top = 110f, bottom = 120f, overhead = 34f;

    private bool _tracking;
    private readonly List<Vector3> _targets = new();
    private readonly List<Vector2> _placed = new();

    public bool tracking => _tracking;

    /// <summary>The level's boxes are out: mark them (and what they leave) from now on.</summary>
    public void Track() => _tracking = true;

    protected override void Awake()
    {
        foreach (var m in markers) m.root.gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        _targets.Clear();
        if (_tracking) Gather(_targets);
        var cam = Camera.main;
        int shown = cam != null ? Math.Min(_targets.Count, markers.Length) : 0;
        _placed.Clear();
        for (int i = 0; i < markers.Length; i++)
        {
            var m = markers[i];
            bool on = i < shown;
            if (m.root.gameObject.activeSelf != on) m.root.gameObject.SetActive(on);
            if (on) Place(m, _targets[i], cam!);
        }
    }

    /// <summary>Markers on the same stretch of edge would cover each other: each later one moves along the edge.</summary>
    private Vector2 Apart(Vector2 p, bool inView, Vector2 min, Vector2 max)
    {
        if (inView) return p;
        var size = markers.Length > 0 ? markers[0].root.sizeDelta : new Vector2(70f, 64f);
        bool onSide = p.X <= min.X + 0.5f || p.X >= max.X - 0.5f;
        for (int guard = 0; guard <= _placed.Count; guard++)
        {
            bool moved = false;
            foreach (var q in _placed)
            {
                if (MathF.Abs(p.X - q.X) >= size.X || MathF.Abs(p.Y - q.Y) >= size.Y) continue;
                if (onSide) p.Y = q.Y + (q.Y > (min.Y + max.Y) * 0.5f ? -size.Y : size.Y);
                else p.X = q.X + (q.X > (min.X + max.X) * 0.5f ? -size.X : size.X);
                moved = true;
            }
            if (!moved) break;
        }
        return p;
    }

    private static void Gather(List<Vector3> into)
    {
        var objects = MissionObjects.Current;
        foreach (var box in objects.rewardBoxes)
            if (!box.isOpened && box.gameObject.activeInHierarchy) into.Add(box.AimPoint + new Vector3(0f, 0.5f, 0f));
        foreach (var pickup in objects.pickups)
            if (!pickup.isTriggered && pickup.callBackReward != null && pickup.gameObject.activeInHierarchy)
                into.Add(pickup.transform.position + new Vector3(0f, 0.9f, 0f));
    }

    private void Place(Marker m, Vector3 target, Camera cam)
    {
        var space = (transform as RectTransform)?.rect.size ?? RectTransform.ReferenceSize;
        var v = cam.WorldToViewportPoint(target);
        var p = new Vector2(v.X, v.Y) * space;
        var min = new Vector2(side, bottom);
        var max = space - new Vector2(side, top);
        bool inView = v.Z > 0f && p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
        int arrow = 4; // pointing down at the object
        if (!inView)
        {
            // Behind the camera the projection mirrors: turn it back so the arrow points the way to turn.
            var centre = space * 0.5f;
            var d = p - centre;
            if (v.Z <= 0f) d = -d;
            if (d.LengthSquared() < 1e-4f) d = new Vector2(0f, -1f);
            var half = (max - min) * 0.5f;
            float k = MathF.Min(MathF.Abs(d.X) > 1e-4f ? half.X / MathF.Abs(d.X) : float.MaxValue,
                MathF.Abs(d.Y) > 1e-4f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
            p = (min + max) * 0.5f + d * k;
            float angle = MathF.Atan2(d.X, d.Y) * MathEx.Rad2Deg; // 0 up, clockwise
            arrow = ((int)MathF.Round(angle / 45f) % 8 + 8) % 8;
        }
        else p.Y += overhead;
        p = Apart(p, inView, min, max);
        _placed.Add(p);
        m.root.anchoredPosition = p;
        if ((uint)arrow < (uint)arrows.Length && m.arrow.sprite != arrows[arrow]) m.arrow.sprite = arrows[arrow];
        m.metres.Set(m.distance, (int)MathF.Round(Vector3.Distance(cam.transform.position, target)));
    }
}
