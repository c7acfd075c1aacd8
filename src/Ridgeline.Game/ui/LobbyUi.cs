using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's widget kit, so every page looks like the same game: the title bar with Back, rounded
/// panels, buttons in a few roles, text styles and the coin counter. Canvas units (1280×720, origin
/// bottom-left); each helper places its widget at an anchor of the parent with a pivot at that anchor
/// unless told otherwise.
/// </summary>
public static class LobbyUi
{
    // Palette: the mission HUD's amber and steel blue on dark slate.
    public static readonly Color Accent = Ui.Accent;
    public static readonly Color Primary = new(0.93f, 0.58f, 0.14f, 1f);
    public static readonly Color Secondary = new(0.2f, 0.36f, 0.55f, 1f);
    public static readonly Color Success = new(0.22f, 0.58f, 0.32f, 1f);
    public static readonly Color Danger = new(0.72f, 0.22f, 0.2f, 1f);
    public static readonly Color Muted = new(0.28f, 0.31f, 0.36f, 1f);
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.12f, 0.88f);
    public static readonly Color PanelLight = new(1f, 1f, 1f, 0.07f);
    public static readonly Color BarColor = new(0.04f, 0.05f, 0.07f, 0.92f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 0.98f, 1f);
    public static readonly Color TextDim = new(0.7f, 0.74f, 0.8f, 1f);

    public const int TitleSize = 40, HeadingSize = 28, BodySize = 22, SmallSize = 18;
    /// <summary>Height of the title bar; page content goes below it.</summary>
    public const float TitleBarHeight = 88f;

    public enum ButtonRole { Primary, Secondary, Success, Danger, Muted }

    public static Color ColorOf(ButtonRole role) => role switch
    {
        ButtonRole.Primary => Primary,
        ButtonRole.Success => Success,
        ButtonRole.Danger => Danger,
        ButtonRole.Muted => Muted,
        _ => Secondary,
    };

    /// <summary>
    /// The bar across the top of a page: a Back button on the left (bound to the navigator through
    /// the page's <see cref="UIScreen.backButton"/>), the title in the middle. Returns the bar, whose
    /// right end is free for a counter.
    /// </summary>
    public static Transform TitleBar(UIScreen page, string title)
    {
        var bar = Ui.Panel(page.transform, "TitleBar", Ui.TopCenter, Vector2.Zero, new Vector2(1280f, TitleBarHeight), BarColor);
        StretchAcross(bar.rectTransform, 1f, TitleBarHeight);
        var edge = Ui.Panel(bar.transform, "Edge", Ui.BottomCenter, Vector2.Zero, new Vector2(1280f, 3f), Accent);
        StretchAcross(edge.rectTransform, 0f, 3f);
        edge.raycastTarget = false;
        var back = Button(bar.transform, "Back", "BACK", Ui.TopLeft.WithY(0.5f), new Vector2(24f, 0f), new Vector2(170f, 56f), null,
            ButtonRole.Muted, SmallSize + 2, LobbyArt.BackArrow);
        page.backButton = back;
        Text(bar.transform, "Title", title, Ui.Center, Vector2.Zero, new Vector2(760f, 60f), TitleSize, FontStyle.Bold, TextAnchor.MiddleCenter);
        return bar.transform;
    }

    /// <summary>The area under the title bar, stretched to the page's edges with a margin.</summary>
    public static Transform Content(UIScreen page, float margin = 32f)
    {
        var go = GameObject.CreateUI("Content", page.transform);
        go.rectTransform.Stretch(margin, margin, margin, TitleBarHeight + 20f);
        return go.transform;
    }

    /// <summary>
    /// The content's full width at its height in a 1280×720 canvas, centred in it: a page laid out in here keeps
    /// its parts together when a taller window adds room above and below.
    /// </summary>
    public static Transform Group(Transform content, float margin = 32f)
    {
        var go = GameObject.CreateUI("Group", content);
        var r = go.rectTransform;
        r.anchorMin = new Vector2(0f, 0.5f);
        r.anchorMax = new Vector2(1f, 0.5f);
        r.pivot = new Vector2(0.5f, 0.5f);
        r.anchoredPosition = Vector2.Zero;
        r.sizeDelta = new Vector2(0f, RectTransform.ReferenceSize.Y - margin - TitleBarHeight - 20f);
        return go.transform;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = Ui.Panel(parent, name, anchor, position, size, color ?? PanelColor, LobbyArt.Rounded);
        img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>A rounded button with a label (and an optional icon left of it); <paramref name="onClick"/> may be null for a page to bind later.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick, ButtonRole role = ButtonRole.Secondary, int fontSize = BodySize, Sprite? icon = null)
    {
        var face = Ui.Panel(parent, name, anchor, position, size, ColorOf(role), LobbyArt.ButtonFace);
        face.type = ImageType.Sliced;
        var text = Ui.Label(face.transform, "Label", label, Ui.Center, Vector2.Zero, size, fontSize, TextAnchor.MiddleCenter,
            TextColor, FontStyle.Bold);
        if (icon != null)
        {
            float s = MathF.Min(size.Y * 0.55f, 36f);
            var img = Ui.Panel(face.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(s, s), TextColor, icon);
            img.rectTransform.pivot = new Vector2(0f, 0.5f);
            img.raycastTarget = false;
            text.rectTransform.Place(Ui.Center, new Vector2(s * 0.5f + 6f, 0f), new Vector2(size.X - s - 24f, size.Y));
        }
        return face.gameObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = face;
            if (onClick != null) b.onClick.AddPersistentListener(onClick);
        });
    }

    public static Text Text(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = BodySize, FontStyle style = FontStyle.Normal, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null)
    {
        var label = Ui.Label(parent, name, text, anchor, position, size, fontSize, align, color ?? TextColor, style);
        label.rectTransform.pivot = anchor;
        return label;
    }

    /// <summary>A small caption in the accent colour, for the heads of panels.</summary>
    public static Text Caption(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size) =>
        Text(parent, name, text, anchor, position, size, SmallSize, FontStyle.Bold, TextAnchor.MiddleLeft, Accent);

    /// <summary>A coin icon with the balance beside it; the text is returned for the page to refresh.</summary>
    public static Text CoinCounter(Transform parent, Vector2 anchor, Vector2 position)
    {
        var box = Panel(parent, "Coins", anchor, position, new Vector2(220f, 52f), new Color(0f, 0f, 0f, 0.45f));
        box.rectTransform.pivot = anchor;
        var coin = Ui.Panel(box.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(38f, 38f), Color.white, LobbyArt.Coin);
        coin.rectTransform.pivot = new Vector2(0f, 0.5f);
        coin.raycastTarget = false;
        return Text(box.transform, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(150f, 40f), 26, FontStyle.Bold,
            TextAnchor.MiddleRight, Accent);
    }

    /// <summary>A horizontal bar whose fill amount shows a value from 0 to 1.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var bar = Ui.Bar(parent, name, anchor, position, size, fill);
        bar.transform.parent!.gameObject.rectTransform.pivot = anchor;
        return bar;
    }

    /// <summary>A one-line text box (16 visible characters by default) with a placeholder.</summary>
    public static InputField InputField(Transform parent, string name, string placeholder, Vector2 anchor, Vector2 position, Vector2 size,
        int limit = 16)
    {
        var back = Ui.Panel(parent, name, anchor, position, size, new Color(0.93f, 0.94f, 0.96f, 1f), LobbyArt.Rounded);
        back.type = ImageType.Sliced;
        back.rectTransform.pivot = anchor;
        var text = Ui.Label(back.transform, "Text", "", Ui.Center, Vector2.Zero, size - new Vector2(36f, 0f), 28, TextAnchor.MiddleLeft,
            new Color(0.08f, 0.09f, 0.12f), FontStyle.Bold);
        var hint = Ui.Label(back.transform, "Placeholder", placeholder, Ui.Center, Vector2.Zero, size - new Vector2(36f, 0f), 26,
            TextAnchor.MiddleLeft, new Color(0.45f, 0.47f, 0.52f), FontStyle.Italic);
        return back.gameObject.AddComponent<InputField>(f =>
        {
            f.targetGraphic = back;
            f.textComponent = text;
            f.placeholder = hint;
            f.characterLimit = limit;
        });
    }

    /// <summary>Spans the parent's whole width at its top (1) or bottom (0) edge, so a bar fills any window shape.</summary>
    public static void StretchAcross(RectTransform rect, float edge, float height)
    {
        rect.anchorMin = new Vector2(0f, edge);
        rect.anchorMax = new Vector2(1f, edge);
        rect.pivot = new Vector2(0.5f, edge);
        rect.sizeDelta = new Vector2(0f, height);
        rect.anchoredPosition = Vector2.Zero;
    }

    private static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);
}
