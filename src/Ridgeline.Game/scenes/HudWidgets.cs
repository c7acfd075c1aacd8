/*
 * Builds HUD pieces out of engine UI objects: each maker creates a UI object under a parent,
 * places it by anchor, offset and size, then adds and fills in its component. The larger makers
 * are composed from Picture and Label, so a round button is a disc, an icon picture and a key tag.
 * A tag made for a PlayAction also carries a BoundKeyText, while one made from a plain string
 * keeps its text. No state is held between calls; the two colours are shared with other HUD
 * builders.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Small makers for the combat HUD's widgets: pictures, labels and round buttons with their desktop key.</summary>
public static class HudWidgets
{
    public static readonly Color Panel = new(0.05f, 0.07f, 0.09f, 0.55f);
    public static readonly Color Accent = new(1f, 0.78f, 0.2f);

    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Sprite? sprite, Color colour, Vector2? pivot = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, pos, size, pivot);
        // With raycastTarget off, a picture laid over a button, such as its icon, does not take
        // the click meant for the button.
        return go.AddComponent<Image>(i => { i.sprite = sprite; i.color = colour; i.raycastTarget = false; });
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize,
        TextAnchor align = TextAnchor.MiddleCenter, Color? colour = null, Vector2? pivot = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, pos, size, pivot);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.alignment = align;
            t.color = colour ?? Color.white;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            t.fontStyle = FontStyle.Bold;
        });
    }

    /// <summary>A round button with an icon, and the key bound to its action in a small tag at its top-left.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 pos, float size, Sprite icon, PlayAction action)
    {
        // Without the action argument this call resolves to the private overload below, so it does
        // not call itself.
        var button = RoundButton(name, parent, anchor, pos, size, icon);
        KeyTag(button.transform, action, new Vector2(0f, 1f), new Vector2(4f, -4f));
        return button;
    }

    private static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 pos, float size, Sprite icon)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, pos, new Vector2(size, size));
        var face = go.AddComponent<Image>(i => { i.sprite = HudArt.Disc; i.color = Panel; });
        // The icon takes 56 percent of the disc: a button of size 100 gets a 56 by 56 icon.
        Picture("Icon", go.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f), icon, Color.white);
        return go.AddComponent<Button>(b => b.targetGraphic = face);
    }

    /// <summary>A key tag that follows the binding of <paramref name="action"/>.</summary>
    public static Text KeyTag(Transform parent, PlayAction action, Vector2 anchor, Vector2 pos)
    {
        var label = KeyTag(parent, Bindings.LabelOf(action), anchor, pos);
        // The other KeyTag overload returns the text, whose parent is the dark tag; the binding
        // component goes on that tag.
        var tag = label.transform.parent!.gameObject;
        tag.AddComponent<BoundKeyText>(b =>
        {
            b.text = label;
            // The action's enum name in braces forms the template, so PlayAction.Grenade gives
            // "{Grenade}".
            b.template = "{" + action + "}";
            b.keyTag = tag.rectTransform;
            b.tagLabel = label.gameObject.rectTransform;
        });
        return label;
    }

    /// <summary>The key that does what the widget does, in a dark tag.</summary>
    public static Text KeyTag(Transform parent, string key, Vector2 anchor, Vector2 pos)
    {
        // Width follows the character count: "E" gives 24 and "SPACE" gives 64. The tag is pivoted
        // at its centre, so a longer key spreads equally to both sides of pos.
        float w = 14f + 10f * key.Length;
        var tag = Picture("Key", parent, anchor, pos, new Vector2(w, 22f), HudArt.Tick, new Color(0f, 0f, 0f, 0.75f), new Vector2(0.5f, 0.5f));
        Readable(tag);
        return Label("KeyText", tag.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, 22f), key, 14, colour: Accent);
    }

    /// <summary>The piece grows in a small window so its words stay readable (see <see cref="ReadableSize"/>).</summary>
    public static T Readable<T>(T piece) where T : Component
    {
        // Checking first lets a caller pass the same piece twice without stacking a second
        // ReadableSize on it.
        if (piece.GetComponent<ReadableSize>() == null) piece.gameObject.AddComponent<ReadableSize>();
        return piece;
    }

    public static GameObject Readable(GameObject piece)
    {
        if (piece.GetComponent<ReadableSize>() == null) piece.AddComponent<ReadableSize>();
        return piece;
    }
}
