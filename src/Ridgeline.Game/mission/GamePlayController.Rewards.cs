using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// In-mission rewards, kept small: reward boxes of reward levels, the loot box and the medical kit.
/// Kill drops go through <see cref="SpawnRandomReward"/>.
/// </summary>
public sealed partial class GamePlayController
{
    public Template? rewardBox;

    private static readonly WaitForSeconds RewardBoxWait = new(0.3f);

    /// <summary>A killed enemy may drop something at <paramref name="position"/>; no drops yet.</summary>
    public void SpawnRandomReward(Vector3 position) => OnRandomReward(position);

    partial void OnRandomReward(Vector3 position);

    /// <summary>Places one reward box per reward of the level at free reward places.</summary>
    public IEnumerator SpawnRewardBoxes()
    {
        yield return OneSecond;
        if (currentLevel == null || rewardBox == null) yield break;
        foreach (var reward in currentLevel.rewards)
        {
            var place = GetRandomPoint(availablePointsForRewards);
            if (place == null) yield break;
            var box = Instantiate(rewardBox, place.position - new Vector3(0f, 0.8f, 0f), place.rotation);
            var item = box.GetComponent<LevelRewardItem>();
            if (item != null) item.reward = reward;
            yield return RewardBoxWait;
        }
    }

    /// <summary>A reward box was opened: its contents count toward the level.</summary>
    public void OnRewardCollected(GameReward reward)
    {
        GiveReward(reward.rewardType, RewardAmount(reward.rewardType));
        PlayPickupSFX();
        SetEnemiesKilledCount();
    }

    private static int RewardAmount(RewardType type) => type switch
    {
        RewardType.Gold => 100,
        RewardType.PerPoints => 10,
        _ => 1,
    };

    /// <summary>Adds a reward to the store key it feeds.</summary>
    public void GiveReward(RewardType type, int quantity)
    {
        switch (type)
        {
            case RewardType.Gold: GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, quantity); break;
            case RewardType.MediKit: GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, quantity); break;
            case RewardType.Grenade: GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGrenade, quantity); break;
            case RewardType.PerPoints: GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerPerksPoints, quantity); break;
        }
    }

    /// <summary>Uses one medical kit when the player has one and is hurt.</summary>
    public void OnMedicalKit()
    {
        if (fps == null || fps.isDead) return;
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit) <= 0) return;
        if (fps.health >= fps.maxHealth) return;
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, -1);
        fps.health = fps.maxHealth;
        PlayPickupSFX();
    }
}
