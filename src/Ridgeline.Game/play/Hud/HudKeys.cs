namespace Ridgeline.Game;

/// <summary>
/// The key shown for each action wherever the HUD names one (the key legend, the buttons' key tags,
/// the scope's hint). Every shown key comes from <see cref="Label"/>, so what the player has bound is
/// told in one place.
/// </summary>
public static class HudKeys
{
    public static string Label(HudAction action) => action switch
    {
        HudAction.Fire => "LMB",
        HudAction.Zoom => "RMB",
        HudAction.Reload => "R",
        HudAction.Grenade => "G",
        HudAction.MedicalKit => "H",
        HudAction.SuperPower => "F",
        HudAction.Weapons => "1-9",
        HudAction.Pause => "Esc",
        HudAction.Scoreboard => "Tab",
        _ => "",
    };
}
