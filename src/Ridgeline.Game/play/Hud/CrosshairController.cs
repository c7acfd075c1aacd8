/*
 * Paints the crosshair's images together and keeps in isAimed which colour was applied last, so
 * CrosshairStyle can change normalcolor without painting over the aimed colour.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The crosshair: its images turn <see cref="aimedColor"/> while an enemy is under it.</summary>
public sealed class CrosshairController : Component
{
    public Image[] imgsCrossHair = Array.Empty<Image>();
    public Color normalcolor = Color.white;
    public Color aimedColor = new(1f, 0.25f, 0.2f);

    public bool isAimed { get; private set; }

    public void SetNormalColor()
    {
        isAimed = false;
        foreach (var img in imgsCrossHair) img.color = normalcolor;
    }

    public void SetAimedColor()
    {
        isAimed = true;
        foreach (var img in imgsCrossHair) img.color = aimedColor;
    }

    /// <summary>
    /// Toggles drawing only; isAimed and the colours carry over while hidden.
    /// </summary>
    public void SetStatus(bool val)
    {
        foreach (var img in imgsCrossHair) img.enabled = val;
    }
}
