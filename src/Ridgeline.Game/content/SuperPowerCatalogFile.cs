namespace Ridgeline.Game;

/// <summary>The shape of content/superpowers.json.</summary>
public sealed class SuperPowerCatalogFile
{
    public SuperPowerContent[]? SuperPowers { get; set; }
}
