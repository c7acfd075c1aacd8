using System.Text;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A text that names keys: each {Action} of its <see cref="template"/> (as in "press {MedicalKit}") is
/// the key bound to that action now, written again whenever a binding changes. A key tag's backing
/// (<see cref="keyTag"/>) widens with its label.
/// </summary>
public sealed class BoundKeyText : Component
{
    public Text? text;
    public string template = "";
    public RectTransform? keyTag;
    public float tagPadding = 14f, charWidth = 10f;
    /// <summary>Also a tag's label: the text's own box follows the tag.</summary>
    public RectTransform? tagLabel;

    private int _seen = -1;

    // Shown again (the HUD back after the killer's view) with the same keys: the text it has is right.
    protected override void OnEnable()
    {
        if (Bindings.Controls.revision != _seen) Refresh();
    }

    protected override void LateUpdate()
    {
        if (Bindings.Controls.revision != _seen) Refresh();
    }

    public void Refresh()
    {
        _seen = Bindings.Controls.revision;
        var shown = Format(template);
        if (text != null && text.text != shown) text.text = shown;
        if (keyTag == null) return;
        var size = new Vector2(tagPadding + charWidth * shown.Length, keyTag.sizeDelta.Y);
        keyTag.sizeDelta = size;
        if (tagLabel != null) tagLabel.sizeDelta = size;
    }

    /// <summary>The template with each {Action} replaced by its key's label; braces around anything else stay.</summary>
    public static string Format(string template)
    {
        int open = template.IndexOf('{');
        if (open < 0) return template;
        var sb = new StringBuilder(template.Length + 8);
        int from = 0;
        while (open >= 0)
        {
            int close = template.IndexOf('}', open + 1);
            if (close < 0) break;
            sb.Append(template, from, open - from);
            var name = template.AsSpan(open + 1, close - open - 1);
            if (name.Length > 0 && !char.IsDigit(name[0]) && Enum.TryParse(name, out PlayAction action) && Enum.IsDefined(action))
                sb.Append(Bindings.LabelOf(action));
            else sb.Append(template, open, close - open + 1);
            from = close + 1;
            open = template.IndexOf('{', from);
        }
        sb.Append(template, from, template.Length - from);
        return sb.ToString();
    }
}
