namespace Ridgeline.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public string? DataDir { get; set; }
    public int Seed { get; set; } = 1;
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public bool VSync { get; set; } = true;
    public string? Scene { get; set; }
    public float? Seconds { get; set; }
    public string? Screenshot { get; set; }
    public bool Headless { get; set; }
    public bool Bench { get; set; }
    /// <summary>Each windowed frame advances game time by a 60th of a second, whatever the wall clock did.</summary>
    public bool FixedStep { get; set; }
    public bool BareBench { get; set; }
    /// <summary>The canvases are left undrawn (to measure what they cost).</summary>
    public bool NoUi { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }
    public string? WriteIcon { get; set; }
    public bool DebugLog { get; set; }
    public int Boxes { get; set; }
    public int Labels { get; set; }
}
