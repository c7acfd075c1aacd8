namespace Ridgeline.Game;

/// <summary>One reward box of a reward level.</summary>
[Serializable]
public sealed class GameReward
{
    public string name = "";
    public RewardType rewardType;
}
