namespace Ridgeline.Game;

/// <summary>A medical kit heals a whole number of hit points in this range, both ends included.</summary>
public sealed class MedicalKitTuning
{
    public int MinHeal { get; set; }
    public int MaxHeal { get; set; }
}
