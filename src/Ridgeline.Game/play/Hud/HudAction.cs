namespace Ridgeline.Game;

/// <summary>What a HUD hint stands for: the player's actions that a key or button performs in play.</summary>
public enum HudAction
{
    Fire,
    Zoom,
    Reload,
    Grenade,
    MedicalKit,
    SuperPower,
    Weapons,
    Pause,
    Scoreboard,
}
