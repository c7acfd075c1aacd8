using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One row of the result screen: a label and its amount.</summary>
[Serializable]
public sealed class MissionCompleteReward
{
    public string name = "";
    public Text? txt_Amount;
}
