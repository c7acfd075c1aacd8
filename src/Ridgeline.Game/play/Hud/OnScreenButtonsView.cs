using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Draws the HUD's on-screen buttons as the player chose: shown, compact (smaller and fainter) or
/// hidden. Hidden buttons leave only their key hint and counters on screen and take no clicks; a
/// button with no key to stand in for it stays in its compact form. Follows the stored choice at once.
/// </summary>
public sealed class OnScreenButtonsView : Component
{
    public const float CompactScale = 0.72f;
    public const float CompactAlpha = 0.6f;

    private sealed class Entry
    {
        public Button button = null!;
        public bool hasKey;
        public Vector3 scale;
        public Graphic[] faces = Array.Empty<Graphic>();
        public float[] alphas = Array.Empty<float>();
    }

    private Entry[] _entries = Array.Empty<Entry>();
    private OnScreenButtonsMode _applied = (OnScreenButtonsMode)(-1);

    public OnScreenButtonsMode mode => _applied;

    protected override void Start()
    {
        var buttons = GetComponentsInChildren<Button>(includeInactive: true);
        var entries = new List<Entry>(buttons.Length);
        foreach (var b in buttons)
        {
            var faces = new List<Graphic>();
            Collect(b.transform, faces);
            entries.Add(new Entry
            {
                button = b,
                hasKey = b.transform.Find("Key") != null,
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
        foreach (var e in _entries)
        {
            if (!e.button.IsAlive()) continue;
            var m = wanted == OnScreenButtonsMode.Hidden && !e.hasKey ? OnScreenButtonsMode.Compact : wanted;
            // A pulse keeps the scale it saw when enabled: restart it around the change.
            var pulse = e.button.GetComponent<UIAnimation>();
            bool pulsing = pulse != null && pulse.enabled;
            if (pulsing) pulse!.enabled = false;
            e.button.transform.localScale = m == OnScreenButtonsMode.Compact ? e.scale * CompactScale : e.scale;
            if (pulsing) pulse!.enabled = true;
            for (int i = 0; i < e.faces.Length; i++)
            {
                var g = e.faces[i];
                if (!g.IsAlive()) continue;
                g.enabled = m != OnScreenButtonsMode.Hidden;
                float a = m == OnScreenButtonsMode.Compact ? e.alphas[i] * CompactAlpha : e.alphas[i];
                g.color = g.color with { a = a };
            }
            e.button.interactable = m != OnScreenButtonsMode.Hidden;
        }
    }
}
