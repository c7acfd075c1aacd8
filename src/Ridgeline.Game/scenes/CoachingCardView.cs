using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Builds the coaching card and sets it beside a result panel, which moves left and shrinks to make room.</summary>
public static class CoachingCardView
{
    public const float Width = 320f, Height = 580f, Gap = 14f;

    /// <summary>
    /// Moves <paramref name="panel"/> (as wide as <paramref name="panelWidth"/>) to the left at the
    /// scale that leaves room, and adds the card to the right of it under <paramref name="root"/>.
    /// </summary>
    public static CoachingCard Beside(Transform root, RectTransform panel, float panelWidth)
    {
        float room = 1280f - Width - 3f * Gap;
        float scale = MathF.Min(1f, room / panelWidth);
        float left = -640f + Gap + panelWidth * scale / 2f;
        panel.localScale = new Vector3(scale, scale, 1f);
        panel.anchoredPosition = new Vector2(left, panel.anchoredPosition.Y);
        float cardX = 640f - Gap - Width / 2f;
        var card = Build(root, new Vector2(cardX, 0f));
        // In a tall window the card stands under the result, both grown across the width.
        root.gameObject.AddComponent<TallLayout>(l =>
        {
            l.top = Gap;
            l.bottom = Gap;
            l.blocks = [new TallLayout.Block { parts = [panel] }, new TallLayout.Block { parts = [card.gameObject.rectTransform] }];
        });
        return card;
    }

    /// <summary>Fills the card from the scene's recorder, if it has one.</summary>
    public static void ShowFor(CoachingCard card, GamePlayController c)
    {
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
        var bar = Ui.Bar(t, name + "Bar", Ui.TopLeft, new Vector2(90f, y - 5f), new Vector2(160f, 16f), new Color(0.9f, 0.35f, 0.25f));
        bar.transform.parent!.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        var value = Ui.Label(t, name, "0", Ui.TopRight, new Vector2(-18f, y), new Vector2(50f, 26f), 18, TextAnchor.MiddleRight, style: FontStyle.Bold);
        value.rectTransform.pivot = new Vector2(1f, 1f);
        return (value, bar);
    }

    private static void Legend(Transform t, string name, string text, Color colour, float x)
    {
        var dot = Ui.Panel(t, name + "Dot", Ui.BottomCenter, new Vector2(x - 40f, 22f), new Vector2(12f, 12f), colour, HudArt.Disc);
        dot.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        Ui.Label(t, name + "Legend", text, Ui.BottomCenter, new Vector2(x - 30f, 22f), new Vector2(70f, 24f), 16, TextAnchor.MiddleLeft)
            .rectTransform.pivot = new Vector2(0f, 0.5f);
    }
}
