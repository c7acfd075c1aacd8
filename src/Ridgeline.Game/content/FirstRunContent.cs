namespace Ridgeline.Game;

/// <summary>What a fresh install starts with (content/firstrun.json): written to the store once, at its first start.</summary>
public sealed class FirstRunContent
{
    public int Coins { get; set; }
    public int Grenades { get; set; }
    public int MedicalKits { get; set; }
    public string PlayerName { get; set; } = "";
    public int PlayerAvatar { get; set; }
    public int PlayerLevel { get; set; }
    public int PerkPoints { get; set; }
    public int TotalPerkPoints { get; set; }
    /// <summary>The level the level page offers first.</summary>
    public int SelectedLevel { get; set; }
    public bool Music { get; set; }
    public bool Sound { get; set; }
    /// <summary>Index into the option tuning's qualities.</summary>
    public int Quality { get; set; }
    public bool Fullscreen { get; set; }
    [System.Text.Json.Serialization.JsonPropertyName("vsync")]
    public bool VSync { get; set; }
    public bool InvertLook { get; set; }
    public OnScreenButtonsMode OnScreenButtons { get; set; }
    /// <summary>Index into the option tuning's enemy colours.</summary>
    public int EnemyColour { get; set; }
    /// <summary>The replay from the killer's eyes on a death.</summary>
    public bool KillerView { get; set; }
    /// <summary>Frames a second at most; 0 is no cap.</summary>
    public int FrameRateCap { get; set; }
    public bool InvertLookPad { get; set; }
    /// <summary>Mouse look from the mouse's raw motion where the window offers it.</summary>
    public bool RawMouse { get; set; }
    /// <summary>Index into the option tuning's crosshair colours.</summary>
    public int CrosshairColour { get; set; }
    public bool CrosshairDot { get; set; }
    /// <summary>Icons around the crosshair for sounds whose source is off screen.</summary>
    public bool SoundIndicators { get; set; }
    /// <summary>Display names of the weapons owned from the start.</summary>
    public string[] OwnedWeapons { get; set; } = [];
    /// <summary>Names of the companions owned from the start.</summary>
    public string[] OwnedCompanions { get; set; } = [];
}
