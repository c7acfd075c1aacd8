namespace Ridgeline.Engine;

/// <summary>A shadow drawn at the four diagonal offsets, an outline round text over busy backgrounds.</summary>
public sealed class Outline : Shadow
{
}
