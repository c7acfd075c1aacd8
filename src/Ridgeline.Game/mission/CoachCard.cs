/*
 * Turns a fight's log into text lines, damage bars and a top-down map. Show is the way in: it
 * writes the four lines, sets each bar through Fill, then hands log and map to DrawMap. DrawMap
 * places boxes and event markers through Mark, and both use Scale so that sizes and positions
 * agree. Boxes are kept between calls for the same map, while markers are rebuilt from the log at
 * each redraw.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The coaching card beside a result: accuracy, head-shot share, time to the first kill, damage
/// taken by direction as bars, and a top-down map of the fight with a marker wherever the player
/// killed (green), was hit (amber) or died (red).
/// </summary>
public sealed class CoachCard : Component
{
    public Text? txt_Accuracy, txt_HeadShots, txt_FirstKill, txt_Damage;
    public Image? img_Front, img_Side, img_Back;
    public RectTransform? pnl_Map;

    public static readonly Color KillColor = new(0.3f, 0.9f, 0.35f, 1f);
    public static readonly Color HitColor = new(1f, 0.7f, 0.15f, 1f);
    public static readonly Color DeathColor = new(0.95f, 0.2f, 0.15f, 1f);
    private static readonly Color BoxColor = new(1f, 1f, 1f, 0.22f);

    /// <summary>
    /// The map whose boxes are already on the panel; DrawMap compares against it to avoid adding
    /// them twice.
    /// </summary>
    private MapLayout? _drawnMap;
    /// <summary>
    /// Holds the hit, kill and death objects but not the boxes, so clearing it leaves the boxes
    /// standing.
    /// </summary>
    private readonly List<GameObject> _markers = new();

    /// <summary>The lines shown, for tests and logs.</summary>
    public string Summary => string.Join(" | ", txt_Accuracy?.text, txt_HeadShots?.text, txt_FirstKill?.text, txt_Damage?.text);

    public void Show(CoachLog log, MapLayout? map)
    {
        // The invariant culture keeps the decimal point the same on every system, as in "12.5 s".
        var c = CultureInfo.InvariantCulture;
        if (txt_Accuracy != null)
            txt_Accuracy.text = log.shots == 0 ? "Accuracy: no shots fired"
                : string.Format(c, "Accuracy {0:0}%  ({1} hits of {2} shots)", log.Accuracy * 100f, log.hits, log.shots);
        if (txt_HeadShots != null)
            txt_HeadShots.text = log.hits == 0 ? "Head shots: no hits" : string.Format(c, "Head shots {0:0}% of hits  ({1})", log.HeadShotShare * 100f, log.headHits);
        // A negative time means no kill happened; 0 counts as a real time.
        if (txt_FirstKill != null)
            txt_FirstKill.text = log.firstKillTime < 0f ? "First kill: none" : string.Format(c, "First kill after {0:0.0} s", log.firstKillTime);
        float total = log.DamageTaken;
        if (txt_Damage != null)
            txt_Damage.text = total <= 0f ? "Damage taken: none"
                : string.Format(c, "Damage taken  front {0:0} · sides {1:0} · back {2:0}", log.damageFront, log.damageSide, log.damageBack);
        Fill(img_Front, log.damageFront, total);
        Fill(img_Side, log.damageSide, total);
        Fill(img_Back, log.damageBack, total);
        DrawMap(log, map);
    }

    private static void Fill(Image? bar, float part, float total)
    {
        // The bar shows its share of the total: 30 of 40 fills 0.75. A total of zero empties it
        // and avoids dividing by zero.
        if (bar != null) bar.fillAmount = total > 0f ? part / total : 0f;
    }

    private void DrawMap(CoachLog log, MapLayout? map)
    {
        if (pnl_Map == null || map == null || map.Size.Length < 2) return;
        if (_drawnMap != map)
        {
            _drawnMap = map;
            // At holds x then z, while the footprint comes from Size entries 0 and 2; shorter
            // arrays are skipped before indexing.
            foreach (var b in map.Boxes)
                if (b.IsSolid && b.At.Length >= 2 && b.Size.Length >= 3)
                    Mark("Box", new Vector3(b.At[0], 0f, b.At[1]), map, new Vector2(b.Size[0], b.Size[2]) * Scale(map), BoxColor, false);
        }
        foreach (var m in _markers) Destroy(m);
        _markers.Clear();
        for (int i = 0; i < log.hitMarkCount; i++) Mark("Hit", log.hitMarks[i], map, new Vector2(7f, 7f), HitColor, true);
        for (int i = 0; i < log.killMarkCount; i++) Mark("Kill", log.killMarks[i], map, new Vector2(10f, 10f), KillColor, true);
        for (int i = 0; i < log.deathMarkCount; i++) Mark("Death", log.deathMarks[i], map, new Vector2(14f, 14f), DeathColor, true);
    }

    /// <summary>
    /// The smaller ratio fits both axes without distortion: a 200 by 100 panel and a 50 by 50 map
    /// give min(4, 2) = 2 panel units per world unit.
    /// </summary>
    private float Scale(MapLayout map) => MathF.Min(pnl_Map!.sizeDelta.X / map.Width, pnl_Map.sizeDelta.Y / map.Depth);

    /// <summary>A rectangle on the map at a world place (x right, z up the card).</summary>
    private void Mark(string name, Vector3 world, MapLayout map, Vector2 size, Color color, bool marker)
    {
        float s = Scale(map);
        var go = GameObject.CreateUI(name, pnl_Map!);
        var rt = go.rectTransform;
        // Anchoring at the panel's centre puts world origin there; at scale 2, world x 10 lands 20
        // units to the right.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(world.X * s, world.Z * s);
        rt.sizeDelta = size;
        go.AddComponent<Image>(i => { i.sprite = MissionSprites.White; i.color = color; i.raycastTarget = false; });
        if (marker) _markers.Add(go);
    }
}
