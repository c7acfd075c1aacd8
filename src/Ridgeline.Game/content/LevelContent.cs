namespace Ridgeline.Game;

/// <summary>One level of a mode in content/modes.json: what is played and what the lobby shows.</summary>
public sealed class LevelContent
{
    public string Name { get; set; } = "";
    public LevelType Type { get; set; }
    /// <summary>Mission text typed out at level start; also the lobby's level description.</summary>
    public string Description { get; set; } = "";
    /// <summary>Enemies to kill on shooting and boss levels (the last one on a boss level is the boss).</summary>
    public int EnemiesCount { get; set; }
    public int PerkPoints { get; set; }
    public int MinimumReward { get; set; }
    /// <summary>The boxes of a reward level, one reward type each.</summary>
    public RewardType[] Rewards { get; set; } = [];

    public Level ToLevel()
    {
        var rewards = new GameReward[Rewards.Length];
        for (int i = 0; i < rewards.Length; i++)
            rewards[i] = new GameReward { name = Rewards[i].ToString(), rewardType = Rewards[i] };
        return new Level
        {
            name = Name,
            type = Type,
            levelShortDescription = Description,
            enemiesCount = EnemiesCount,
            rewards = rewards,
        };
    }
}
