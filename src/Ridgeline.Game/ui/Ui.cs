/*
 * Builds UI objects in code by layering one builder on another. Node makes a placed rectangle,
 * Panel puts an Image on it, and Button puts a Panel, a Label and a Button component together, so
 * a change to Node's placement reaches them all. The builders keep no state: they return the
 * component or object a caller goes on to use, and the parent passed in decides where it hangs in
 * the hierarchy. The colours and anchor points are shared constants for those calls.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Small builders for the scenes' widgets, in canvas units (1280×720, origin bottom-left).</summary>
public static class Ui
{
    /// <summary>
    /// The alpha of 0.6 lets 40% of what lies behind show through.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.13f, 0.92f);
    public static readonly Color Accent = new(0.95f, 0.68f, 0.18f, 1f);
    public static readonly Color ButtonColor = new(0.2f, 0.36f, 0.55f, 1f);
    /// <summary>The keyboard focus frame's colour: unlike the amber of chosen things and primary buttons, so it is seen on both.</summary>
    public static readonly Color FocusColor = new(0.45f, 0.9f, 1f, 1f);

    /// <summary>
    /// The order is set in the AddComponent callback; a canvas with a higher order draws over one
    /// with a lower.
    /// </summary>
    public static Canvas Canvas(string name, int order)
    {
        var go = GameObject.CreateUI(name);
        go.rectTransform.Stretch();
        return go.AddComponent<Canvas>(c => c.sortingOrder = order);
    }

    /// <summary>The keyboard focus frame, hidden until a widget is focused, on a canvas of its own above everything it marks.</summary>
    public static RectTransform FocusFrame(string canvasName, int order)
    {
        var canvas = Canvas(canvasName, order);
        var frame = Node(canvas.transform, "Frame", Vector2.Zero, Vector2.Zero, new Vector2(100f, 60f));
        // With the pivot in the middle, the frame's position names its centre and a change of size
        // grows it evenly on both sides.
        frame.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The frame lies over the widget it marks, so as a raycast target it would take the
        // pointer's presses meant for that widget.
        frame.AddComponent<Image>(i => { i.sprite = LobbyArt.Frame; i.type = ImageType.Sliced; i.color = FocusColor; i.raycastTarget = false; });
        frame.SetActive(false);
        return frame.rectTransform;
    }

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, position, size);
        return go;
    }

    /// <summary>
    /// Without a fill no Image is added, which leaves a bare container that draws nothing itself.
    /// </summary>
    public static GameObject FullScreen(Transform parent, string name, Color? fill = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Stretch();
        if (fill is { } c) go.AddComponent<Image>(i => { i.sprite = MissionSprites.White; i.color = c; });
        return go;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var go = Node(parent, name, anchor, position, size);
        return go.AddComponent<Image>(i => { i.sprite = sprite ?? MissionSprites.White; i.color = color; });
    }

    /// <summary>
    /// The colour is nullable because Color.white is no compile-time constant and so cannot be a
    /// default value; null becomes white below.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = 24, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, FontStyle style = FontStyle.Normal)
    {
        var go = Node(parent, name, anchor, position, size);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.alignment = align;
            t.color = color ?? Color.white;
            t.fontStyle = style;
        });
    }

    public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color? color = null, int fontSize = 24)
    {
        var image = Panel(parent, name, anchor, position, size, color ?? ButtonColor);
        // The label takes the button's full size as its box, and no colour is passed, so the
        // caption is white whatever the button's colour.
        Label(image.transform, "Label", text, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize);
        return image.gameObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = image;
            b.onClick.AddPersistentListener(onClick);
        });
    }

    /// <summary>A horizontal bar: a dark track and a coloured fill image whose fill amount is the value.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        // The caller gets the fill image, not this track; to move or hide the whole bar, go
        // through the fill's parent.
        var track = Panel(parent, name, anchor, position, size, new Color(0f, 0f, 0f, 0.55f));
        var bar = GameObject.CreateUI("Fill", track.transform);
        bar.rectTransform.Stretch(2, 2, 2, 2);
        return bar.AddComponent<Image>(i =>
        {
            i.sprite = MissionSprites.White;
            i.color = fill;
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            // The bar starts empty. The amount is the share of the width drawn, so 0.25 shows the
            // left or right quarter, depending on the fill origin.
            i.fillAmount = 0f;
        });
    }

    /// <summary>
    /// Anchors are fractions of the parent's rectangle, x from left to right and y from bottom to
    /// top, so (1, 1) is the top right corner.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);
}
