namespace Ridgeline.Engine;

/// <summary>A line or block of plain text in the game font. Rich-text tags are drawn as typed.</summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private int _fontSize = 14;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            SizeChanged();
        }
    }

    public int fontSize
    {
        get => _fontSize;
        set
        {
            value = Math.Max(1, value);
            if (_fontSize == value) return;
            _fontSize = value;
            SizeChanged();
        }
    }
    public FontStyle fontStyle { get; set; }
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public float lineSpacing { get; set; } = 1f;
    /// <summary>Shrinks the font (down to <see cref="resizeTextMinSize"/>) until the text fits.</summary>
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    public Text() => raycastTarget = false;

    // Only texts that something sizes by their content wake the layout; HUD numbers do not.
    private void SizeChanged()
    {
        if (!isActiveAndEnabled) return;
        var go = gameObject;
        if (go.GetComponent<ContentSizeFitter>() != null || go.transform.parent?.gameObject.GetComponent<LayoutGroup>() != null)
            go._world.BumpLayout();
    }

    /// <summary>Width and height of the text on one line per line break, at the font size.</summary>
    public Vector2 preferredSize => TextMetrics.Measure(_text, _fontSize, fontStyle) * new Vector2(1f, lineSpacing);
    public float preferredWidth => preferredSize.X;
    public float preferredHeight => preferredSize.Y;

    /// <summary>How tall one em of this text is on the canvas: the font size under the element's and its ancestors' scales.</summary>
    public float CanvasScale => rectTransform.CanvasScale.Y;
}
