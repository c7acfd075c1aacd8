/*
 * Node creates a UI object and places it; Box and Label build on it by adding an Image or a Text,
 * so placement is decided in one spot, while Ring paints a sprite pixel by pixel.
 */
using Ridgeline.Engine;
using Color = Ridgeline.Engine.Color;

namespace Ridgeline.Desktop.Showroom;

/// <summary>Small builders for the Showroom panel; rectangles in canvas units from the parent's bottom left.</summary>
internal static class ShowroomUi
{
    public static readonly Color Ink = new(0.95f, 0.96f, 0.98f);

    public static GameObject Node(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return go;
    }

    public static Image Box(Transform parent, string name, float x, float y, float w, float h, Color color)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.color = color;
        return img;
    }

    public static Text Label(Transform parent, string name, float x, float y, float w, float h, string text, int size,
        TextAnchor align = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal)
    {
        return Node(parent, name, x, y, w, h).AddComponent<Text>(t =>
        {
            t.text = text; t.fontSize = size; t.alignment = align; t.fontStyle = style; t.color = Ink;
        });
    }

    /// <summary>A white ring, for the radial gauge.</summary>
    public static Sprite Ring(int size, float inner)
    {
        var s = new Sprite("ring", size, size);
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the centre as a share of the radius: 1 at the middle of each side,
                // above 1 in the corners.
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                // Each factor ramps over about one pixel, softening the outer and inner edges;
                // outside the band one of them is 0. With size 96 and inner 0.62, d = 0.8 gives
                // 9.5 and 8.55, both clamped to 1, so the pixel is opaque.
                float a = Mathf.Clamp01((1f - d) * c) * Mathf.Clamp01((d - inner) * c);
                s.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        return s;
    }
}
