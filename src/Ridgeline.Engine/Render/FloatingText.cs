namespace Ridgeline.Engine;

/// <summary>
/// Short-lived labels at world points (damage numbers, "+50"), pooled per world and moved in
/// scaled time. Pass cached strings: the renderer keeps each distinct text's glyph bytes once.
/// </summary>
public static class FloatingText
{
    public static void Show(string text, Vector3 position, Color color, float size = 0.35f, float lifetime = 1.2f, float rise = 0.8f) =>
        RenderWorld.Of(World.Current).Texts.Show(text, position, color, size, lifetime, rise);
}
