/*
 * Lays out a coaching card inside a panel of any given size and returns the CoachCard component
 * that holds its texts, bars and map area. The map is a square taken from the panel's height, and
 * the remaining width goes to the text column. Two local functions, Line and Bar, build that
 * column and share its left edge and width. Values start empty; only the headings and the colour
 * key are written here.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Builds a coaching card: the map of the fight on the left, the numbers and the damage bars on the right.</summary>
public static class CoachCardView
{
    public static CoachCard Build(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Ui.Panel(parent, "Coach", anchor, position, size, new Color(1f, 1f, 1f, 0.06f));
        // With the pivot equal to the anchor, the position is an offset between matching corners:
        // a card anchored top right hangs by its own top right corner.
        panel.rectTransform.pivot = anchor;
        var t = panel.transform;
        float mapSide = size.Y - 12f;
        var frame = Ui.Panel(t, "Map", Ui.TopLeft, new Vector2(6f, -6f), new Vector2(mapSide, mapSide), new Color(0f, 0f, 0f, 0.45f));
        frame.rectTransform.pivot = new Vector2(0f, 1f);
        // For a 500 by 210 card the map side is 198 and covers 6 to 204, the column starts at 216
        // and is 274 wide, ending 10 short of the edge. Rows sit at fixed heights down to about
        // 202, so a lower card lets the key spill out.
        float x = mapSide + 18f, w = size.X - x - 10f;
        Text Line(string name, float y, int fontSize, Color? color = null, FontStyle style = FontStyle.Normal)
        {
            var l = Ui.Label(t, name, "", Ui.TopLeft, new Vector2(x, y), new Vector2(w, fontSize + 6f), fontSize, TextAnchor.MiddleLeft, color, style);
            l.rectTransform.pivot = new Vector2(0f, 1f);
            l.resizeTextForBestFit = true;
            l.resizeTextMinSize = 11;
            l.resizeTextMaxSize = fontSize;
            return l;
        }
        Line("Caption", -6f, 16, Ui.Accent, FontStyle.Bold).text = "COACH";
        var accuracy = Line("Accuracy", -28f, 18);
        var heads = Line("HeadShots", -52f, 18);
        var first = Line("FirstKill", -76f, 18);
        var damage = Line("Damage", -102f, 15);
        Image Bar(string name, string label, float y, Color color)
        {
            var l = Ui.Label(t, name + "Label", label, Ui.TopLeft, new Vector2(x, y), new Vector2(54f, 16f), 13, TextAnchor.MiddleLeft,
                new Color(1f, 1f, 1f, 0.75f));
            l.rectTransform.pivot = new Vector2(0f, 1f);
            var bar = Ui.Bar(t, name, Ui.TopLeft, new Vector2(x + 58f, y - 2f), new Vector2(w - 58f, 12f), color);
            // The image returned is the bar's fill, which sits inside another object; the pivot
            // must be set on that parent for the whole bar to move.
            bar.transform.parent!.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
            return bar;
        }
        var front = Bar("Front", "front", -126f, new Color(0.85f, 0.55f, 0.2f));
        var side = Bar("Sides", "sides", -146f, new Color(0.85f, 0.55f, 0.2f));
        var back = Bar("Back", "back", -166f, new Color(0.9f, 0.3f, 0.2f));
        (string, Color)[] keys = { ("kill", CoachCard.KillColor), ("hit taken", CoachCard.HitColor), ("death", CoachCard.DeathColor) };
        float lx = x;
        foreach (var (label, color) in keys)
        {
            Ui.Panel(t, "Key", Ui.TopLeft, new Vector2(lx, -189f), new Vector2(10f, 10f), color).rectTransform.pivot = new Vector2(0f, 1f);
            var l = Ui.Label(t, "KeyLabel", label, Ui.TopLeft, new Vector2(lx + 13f, -186f), new Vector2(70f, 16f), 12, TextAnchor.MiddleLeft,
                new Color(1f, 1f, 1f, 0.7f));
            l.rectTransform.pivot = new Vector2(0f, 1f);
            // Steps by an estimate of 7 units a letter plus 24: "kill" advances 52 and "hit taken"
            // 87, so the keys start at x, x + 52 and x + 139.
            lx += 24f + label.Length * 7f;
        }
        return panel.gameObject.AddComponent<CoachCard>(c =>
        {
            c.txt_Accuracy = accuracy;
            c.txt_HeadShots = heads;
            c.txt_FirstKill = first;
            c.txt_Damage = damage;
            c.img_Front = front;
            c.img_Side = side;
            c.img_Back = back;
            c.pnl_Map = frame.rectTransform;
        });
    }
}
