namespace Ridgeline.Game;

/// <summary>The screen edge a popup flies in from.</summary>
public enum PopupInEffects
{
    Left,
    Right,
    Top,
    Bottom,
}
