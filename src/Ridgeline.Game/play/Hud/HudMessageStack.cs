using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The HUD's messages at the top centre (the level's mission text, a power's banner, the loot box's
/// roulette, "HEAD SHOT!") stacked one under another, so none sits on another. The stack keeps clear
/// of the crosshair: when the messages up at once do not fit above it, the least urgent ones wait
/// (they stay up but unseen, and show again once there is room). The mission text also waits while
/// the scope is up.
/// </summary>
public sealed class HudMessageStack : Component
{
    public sealed class Message
    {
        public RectTransform rect = null!;
        /// <summary>Higher stays when the stack is short of room.</summary>
        public int priority;
        public bool waitsUnderScope;
        internal CanvasGroup? group;
        internal bool seen;
    }

    /// <summary>The messages in the order they stack, top first.</summary>
    public Message[] messages = Array.Empty<Message>();
    public float gap = 8f;
    /// <summary>Canvas units kept free above the middle of the screen, where the crosshair is.</summary>
    public float clearOfCentre = 40f;
    public GamePlayController? controller;

    private readonly List<Message> _up = new();

    protected override void Start()
    {
        _up.Capacity = messages.Length;
        foreach (var m in messages)
        {
            m.group = m.rect.gameObject.GetComponent<CanvasGroup>() ?? m.rect.gameObject.AddComponent<CanvasGroup>();
            m.rect.anchorMin = m.rect.anchorMax = new Vector2(0.5f, 1f);
            m.rect.pivot = new Vector2(0.5f, 1f);
        }
    }

    protected override void LateUpdate()
    {
        bool scoped = controller != null && controller.isZoomed;
        _up.Clear();
        foreach (var m in messages)
        {
            m.seen = m.rect.gameObject.activeSelf && !(scoped && m.waitsUnderScope);
            if (m.seen) _up.Add(m);
        }
        float room = Room();
        while (Height() > room && _up.Count > 0)
        {
            var least = _up[0];
            foreach (var m in _up) if (m.priority < least.priority) least = m;
            least.seen = false;
            _up.Remove(least);
        }
        float y = 0f;
        foreach (var m in messages)
        {
            if (m.group != null) m.group.alpha = m.seen ? 1f : 0f;
            if (!m.seen) continue;
            m.rect.anchoredPosition = new Vector2(0f, -y);
            y += m.rect.sizeDelta.Y + gap;
        }
    }

    /// <summary>True when <paramref name="rect"/> is up and not waiting for room.</summary>
    public bool Shows(RectTransform rect)
    {
        foreach (var m in messages) if (m.rect == rect) return m.seen;
        return false;
    }

    private float Height()
    {
        float h = 0f;
        foreach (var m in _up) h += m.rect.sizeDelta.Y;
        return h + Math.Max(0, _up.Count - 1) * gap;
    }

    /// <summary>From the stack's top down to just above the crosshair, in the stack's own units.</summary>
    private float Room()
    {
        var rt = gameObject.rectTransform;
        var top = rt.GetCanvasRect().max.Y;
        float middle = World.Current.CanvasSize.Y * 0.5f;
        float scale = MathF.Max(rt.CanvasScale.Y, 1e-3f);
        return (top - middle - clearOfCentre) / scale;
    }
}
