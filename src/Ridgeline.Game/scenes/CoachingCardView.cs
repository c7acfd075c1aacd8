using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Builds the coaching card and sets it beside a result panel, which moves left and shrinks to make room.</summary>
public static class CoachingCardView
{
    public const float Width = 320f, Height = 580f, Gap = 14f, StripHeight = 310f;

    /// <summary>
    /// Moves <paramref name="panel"/> (as wide as <paramref name="panelWidth"/>) to the left at the
    /// scale that leaves room, and adds the card to the right of it under <paramref name="root"/>.
    /// In a window smaller than 1280×720 <paramref name="arrangeSmall"/> may set the panel's parts out
    /// anew (closer together) and both are scaled up to keep their words readable.
    /// For a tall window <paramref name="arrangeTall"/> sets the panel's own parts out anew, the card
    /// becomes a strip of two columns, and the panel and the card grow at most by their growths
    /// (0: as the tall layout grows a block). <paramref name="arrangeLarge"/> puts back what the other two
    /// set out below the panel's own parts, for a window of 1280×720 or more.
    /// </summary>
    public static CoachingCard Beside(Transform root, RectTransform panel, float panelWidth, Action<RectTransform>? arrangeTall = null,
        float panelGrowth = 0f, float cardGrowth = 0f, Action<RectTransform>? arrangeSmall = null, Action<RectTransform>? arrangeLarge = null)
    {
        float room = 1280f - Width - 3f * Gap;
        float scale = MathF.Min(1f, room / panelWidth);
        float left = -640f + Gap + panelWidth * scale / 2f;
        panel.localScale = new Vector3(scale, scale, 1f);
        panel.anchoredPosition = new Vector2(left, panel.anchoredPosition.Y);
        float cardX = 640f - Gap - Width / 2f;
        var card = Build(root, new Vector2(cardX, 0f));
        var cardRect = card.gameObject.rectTransform;
        // In a tall window the card stands under the result, both grown across the width.
        root.gameObject.AddComponent<TallLayout>(l =>
        {
            l.top = Gap;
            l.bottom = Gap;
            l.blocks =
            [
                new TallLayout.Block { parts = [panel], arrange = arrangeTall, maxGrowth = panelGrowth },
                new TallLayout.Block { parts = [cardRect], arrange = ArrangeStrip, maxGrowth = cardGrowth },
            ];
            l.arrangeWide = windowScale => FitSmall(panel, cardRect, windowScale, arrangeSmall, arrangeLarge);
        });
        return card;
    }

    /// <summary>
    /// In a window under 1280×720 the panel and the card side by side, each at least as large as
    /// draws its smallest words <see cref="ReadableSize.MinPixels"/> high, grown together to fill the window.
    /// </summary>
    private static void FitSmall(RectTransform panel, RectTransform card, float windowScale, Action<RectTransform>? arrangeSmall,
        Action<RectTransform>? arrangeLarge)
    {
        if (windowScale >= 1f)
        {
            arrangeLarge?.Invoke(panel);
            return;
        }
        arrangeSmall?.Invoke(panel);
        var canvas = World.Current.CanvasSize;
        float needPanel = ReadableSize.MinPixels / (windowScale * ReadableSize.SmallestFont(panel.transform));
        float needCard = ReadableSize.MinPixels / (windowScale * ReadableSize.SmallestFont(card.transform));
        var p = panel.sizeDelta;
        var c = card.sizeDelta;
        float across = (canvas.X - 3f * Gap) / (needPanel * p.X + needCard * c.X);
        float high = (canvas.Y - 2f * Gap) / MathF.Max(needPanel * p.Y, needCard * c.Y);
        float grow = MathF.Min(across, high);
        float kp = needPanel * grow, kc = needCard * grow;
        float left = -(kp * p.X + Gap + kc * c.X) * 0.5f;
        panel.localScale = new Vector3(kp, kp, 1f);
        panel.anchoredPosition = new Vector2(left + kp * p.X * 0.5f, 0f);
        card.localScale = new Vector3(kc, kc, 1f);
        card.anchoredPosition = new Vector2(left + kp * p.X + Gap + kc * c.X * 0.5f, 0f);
    }

    /// <summary>The card as a strip for a tall window: its figures in the left column, the map and its legend in the right.</summary>
    public static void ArrangeStrip(RectTransform card)
    {
        card.sizeDelta = new Vector2(2f * Width, StripHeight);
        // The map's caption and box rise to the top of the right column.
        const float rise = 294f;
        var t = card.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform part) continue;
            string name = part.gameObject.name;
            var at = part.anchoredPosition;
            float anchor = part.anchorMin.X;
            bool right = name is "MapCaption" or "MapBack" || name.EndsWith("Dot", StringComparison.Ordinal) || name.EndsWith("Legend", StringComparison.Ordinal);
            // Anchored to the wider card, a part moves by its anchor's share of the added width to stay in its column.
            part.anchoredPosition = right
                ? new Vector2(at.X + Width * (1f - anchor), name.StartsWith("Map", StringComparison.Ordinal) ? at.Y + rise : at.Y)
                : new Vector2(at.X - Width * anchor, at.Y);
        }
    }

    /// <summary>Fills the card from the scene's recorder, if it has one.</summary>
    public static void ShowFor(CoachingCard card, GamePlayController c)
    {
        // Without a recorder the card keeps what Build gave it: empty values in the upper rows and
        // "0" beside the damage bars.
        var recorder = c.matchRecorder;
        if (recorder != null) card.Show(recorder.Stats, recorder.map);
    }

    public static CoachingCard Build(Transform parent, Vector2 at)
    {
        var card = Ui.Panel(parent, "CoachingCard", Ui.Center, at, new Vector2(Width, Height), Ui.PanelColor);
        var t = card.transform;
        Ui.Label(t, "Title", "COACHING", Ui.TopCenter, new Vector2(0f, -14f), new Vector2(Width - 24f, 40f), 28,
            color: Ui.Accent, style: FontStyle.Bold).rectTransform.pivot = new Vector2(0.5f, 1f);

        var accuracy = Row(t, "Accuracy", "ACCURACY", -64f);
        var heads = Row(t, "HeadShots", "HEAD SHOTS", -100f);
        var first = Row(t, "FirstKill", "FIRST KILL", -136f);

        Caption(t, "DamageCaption", "DAMAGE TAKEN FROM", -180f);
        var (front, frontBar) = DamageRow(t, "Front", "FRONT", -212f);
        var (sides, sidesBar) = DamageRow(t, "Sides", "SIDES", -242f);
        var (back, backBar) = DamageRow(t, "Back", "BACK", -272f);

        Caption(t, "MapCaption", "WHERE IT HAPPENED", -314f);
        var mapBack = Ui.Panel(t, "MapBack", Ui.TopCenter, new Vector2(0f, -344f), new Vector2(Width - 24f, 196f), new Color(0f, 0f, 0f, 0.35f));
        mapBack.rectTransform.pivot = new Vector2(0.5f, 1f);
        // An invisible area inside the dark backing, leaving 4 units at the sides and 3 above and
        // below. Its size is repeated in mapArea further down, so change both together.
        var map = Ui.Panel(mapBack.transform, "Map", Ui.Center, Vector2.Zero, new Vector2(288f, 190f), new Color(1f, 1f, 1f, 0f));

        Legend(t, "Kill", "KILL", CoachingCard.KillColour, -70f);
        Legend(t, "Hit", "HIT", CoachingCard.HitColour, 20f);
        Legend(t, "Death", "DEATH", CoachingCard.DeathColour, 100f);

        var c = card.gameObject.AddComponent<CoachingCard>(k =>
        {
            k.txt_Accuracy = accuracy;
            k.txt_HeadShots = heads;
            k.txt_FirstKill = first;
            k.txt_Front = front; k.img_Front = frontBar;
            k.txt_Sides = sides; k.img_Sides = sidesBar;
            k.txt_Back = back; k.img_Back = backBar;
            k.img_Map = map;
            k.mapArea = new Vector2(288f, 190f);
        });
        return c;
    }

    /// <summary>
    /// Adds a caption at the left and an empty value at the right, and returns only the value.
    /// Their boxes overlap by 16 units on this card width, which works because the texts are
    /// aligned to opposite sides.
    /// </summary>
    private static Text Row(Transform t, string name, string caption, float y)
    {
        Ui.Label(t, name + "Caption", caption, Ui.TopLeft, new Vector2(18f, y), new Vector2(140f, 32f), 18, TextAnchor.MiddleLeft, Ui.Accent)
            .rectTransform.pivot = new Vector2(0f, 1f);
        var value = Ui.Label(t, name, "", Ui.TopRight, new Vector2(-18f, y), new Vector2(160f, 32f), 22, TextAnchor.MiddleRight, style: FontStyle.Bold);
        value.rectTransform.pivot = new Vector2(1f, 1f);
        return value;
    }

    private static void Caption(Transform t, string name, string text, float y) =>
        Ui.Label(t, name, text, Ui.TopLeft, new Vector2(18f, y), new Vector2(Width - 36f, 28f), 16, TextAnchor.MiddleLeft, new Color(0.75f, 0.8f, 0.85f))
            .rectTransform.pivot = new Vector2(0f, 1f);

    private static (Text, Image) DamageRow(Transform t, string name, string caption, float y)
    {
        Ui.Label(t, name + "Caption", caption, Ui.TopLeft, new Vector2(18f, y), new Vector2(70f, 26f), 16, TextAnchor.MiddleLeft)
            .rectTransform.pivot = new Vector2(0f, 1f);
        // Lowering the 16 high bar by 5 centres it in the 26 high row. It covers 90 to 250,
        // between the caption ending at 88 and the number starting at 252.
        var bar = Ui.Bar(t, name + "Bar", Ui.TopLeft, new Vector2(90f, y - 5f), new Vector2(160f, 16f), new Color(0.9f, 0.35f, 0.25f));
        bar.transform.parent!.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        var value = Ui.Label(t, name, "0", Ui.TopRight, new Vector2(-18f, y), new Vector2(50f, 26f), 18, TextAnchor.MiddleRight, style: FontStyle.Bold);
        value.rectTransform.pivot = new Vector2(1f, 1f);
        return (value, bar);
    }

    /// <summary>
    /// Here x is measured from the card's centre and places the pair: the dot is centred at x - 40
    /// and the text starts at x - 30. For 20 that gives -20 and -10.
    /// </summary>
    private static void Legend(Transform t, string name, string text, Color colour, float x)
    {
        var dot = Ui.Panel(t, name + "Dot", Ui.BottomCenter, new Vector2(x - 40f, 22f), new Vector2(12f, 12f), colour, HudArt.Disc);
        dot.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        Ui.Label(t, name + "Legend", text, Ui.BottomCenter, new Vector2(x - 30f, 22f), new Vector2(70f, 24f), 16, TextAnchor.MiddleLeft)
            .rectTransform.pivot = new Vector2(0f, 0.5f);
    }
}
