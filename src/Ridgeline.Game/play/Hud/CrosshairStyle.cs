using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Lays the crosshair out as the player chose it: four ticks of the chosen length and thickness
/// around the chosen gap, a centre dot or none, in the chosen colour (which the crosshair keeps as its
/// normal colour; an enemy under it still turns it the enemy colour). It follows the stored choice,
/// so the controls page's preview and the HUD change with every move of a slider.
/// </summary>
public sealed class CrosshairStyle : Component
{
    public Image? up, down, left, right, dot;
    /// <summary>The HUD's crosshair; without one (a preview) the images are coloured here.</summary>
    public CrosshairController? controller;
    /// <summary>Canvas units per unit of the stored sizes: a preview may draw larger.</summary>
    public float scale = 1f;

    private float _size = -1f, _gap, _thickness;
    private bool _dot;
    private Color _colour;

    public float shownSize => _size;
    public float shownGap => _gap;
    public float shownThickness => _thickness;

    protected override void OnEnable() => Follow(force: true);

    protected override void LateUpdate() => Follow(force: false);

    private void Follow(bool force)
    {
        float size = GameOptions.CrosshairSize, gap = GameOptions.CrosshairGap, thickness = GameOptions.CrosshairThickness;
        bool withDot = GameOptions.CrosshairDot;
        var colour = GameOptions.CrosshairColour;
        if (!force && size == _size && gap == _gap && thickness == _thickness && withDot == _dot && colour == _colour) return;
        _size = size;
        _gap = gap;
        _thickness = thickness;
        _dot = withDot;
        _colour = colour;
        float s = size * scale, t = thickness * scale, reach = (gap + size * 0.5f) * scale;
        Tick(up, new Vector2(0f, reach), new Vector2(t, s));
        Tick(down, new Vector2(0f, -reach), new Vector2(t, s));
        Tick(left, new Vector2(-reach, 0f), new Vector2(s, t));
        Tick(right, new Vector2(reach, 0f), new Vector2(s, t));
        Tick(dot, Vector2.Zero, new Vector2(t, t));
        if (dot != null) dot.enabled = withDot;
        if (controller != null)
        {
            controller.normalcolor = colour;
            if (!controller.isAimed) controller.SetNormalColor();
            return;
        }
        foreach (var img in new[] { up, down, left, right, dot })
            if (img != null) img.color = colour;
    }

    private static void Tick(Image? img, Vector2 at, Vector2 size)
    {
        if (img == null) return;
        var r = img.rectTransform;
        r.anchoredPosition = at;
        r.sizeDelta = size;
    }
}
