/*
 * Turns each row of the legend's table into a cell holding a key tag, a caption and, for some
 * actions, a count or a charge gauge. Build makes the backing panel, calls Cell once per table
 * row, and hands the finished rows with the controller to a KeyLegend component on the same
 * object. Inside a cell the caption hangs from the tag and the gauge from the caption, so both
 * shift when the tag changes width.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Builds the key legend over the health panel, one cell per row of <see cref="KeyLegend.Table"/>.</summary>
public static class KeyLegendPanel
{
    public const int KeySize = 16, CaptionSize = 18;
    private const float KeyPadding = 16f, KeyCharWidth = 10f;
    /// <summary>Over the health panel (its top is 84 above the bottom edge), at its left edge, clear of the ammo panel's top when both grow in a small window.</summary>
    public static readonly Vector2 Position = new(20f, 104f);

    public static KeyLegend Build(GamePlayController c, Transform root)
    {
        var go = HudWidgets.Readable(GameObject.CreateUI("KeyLegend", root));
        // Anchor and pivot are both the bottom-left corner, so Position is where the panel's own
        // bottom-left corner sits, and the panel extends up and right from there.
        go.rectTransform.Place(Vector2.Zero, Position, new Vector2(400f, 100f), Vector2.Zero);
        var back = go.AddComponent<Image>(i => { i.sprite = HudArt.Tick; i.color = HudWidgets.Panel with { a = 0.4f }; i.raycastTarget = false; });
        // Rows keep the table's order and length, so rows[i] belongs to Table[i].
        var rows = new KeyLegend.Row[KeyLegend.Table.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, action, keys, caption) = KeyLegend.Table[i];
            rows[i] = Cell(go.transform, name, action, keys, caption);
        }
        return go.AddComponent<KeyLegend>(l =>
        {
            l.controller = c;
            l.background = back;
            l.rows = rows;
        });
    }

    private static KeyLegend.Row Cell(Transform parent, string name, PlayAction action, string keys, string caption)
    {
        var cell = GameObject.CreateUI(name, parent);
        // The cells start on the same spot, the panel's top-left corner; this builder does not
        // spread them out.
        cell.rectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(KeyLegend.CellWidth, KeyLegend.CellHeight), new Vector2(0f, 1f));
        string key = BoundKeyText.Format(keys);
        // A three-character key gives a tag 16 + 10 * 3 = 46 wide. The tag is pivoted on its left
        // edge, so extra length goes to the right, towards the caption.
        float w = KeyPadding + KeyCharWidth * key.Length;
        var tag = HudWidgets.Picture("Key", cell.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(w, 24f), HudArt.Tick,
            new Color(0f, 0f, 0f, 0.75f), new Vector2(0f, 0.5f));
        var label = HudWidgets.Label("KeyText", tag.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, 24f), key, KeySize, colour: HudWidgets.Accent);
        // The word hangs off the tag's right edge, so it moves along when a rebound key is longer or shorter.
        var word = HudWidgets.Label("Caption", tag.transform, new Vector2(1f, 0.5f), new Vector2(KeyLegend.CaptionGap, 0f), new Vector2(120f, 26f), caption,
            CaptionSize, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        var keyText = tag.gameObject.AddComponent<BoundKeyText>(b =>
        {
            b.text = label;
            b.template = keys;
            b.keyTag = tag.rectTransform;
            b.tagLabel = label.rectTransform;
            // These are the same two numbers that sized the tag above; keep them shared, or the
            // width set here and the one BoundKeyText works with would disagree.
            b.tagPadding = KeyPadding;
            b.charWidth = KeyCharWidth;
        });
        var row = new KeyLegend.Row { action = action, cell = cell.rectTransform, caption = word, keys = keyText };
        // Other actions leave count unset, just as gauge is set only for SuperPower, so code
        // reading a row must allow for null in both.
        if (action is PlayAction.Grenade or PlayAction.MedicalKit)
            row.count = HudWidgets.Label("Count", cell.transform, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(44f, 26f), "0",
                CaptionSize, TextAnchor.MiddleRight, HudWidgets.Accent, new Vector2(1f, 0.5f));
        if (action == PlayAction.SuperPower)
        {
            // Anchored to the caption's bottom-left corner and raised by 1, the bar underlines the
            // word, 70 wide and 3 high.
            row.gauge = HudWidgets.Picture("Charge", word.transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(70f, 3f), HudArt.Tick,
                HudWidgets.Accent, Vector2.Zero);
            // A filled image shows part of itself by its fill amount, so the gauge can run along
            // its length without being resized.
            row.gauge.type = ImageType.Filled;
            row.gauge.fillMethod = FillMethod.Horizontal;
        }
        return row;
    }
}
