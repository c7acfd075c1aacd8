using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One row of the result screen: its label, the count it pays for (when it has one) and the coins.</summary>
[Serializable]
public sealed class MissionCompleteReward
{
    public string name = "";
    public Text? txt_Name;
    public Text? txt_Count;
    public Text? txt_Amount;
    /// <summary>The row itself, hidden when it has nothing to say.</summary>
    public GameObject? obj_Row;
}
