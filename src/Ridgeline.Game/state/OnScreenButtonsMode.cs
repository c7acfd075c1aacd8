namespace Ridgeline.Game;

/// <summary>How the touch-style buttons of the mission HUD are drawn; their key hints stay in every mode.</summary>
public enum OnScreenButtonsMode
{
    Shown = 0,
    Compact = 1,
    Hidden = 2,
}
