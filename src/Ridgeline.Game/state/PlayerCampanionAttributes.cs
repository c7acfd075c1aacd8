using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The name tag of a companion bot in team deathmatch, filled from its roster record.</summary>
[Serializable]
public sealed class PlayerCampanionAttributes
{
    public Image? flag;
    public Text? name;
    /// <summary>The object holding the tag.</summary>
    public GameObject? canvas;
}
