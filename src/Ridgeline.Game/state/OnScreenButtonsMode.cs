namespace Ridgeline.Game;

/// <summary>
/// What the mission HUD shows for the controls: the touch-style button cluster (full or compact), the
/// desktop's compact key legend, or neither (only the kit and grenade counts stay).
/// </summary>
public enum OnScreenButtonsMode
{
    Shown = 0,
    Compact = 1,
    Hidden = 2,
    Legend = 3,
}
