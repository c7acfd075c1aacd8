namespace Ridgeline.Game;

/// <summary>The crosshair choices of content/options.json: its colours and the ranges (canvas units) of its size, gap and thickness.</summary>
public sealed class CrosshairContent
{
    public CrosshairColourContent[]? Colours { get; set; }
    public float SizeMin { get; set; }
    public float SizeMax { get; set; }
    public float SizeDefault { get; set; }
    public float GapMin { get; set; }
    public float GapMax { get; set; }
    public float GapDefault { get; set; }
    public float ThicknessMin { get; set; }
    public float ThicknessMax { get; set; }
    public float ThicknessDefault { get; set; }
}
