namespace Ridgeline.Game;

/// <summary>A pool of member names the team assembly page draws from.</summary>
[Serializable]
public sealed class TeamAttributes
{
    public string name { get; set; } = "";
    public string[] members { get; set; } = [];
}
