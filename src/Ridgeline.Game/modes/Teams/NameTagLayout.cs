using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Places the companions' name tags each frame and keeps them apart: the nearest soldier's tag stays
/// over its head, a tag that would cover one already placed moves up just clear of it.
/// </summary>
public sealed class NameTagLayout : Component
{
    public float gap = 2f;

    // Room for a full team's tags from the start.
    private readonly List<NameTag> _shown = new(16);
    private readonly List<Rect> _placed = new(16);

    protected override void LateUpdate()
    {
        _shown.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            var tag = transform.GetChild(i).gameObject.GetComponent<NameTag>();
            if (tag != null && tag.isActiveAndEnabled && tag.Place()) _shown.Add(tag);
        }
        _shown.Sort((a, b) => a.distance.CompareTo(b.distance));
        _placed.Clear();
        foreach (var tag in _shown)
        {
            var rt = tag.gameObject.rectTransform;
            var r = RectOf(rt);
            bool moved = true;
            // Each step clears one tag; a tag can only climb, so this ends after at most one pass per tag.
            for (int guard = 0; moved && guard <= _placed.Count; guard++)
            {
                moved = false;
                foreach (var other in _placed)
                {
                    if (!r.Overlaps(other)) continue;
                    r = new Rect(new Vector2(r.min.X, other.max.Y + gap), r.size);
                    moved = true;
                }
            }
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, r.min.Y + rt.pivot.Y * r.size.Y);
            _placed.Add(r);
        }
    }

    private static Rect RectOf(RectTransform rt)
    {
        var size = rt.sizeDelta;
        var at = rt.anchoredPosition;
        return new Rect(at - size * rt.pivot, size);
    }
}
