using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Draws the HUD's touch-style button cluster as the player chose: shown, compact (smaller and
/// fainter), or not at all when the key legend stands in for it or everything is hidden. A cluster
/// that is not drawn takes no clicks (its keys still work), and its key tags, counters and gauges go with it. Follows the
/// stored choice at once.
/// </summary>
public sealed class OnScreenButtonsView : Component
{
    public const float CompactScale = 0.72f;
    public const float CompactAlpha = 0.6f;

    /// <summary>The cluster's buttons (the builder's); other buttons of the HUD are not this view's.</summary>
    public Button[] buttons = Array.Empty<Button>();

    private sealed class Entry
    {
        public Button button = null!;
        public CanvasGroup group = null!;
        public Vector3 scale;
        public Graphic[] faces = Array.Empty<Graphic>();
        public float[] alphas = Array.Empty<float>();
    }

    private Entry[] _entries = Array.Empty<Entry>();
    private OnScreenButtonsMode _applied = (OnScreenButtonsMode)(-1);

    public OnScreenButtonsMode mode => _applied;

    /// <summary>True when the cluster is drawn in <paramref name="m"/>.</summary>
    public static bool Drawn(OnScreenButtonsMode m) => m is OnScreenButtonsMode.Shown or OnScreenButtonsMode.Compact;

    protected override void Start()
    {
        var entries = new List<Entry>(buttons.Length);
        foreach (var b in buttons)
        {
            if (!b.IsAlive()) continue;
            var faces = new List<Graphic>();
            Collect(b.transform, faces);
            entries.Add(new Entry
            {
                button = b,
                group = b.GetComponent<CanvasGroup>() ?? b.gameObject.AddComponent<CanvasGroup>(),
                scale = b.transform.localScale,
                faces = faces.ToArray(),
                alphas = faces.Select(g => g.color.a).ToArray(),
            });
        }
        _entries = entries.ToArray();
        Apply(GameOptions.Buttons);
    }

    /// <summary>The button's own pictures and words; its key hint, counter badge and gauges stay out.</summary>
    private static void Collect(Transform t, List<Graphic> faces)
    {
        var g = t.gameObject.GetComponent<Graphic>();
        if (g != null && g is not Image { type: ImageType.Filled }) faces.Add(g);
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.name is "Key" or "Badge" || child.gameObject.GetComponent<Button>() != null) continue;
            Collect(child, faces);
        }
    }

    protected override void LateUpdate()
    {
        var wanted = GameOptions.Buttons;
        if (wanted != _applied) Apply(wanted);
    }

    public void Apply(OnScreenButtonsMode wanted)
    {
        _applied = wanted;
        bool drawn = Drawn(wanted);
        bool compact = wanted == OnScreenButtonsMode.Compact;
        foreach (var e in _entries)
        {
            if (!e.button.IsAlive()) continue;
            // A pulse keeps the scale it saw when enabled: restart it around the change.
            var pulse = e.button.GetComponent<UIAnimation>();
            bool pulsing = pulse != null && pulse.enabled;
            if (pulsing) pulse!.enabled = false;
            e.button.transform.localScale = compact ? e.scale * CompactScale : e.scale;
            if (pulsing) pulse!.enabled = true;
            for (int i = 0; i < e.faces.Length; i++)
            {
                var g = e.faces[i];
                if (!g.IsAlive()) continue;
                g.color = g.color with { a = compact ? e.alphas[i] * CompactAlpha : e.alphas[i] };
            }
            // Only the pointer is kept off: the keys still press the buttons (F asks the power's own state).
            e.group.alpha = drawn ? 1f : 0f;
            e.group.blocksRaycasts = drawn;
        }
    }
}
