using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The mission report set out for a small or a tall window: one narrow column of the rows, the
/// profile and the bank as two short strips under them, and the exits below, every word at least
/// <see cref="SmallestFont"/> so the column and the coaching card can both be grown to a readable
/// size. What it moves it remembers, and puts back for a large wide window.
/// </summary>
public sealed class CompactReport
{
    public const float Width = 600f, Margin = 20f, Inner = Width - 2f * Margin, StripHeight = 80f;
    /// <summary>The smallest text of the column, a size that keeps the column narrow enough to share the width with the card.</summary>
    public const int SmallestFont = 22;
    private const float TitleHeight = 72f, NoteHeight = 64f, Gap = 10f, AboveButtons = 16f, ButtonHeight = 64f, Bottom = 20f;

    private struct Home
    {
        public Vector2 anchorMin, anchorMax, pivot, position, size;
    }

    private readonly Dictionary<RectTransform, Home> _homes = new();
    private readonly Dictionary<Text, int> _fonts = new();

    /// <summary>Sets <paramref name="panel"/> out as the column, from the report as built whatever was set before.</summary>
    public void Arrange(RectTransform panel)
    {
        PutBack(panel);
        var p = panel.transform;
        Place(Part(p, "Title"), Ui.TopCenter, new Vector2(0f, -12f), new Vector2(Inner, 52f));

        var rows = Part(p, "Rows");
        float rowsHeight = 0f;
        int shown = 0;
        for (int i = 0; i < rows.transform.childCount; i++)
        {
            if (rows.transform.GetChild(i) is not RectTransform row) continue;
            Place(row, Ui.TopLeft, row.anchoredPosition, new Vector2(Inner, row.sizeDelta.Y));
            if (!row.gameObject.activeSelf) continue;
            rowsHeight += row.sizeDelta.Y;
            shown++;
        }
        rowsHeight += rows.gameObject.GetComponent<VerticalLayoutGroup>()!.spacing * Math.Max(0, shown - 1);
        Place(rows, Ui.TopLeft, new Vector2(Margin, -TitleHeight), new Vector2(Inner, rowsHeight));
        float y = -TitleHeight - rowsHeight - Gap;

        // Hidden, the note still counts among the column's words (it may come up); shown, it takes room.
        var note = Part(p, "Note");
        Place(note, Ui.TopLeft, new Vector2(Margin, y), new Vector2(Inner, NoteHeight));
        Font(note, SmallestFont);
        if (note.gameObject.activeSelf) y -= NoteHeight + Gap;
        Profile(Part(p, "Profile"), y);
        y -= StripHeight + Gap;
        Bank(Part(p, "TreasureBank"), y);
        y -= StripHeight + Gap;

        var at = new Vector2(Margin, Bottom);
        Button(Part(p, "Next"), Ui.BottomRight, new Vector2(-Margin, Bottom), new Vector2(220f, ButtonHeight), 28);
        Button(Part(p, "MainMenu"), Ui.BottomLeft, at, new Vector2(176f, ButtonHeight), 24);
        var restart = Part(p, "Restart");
        Place(restart, Ui.BottomRight, new Vector2(-Margin, Bottom), new Vector2(372f, ButtonHeight));
        Button(Part(restart.transform, "SameFight"), Ui.BottomRight, Vector2.Zero, new Vector2(182f, ButtonHeight), 24);
        Button(Part(restart.transform, "NewFight"), Ui.BottomLeft, Vector2.Zero, new Vector2(182f, ButtonHeight), 24);
        var doubleReward = Part(p, "DoubleReward");
        Place(doubleReward, Ui.BottomLeft, at, new Vector2(320f, ButtonHeight));
        Button(Part(doubleReward.transform, "Button"), Ui.Center, Vector2.Zero, new Vector2(320f, ButtonHeight), SmallestFont);

        Place(panel, panel.anchorMin, panel.anchoredPosition, new Vector2(Width, -y - Gap + AboveButtons + ButtonHeight + Bottom));
    }

    // The avatar beside the name and level, the perk bar under them with its points at its end.
    private void Profile(RectTransform box, float y)
    {
        Place(box, Ui.TopLeft, new Vector2(Margin, y), new Vector2(Inner, StripHeight));
        var t = box.transform;
        Place(Part(t, "Avatar"), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(62f, 62f));
        Place(Part(t, "Name"), Ui.TopLeft, new Vector2(86f, -6f), new Vector2(250f, 36f));
        Place(Part(t, "LevelCaption"), Ui.TopLeft, new Vector2(350f, -8f), new Vector2(80f, 32f));
        Font(Part(t, "LevelCaption"), SmallestFont);
        Place(Part(t, "Level"), Ui.TopLeft, new Vector2(432f, -8f), new Vector2(110f, 32f));
        Place(Part(t, "LevelBar"), Ui.BottomLeft, new Vector2(86f, 14f), new Vector2(250f, 16f));
        Place(Part(t, "Perks"), Ui.BottomLeft, new Vector2(350f, 6f), new Vector2(190f, 32f));
        Font(Part(t, "Perks"), SmallestFont);
    }

    // The caption and the amount on the first line, the bar and how full it is on the second, BREAK at the end of both.
    private void Bank(RectTransform box, float y)
    {
        Place(box, Ui.TopLeft, new Vector2(Margin, y), new Vector2(Inner, StripHeight));
        var t = box.transform;
        Place(Part(t, "Caption"), Ui.TopLeft, new Vector2(16f, -6f), new Vector2(220f, 32f));
        Place(Part(t, "Value"), Ui.TopLeft, new Vector2(250f, -6f), new Vector2(170f, 32f));
        Place(Part(t, "Bar"), Ui.BottomLeft, new Vector2(16f, 14f), new Vector2(220f, 18f));
        Place(Part(t, "Filled"), Ui.BottomLeft, new Vector2(250f, 6f), new Vector2(170f, 32f));
        foreach (var name in new[] { "Caption", "Value", "Filled" }) Font(Part(t, name), SmallestFont);
        Button(Part(t, "Break"), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(112f, 52f), SmallestFont);
    }

    /// <summary>Puts every part the column moved, and every size of text it changed, back as the report was built.</summary>
    public void PutBack(RectTransform panel)
    {
        foreach (var (r, h) in _homes)
        {
            r.anchorMin = h.anchorMin;
            r.anchorMax = h.anchorMax;
            r.pivot = h.pivot;
            r.anchoredPosition = h.position;
            r.sizeDelta = h.size;
        }
        foreach (var (text, size) in _fonts) text.fontSize = size;
    }

    private void Button(RectTransform button, Vector2 anchor, Vector2 at, Vector2 size, int fontSize)
    {
        Place(button, anchor, at, size);
        var label = Part(button.transform, "Label");
        Place(label, label.anchorMin, label.anchoredPosition, size);
        Font(label, fontSize);
    }

    private void Place(RectTransform r, Vector2 anchor, Vector2 at, Vector2 size)
    {
        _homes.TryAdd(r, new Home { anchorMin = r.anchorMin, anchorMax = r.anchorMax, pivot = r.pivot, position = r.anchoredPosition, size = r.sizeDelta });
        r.Place(anchor, at, size);
    }

    private void Font(RectTransform r, int size)
    {
        var text = r.gameObject.GetComponent<Text>()!;
        _fonts.TryAdd(text, text.fontSize);
        text.fontSize = size;
    }

    private static RectTransform Part(Transform t, string name) => t.Find(name)!.gameObject.rectTransform;
}
