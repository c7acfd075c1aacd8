/*
 * Turns the numbers of one `MatchStats` into labels, damage bars and markers on a map picture.
 * `Show` is the way in: it fills the texts and bars, then hands over to `ShowMap` when both a map
 * and an image for it exist. The text builders are static and depend only on the stats passed in.
 * Marker objects are kept in `_markers` between calls and reused by index, so a second `Show`
 * moves and recolours them instead of building new ones. A label or bar left null is skipped.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The coaching card beside a result: accuracy, head-shot share, the time to the first kill, damage
/// taken from the front, the sides and the back, and a top-down map of the episode marking where
/// the player killed (gold), was hit (orange) and died (red).
/// </summary>
public sealed class CoachingCard : Component
{
    public Text? txt_Accuracy, txt_HeadShots, txt_FirstKill;
    public Text? txt_Front, txt_Sides, txt_Back;
    public Image? img_Front, img_Sides, img_Back;
    public Image? img_Map;
    /// <summary>The size the map may take; the picture keeps its map's shape inside it.</summary>
    public Vector2 mapArea = new(288f, 190f);

    public static readonly Color KillColour = new(1f, 0.82f, 0.2f);
    public static readonly Color HitColour = new(1f, 0.5f, 0.15f);
    public static readonly Color DeathColour = new(0.95f, 0.15f, 0.15f);

    /// <summary>
    /// Holds the dots; each dot's parent node also carries the rim, so position and visibility are
    /// set on the parent.
    /// </summary>
    private readonly List<Image> _markers = new();

    /// <summary>Shows <paramref name="stats"/>; with a map, the markers go on its picture.</summary>
    public void Show(MatchStats stats, MapLayout? map)
    {
        gameObject.SetActive(true);
        Set(txt_Accuracy, AccuracyText(stats));
        Set(txt_HeadShots, HeadShotText(stats));
        Set(txt_FirstKill, FirstKillText(stats));
        // Bars are relative to the largest of the three: front 30, sides 60, back 0 fill 0.5, 1
        // and 0. The floor of 1 avoids dividing by zero when no damage was taken.
        float most = MathF.Max(1f, MathF.Max(stats.damageFront, MathF.Max(stats.damageSides, stats.damageBack)));
        Damage(txt_Front, img_Front, stats.damageFront, most);
        Damage(txt_Sides, img_Sides, stats.damageSides, most);
        Damage(txt_Back, img_Back, stats.damageBack, most);
        if (map != null && img_Map != null) ShowMap(stats, map, img_Map);
    }

    public static string AccuracyText(MatchStats s) => s.shots == 0
        ? "no shots"
        : Percent(s.accuracy) + "  (" + s.hits.ToString(CultureInfo.InvariantCulture) + "/" + s.shots.ToString(CultureInfo.InvariantCulture) + ")";

    public static string HeadShotText(MatchStats s) => s.hits == 0
        ? "no hits"
        : Percent(s.headShare) + "  (" + s.headHits.ToString(CultureInfo.InvariantCulture) + " of " + s.hits.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>
    /// A negative time means no kill; a kill at 0 still reads "0.0 s".
    /// </summary>
    public static string FirstKillText(MatchStats s) => s.firstKillTime < 0f
        ? "no kill"
        : s.firstKillTime.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    /// <summary>
    /// Halves round up here: a share of 0.125 gives 13%, where the default rounding to even would
    /// give 12%.
    /// </summary>
    private static string Percent(float share) => MathF.Round(share * 100f, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static void Set(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    private static void Damage(Text? label, Image? bar, float amount, float most)
    {
        Set(label, MathF.Round(amount).ToString("0", CultureInfo.InvariantCulture));
        if (bar != null) bar.fillAmount = amount / most;
    }

    private void ShowMap(MatchStats stats, MapLayout map, Image image)
    {
        image.sprite = TopDownMap.Of(map);
        image.color = Color.white;
        float aspect = TopDownMap.Aspect(map);
        // Fits the picture inside `mapArea`, limited by width or by height. With 288 by 190, an
        // aspect of 2 gives 288 by 144 and an aspect of 1 gives 190 by 190.
        var size = aspect >= mapArea.X / mapArea.Y ? new Vector2(mapArea.X, mapArea.X / aspect) : new Vector2(mapArea.Y * aspect, mapArea.Y);
        image.rectTransform.sizeDelta = size;
        int used = 0;
        // `used` runs on through all three loops, so each spot gets its own marker.
        for (int i = 0; i < stats.hitSpotCount; i++) Marker(used++, image, size, TopDownMap.Place(map, stats.hitSpots[i]), HitColour, 6f);
        for (int i = 0; i < stats.killSpotCount; i++) Marker(used++, image, size, TopDownMap.Place(map, stats.killSpots[i]), KillColour, 9f);
        for (int i = 0; i < stats.deathSpotCount; i++) Marker(used++, image, size, TopDownMap.Place(map, stats.deathSpots[i]), DeathColour, 12f);
        // Hides markers left over from an earlier call that had more spots.
        for (int i = used; i < _markers.Count; i++) _markers[i].transform.parent!.gameObject.SetActive(false);
    }

    private void Marker(int index, Image map, Vector2 size, Vector2 at, Color colour, float diameter)
    {
        while (_markers.Count <= index)
        {
            var node = Ui.Node(map.transform, "Marker", Ui.BottomLeft, Vector2.Zero, Vector2.One);
            // The dark rim keeps a marker readable on a light roof.
            var rim = Ui.Panel(node.transform, "Rim", Ui.Center, Vector2.Zero, Vector2.One, new Color(0f, 0f, 0f, 0.75f), HudArt.Disc);
            rim.rectTransform.Stretch();
            var dot = Ui.Panel(node.transform, "Dot", Ui.Center, Vector2.Zero, Vector2.One, Color.white, HudArt.Disc);
            _markers.Add(dot);
        }
        var m = _markers[index];
        var box = m.transform.parent!.GetComponent<RectTransform>()!;
        box.gameObject.SetActive(true);
        // `at` is a fraction of the picture: (0.5, 0.25) on 288 by 144 lands at (144, 36). The
        // extra 4 leaves a rim 2 wide around the dot.
        box.Place(Ui.BottomLeft, new Vector2(at.X * size.X, at.Y * size.Y), new Vector2(diameter + 4f, diameter + 4f), Ui.Center);
        // Set on each call, since a reused dot may last have marked another kind of spot.
        m.color = colour;
        m.rectTransform.sizeDelta = new Vector2(diameter, diameter);
    }
}
