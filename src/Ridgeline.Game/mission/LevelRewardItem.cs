using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A reward box of a reward level: shot open, it hands its reward to the controller once.</summary>
public sealed class LevelRewardItem : Component
{
    public GameReward? reward;
    public float health = 100f;
    public bool isOpened { get; private set; }

    protected override void OnEnable() => MissionObjects.Current.rewardBoxes.Add(this);
    protected override void OnDisable() => MissionObjects.Current.rewardBoxes.Remove(this);

    public void ApplyDamage(float amount)
    {
        if (isOpened || amount <= 0f) return;
        health -= amount;
        if (health > 0f) return;
        isOpened = true;
        var controller = GamePlayController.HasInstance ? GamePlayController.Instance : FindObjectOfType<GamePlayController>();
        if (controller != null && reward != null) controller.OnRewardCollected(reward);
        Destroy(gameObject);
    }
}
