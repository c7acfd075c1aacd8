namespace Ridgeline.Game;

/// <summary>One render quality of content/options.json.</summary>
public sealed class QualityLevelContent
{
    public string Name { get; set; } = "";
    /// <summary>Metres beyond which map chunks and objects are not drawn; 0 draws all.</summary>
    public float DrawDistance { get; set; }
    /// <summary>Share of each particle burst that is emitted, above 0 up to 1.</summary>
    public float ParticleScale { get; set; } = 1f;
}
