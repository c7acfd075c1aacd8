/*
 * Builds the Showroom's widgets by code on a canvas it creates, with positions and sizes written
 * out as numbers. Build makes the main panel, leaves the slider, input field and scroll list to
 * helpers, and then puts the extra labels beside the panel on the same canvas. Its last step
 * attaches a ShowroomPanelDriver and hands it the widgets and the click sound. BuildLabelsOnly
 * shares AddLabels with it but makes neither panel nor driver. Nothing is remembered between
 * calls, so calling either method again makes another canvas.
 */
using Ridgeline.Engine;
using static Ridgeline.Desktop.Showroom.ShowroomUi;
using Color = Ridgeline.Engine.Color;

namespace Ridgeline.Desktop.Showroom;

/// <summary>
/// The Showroom's UI: a panel with a title, a filled bar, a radial gauge, a button that changes a
/// label, a slider, an input field and a clipped scroll list; optional extra labels on the right.
/// </summary>
public static class ShowroomPanel
{
    /// <summary>The extra labels on a canvas of their own, as the bare loop draws them (no panel).</summary>
    public static void BuildLabelsOnly(int labels)
    {
        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        AddLabels(canvasGo.transform, labels, outline: false);
    }

    /// <summary>
    /// Subtracts the label's height of 20 from the layout's y, which makes that y the top edge:
    /// label 0 at (1180, 680) is placed at y 660, and label 20 starts the next column at x 1080.
    /// Labels of 96 by 20 on steps of 100 by 22 leave narrow gaps, so a larger size here needs
    /// larger steps in ShowroomLayout.LabelPosition. A count of zero adds nothing.
    /// </summary>
    private static void AddLabels(Transform canvas, int labels, bool outline)
    {
        for (int i = 0; i < labels; i++)
        {
            var p = ShowroomLayout.LabelPosition(i);
            var label = Label(canvas, "Label" + i, p.X, p.Y - 20, 96, 20, ShowroomLayout.LabelText(i), ShowroomLayout.LabelFontSize);
            if (outline && i == 0) label.gameObject.AddComponent<Outline>(); // one, so the outline path is on screen
        }
    }

    public static void Build(int labels)
    {
        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        var canvas = canvasGo.transform;

        var panelGo = Node(canvas, "Panel", 24, 110, 420, 586);
        panelGo.AddComponent<CanvasGroup>(g => g.alpha = 0.94f);
        panelGo.AddComponent<Image>(i => i.color = new Color(0.08f, 0.1f, 0.14f, 0.82f));
        var panel = panelGo.transform;

        // From here positions are relative to the 420 by 586 panel, not the canvas: a 380 wide
        // widget at x 20 leaves a margin of 20 on both sides.
        var title = Label(panel, "Title", 20, 530, 380, 44, "Ridgeline Showroom", 30, style: FontStyle.Bold);
        title.gameObject.AddComponent<Shadow>(s => s.effectDistance = new Vector2(2f, -2f));

        Label(panel, "BarLabel", 20, 496, 120, 24, "Health", 18);
        Box(panel, "BarBack", 120, 498, 280, 20, new Color(0.2f, 0.22f, 0.26f));
        // Has the same rectangle as BarBack, so the back shows wherever the horizontal fill does
        // not reach.
        var bar = Box(panel, "BarFill", 120, 498, 280, 20, new Color(0.3f, 0.8f, 0.4f));
        bar.type = ImageType.Filled; bar.fillMethod = FillMethod.Horizontal;

        // One ring sprite serves the faint back and the coloured gauge, so their outlines
        // coincide; the percentage is centred in the same rectangle.
        var ring = Ring(96, 0.62f);
        var gaugeBack = Box(panel, "GaugeBack", 300, 380, 100, 100, new Color(1, 1, 1, 0.18f));
        gaugeBack.sprite = ring;
        var gauge = Box(panel, "Gauge", 300, 380, 100, 100, new Color(1f, 0.75f, 0.2f));
        gauge.sprite = ring; gauge.type = ImageType.Filled; gauge.fillMethod = FillMethod.Radial360; gauge.fillOrigin = 2;
        var gaugeText = Label(panel, "GaugeText", 300, 380, 100, 100, "0%", 20, TextAnchor.MiddleCenter, FontStyle.Bold);

        var buttonGo = Node(panel, "Button", 20, 430, 250, 46);
        var buttonImg = buttonGo.AddComponent<Image>(i => i.color = new Color(0.22f, 0.45f, 0.85f));
        var button = buttonGo.AddComponent<Button>(b => b.targetGraphic = buttonImg);
        Label(buttonGo.transform, "Text", 0, 0, 250, 46, "Click me", 20, TextAnchor.MiddleCenter);
        var clicked = Label(panel, "ClickLabel", 20, 390, 260, 30, "Not clicked yet", 18);

        var slider = BuildSlider(panel);
        var sliderLabel = Label(panel, "SliderLabel", 290, 336, 110, 30, "50", 18);

        var field = BuildInputField(panel);
        var greeting = Label(panel, "Greeting", 20, 240, 380, 30, "Hello, stranger", 18);

        BuildScrollList(panel);

        // Parented to the canvas rather than the panel, which keeps the labels outside the panel's
        // CanvasGroup and its alpha.
        AddLabels(canvas, labels, outline: true);

        var speaker = panelGo.AddComponent<AudioSource>(a => a.playOnAwake = false);
        var blip = ShowroomSounds.Blip();
        // Has to follow the widgets, since the callback passes on the references collected above.
        panelGo.AddComponent<ShowroomPanelDriver>(d =>
        {
            d.bar = bar; d.gauge = gauge; d.gaugeText = gaugeText; d.button = button; d.clickLabel = clicked;
            d.slider = slider; d.sliderLabel = sliderLabel; d.field = field; d.greeting = greeting;
            d.speaker = speaker; d.clickSound = blip;
        });
    }

    private static Slider BuildSlider(Transform panel)
    {
        var go = Node(panel, "Slider", 20, 340, 250, 22);
        var back = go.AddComponent<Image>(i => i.color = new Color(0.2f, 0.22f, 0.26f));
        var fill = Box(go.transform, "Fill", 0, 0, 0, 22, new Color(0.9f, 0.55f, 0.2f));
        // Stretch takes over from the zero width given to Box, as Place does for the handle below.
        // The handle is 30 high on a track of 22, so it stands out by 4 above and below.
        fill.rectTransform.Stretch();
        var handle = Box(go.transform, "Handle", 0, 0, 18, 30, Ink);
        handle.rectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(18, 30), new Vector2(0.5f, 0.5f));
        return go.AddComponent<Slider>(s =>
        {
            s.targetGraphic = handle; s.fillRect = fill.rectTransform; s.handleRect = handle.rectTransform;
            // The range is set before the value, so 50 is assigned when 0 to 100 already holds.
            // SliderLabel in Build starts with the text "50" and must be changed along with it.
            s.minValue = 0; s.maxValue = 100; s.wholeNumbers = true; s.value = 50;
        });
    }

    private static InputField BuildInputField(Transform panel)
    {
        var go = Node(panel, "NameField", 20, 276, 380, 40);
        var back = go.AddComponent<Image>(i => i.color = new Color(0.95f, 0.95f, 0.92f));
        var text = Label(go.transform, "Text", 10, 0, 360, 40, "", 20);
        text.color = new Color(0.1f, 0.1f, 0.12f);
        var placeholder = Label(go.transform, "Placeholder", 10, 0, 360, 40, "Type your name", 20, style: FontStyle.Italic);
        placeholder.color = new Color(0.45f, 0.45f, 0.5f);
        return go.AddComponent<InputField>(f =>
        {
            f.targetGraphic = back; f.textComponent = text; f.placeholder = placeholder; f.characterLimit = 16;
        });
    }

    private static void BuildScrollList(Transform panel)
    {
        var view = Node(panel, "Scroll", 20, 20, 380, 200);
        view.AddComponent<Image>(i => i.color = new Color(0, 0, 0, 0.3f));
        view.AddComponent<RectMask>();
        // Starts with no height; the ContentSizeFitter takes it from the rows. Twelve rows of 36,
        // eleven gaps of 4 and padding of 8 at top and bottom make 432 + 44 + 16 = 492, well over
        // the view's 200, so there is something to scroll. Rows are 364 wide because the side
        // padding takes 16 of the 380.
        var content = Node(view.transform, "Content", 0, 0, 380, 0);
        content.rectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(380, 0), new Vector2(0, 1));
        content.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.spacing = 4; v.padding = new RectOffset(8, 8, 8, 8); v.childControlHeight = false; v.childForceExpandHeight = false;
        });
        content.AddComponent<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize);
        for (int i = 0; i < 12; i++)
        {
            var row = Box(content.transform, "Row" + i, 0, 0, 364, 36, i % 2 == 0 ? new Color(0.2f, 0.26f, 0.34f) : new Color(0.16f, 0.2f, 0.27f));
            Label(row.transform, "Text", 10, 0, 340, 36, $"Scroll row {i + 1}", 18);
        }
        view.AddComponent<ScrollRect>(s => { s.content = content.rectTransform; s.vertical = true; s.horizontal = false; });
    }
}
