using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The loot box of enemy levels: the player's first touch spins the weapon roulette.</summary>
public sealed class LootBox : Component
{
    public bool istrigger;
    public GameObject? smoke;
    /// <summary>Shown once opened (the lid thrown back).</summary>
    public GameObject? openedModel, closedModel;

    protected override void OnEnable()
    {
        if (!istrigger) MissionObjects.Current.lootBoxes.Add(this);
    }

    protected override void OnDisable() => MissionObjects.Current.lootBoxes.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (EnemyDeathWeapon.IsPlayer(other)) Open();
    }

    public void Open()
    {
        if (istrigger) return;
        ShowOpened();
        GamePlayController.Current?.LootBoxTriggered(this);
    }

    /// <summary>Open without a spin: a kept mission's box that was opened before.</summary>
    public void ShowOpened()
    {
        istrigger = true;
        MissionObjects.Current.lootBoxes.Remove(this);
        smoke?.SetActive(false);
        closedModel?.SetActive(false);
        openedModel?.SetActive(true);
    }
}
