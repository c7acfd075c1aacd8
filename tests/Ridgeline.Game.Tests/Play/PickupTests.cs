/*
 * Follows a reward pickup from drop to removal: what a touch gives, what the pickup shows, when it
 * goes and how it is used again. Each test builds a RewardsFixture, spawns through Drop, then
 * touches the pickup directly or moves the player onto it and steps the host. Stored counts,
 * active flags and the pickup's parent show the outcome. Time matters, because a random drop
 * leaves by itself while a box reward waits to be taken.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

public class PickupTests
{
    /// <summary>
    /// With fromBox false the type argument has no effect, since SpawnRandomReward picks the
    /// contents. The result is the last entry of Pickups, which is taken to be the one just
    /// spawned.
    /// </summary>
    private static EnemyDeathWeapon Drop(RewardsFixture a, RewardType type, bool fromBox = true)
    {
        var reward = new GameReward { rewardType = type };
        if (fromBox) a.C.SpawnReward(reward, new Vector3(3f, 0f, 3f));
        else a.C.SpawnRandomReward(new Vector3(3f, 0f, 3f));
        return a.Pickups.Last();
    }

    /// <summary>
    /// The count is compared with its value before the drop, so a starting stock does not disturb
    /// the result. Two touches must add one quantity: 2 grenades, not 4.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Gold, GameConfiguration.gameGoldKey, 50)]
    [InlineData(RewardType.MediKit, GameConfiguration.gameMedicalKit, 1)]
    [InlineData(RewardType.Grenade, GameConfiguration.gameGrenade, 2)]
    public void ATouchedPickupGivesItsContentsOnceEvenWhenTouchedTwice(RewardType type, string key, int quantity)
    {
        using var a = new RewardsFixture();
        int before = a.Int(key);
        var pickup = Drop(a, type);
        pickup.Touch();
        pickup.Touch();
        a.Host.Step();
        Assert.Equal(before + quantity, a.Int(key));
        Assert.False(pickup.gameObject.activeSelf);
    }

    [Fact]
    public void WalkingIntoAPickupCollectsItOnceWithTheCoinSound()
    {
        using var a = new RewardsFixture(configure: c => c.sfx_Coins = MissionSounds.Coins);
        var pickup = Drop(a, RewardType.Gold);
        a.Player.Teleport(pickup.transform.position);
        a.Host.Step(3);
        // Going away and coming back makes a second contact with the same pickup. The total must
        // stay at 50 instead of reaching 100.
        a.Player.Teleport(new Vector3(-20f, 0f, -20f));
        a.Host.Step(3);
        a.Player.Teleport(pickup.transform.position);
        a.Host.Step(3);
        Assert.True(pickup.isTriggered);
        Assert.Equal(50, a.Int(GameConfiguration.gameGoldKey));
        Assert.Equal("coins", a.C.audioSource!.clip?.name);
    }

    [Fact]
    public void AnUntouchedDropDisappearsAfterSixSecondsAndIsRemovedTwoSecondsLater()
    {
        using var a = new RewardsFixture();
        var pickup = Drop(a, RewardType.Gold, fromBox: false);
        // 5.9 seconds is just inside the six-second life and 6.1 just past it. Removal has its own
        // two seconds from there: at 7.8 the pickup is hidden but not yet in the store, at 8.1 it
        // is.
        a.Host.RunFor(5.9f);
        Assert.True(pickup.gameObject.activeSelf);
        a.Host.RunFor(0.2f);
        Assert.False(pickup.gameObject.activeSelf);
        Assert.False(InStore(pickup));
        a.Host.RunFor(1.7f);
        Assert.False(InStore(pickup));
        a.Host.RunFor(0.3f);
        Assert.True(InStore(pickup)); // removed from play: asleep in the store for the next drop
        Assert.DoesNotContain(pickup, a.Pickups);
        // A touch on a pickup asleep in the store must give nothing, so the gold stays at zero.
        pickup.Touch();
        Assert.Equal(0, a.Int(GameConfiguration.gameGoldKey));
    }

    private static bool InStore(EnemyDeathWeapon p) => !p.gameObject.activeInHierarchy && p.transform.parent?.name == "Pool";

    [Fact]
    public void AUsedPickupComesBackFreshForALaterDrop()
    {
        using var a = new RewardsFixture();
        var coins = Drop(a, RewardType.Gold);
        coins.Touch();
        a.Host.RunFor(EnemyDeathWeapon.RemoveDelay + 0.1f);
        Assert.True(InStore(coins));
        // The store must hand back the same object, so the state of its first use has to be
        // undone: the trigger flag, and the two box marks that a gold box reward switches on.
        var again = Drop(a, RewardType.none, fromBox: false);
        Assert.Same(coins, again);
        Assert.False(again.isTriggered);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.False(again.particles[2]!.activeSelf);
        Assert.False(again.particles[3]!.activeSelf);
        Assert.Single(again.rewards, r => r.obj_Reward!.activeSelf);
    }

    [Fact]
    public void ABoxRewardStaysUntilTakenAndShowsItsBoxMarks()
    {
        using var a = new RewardsFixture();
        var coins = Drop(a, RewardType.Gold);
        var kit = Drop(a, RewardType.MediKit);
        // Twelve seconds is twice the life of a random drop, so a box reward that shared that
        // timer would be gone by now.
        a.Host.RunFor(12f);
        Assert.True(coins.gameObject.activeSelf);
        Assert.True(coins.particles[2]!.activeSelf);
        Assert.True(coins.particles[3]!.activeSelf);
        Assert.False(kit.particles[2]!.activeSelf);
        Assert.True(kit.particles[3]!.activeSelf);
        Assert.True(kit.currentreward!.obj_Reward!.activeSelf);
        Assert.Single(kit.rewards, r => r.obj_Reward!.activeSelf);
    }

    [Fact]
    public void ARandomDropGlowsInOneOfTheColoursAndShowsOneModel()
    {
        using var a = new RewardsFixture(seed: 11);
        var pickup = Drop(a, RewardType.none, fromBox: false);
        Assert.Contains(pickup.glowColor, pickup.availableColors);
        Assert.True(pickup.particles[0]!.activeSelf && pickup.particles[1]!.activeSelf);
        Assert.False(pickup.particles[3]!.activeSelf);
        Assert.Single(pickup.rewards, r => r.obj_Reward!.activeSelf);
    }

    [Fact]
    public void ContentsThatGiveNothingAreNeverRemovedNorCounted()
    {
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold));
        var pickup = Drop(a, RewardType.PerPoints);
        pickup.Touch();
        a.Host.RunFor(10f);
        // A null callBackReward means the contents have nothing to hand over. The touch then
        // starts no removal, and the pickup is still active ten seconds later.
        Assert.Null(pickup.callBackReward);
        Assert.True(pickup.gameObject.activeSelf);
        Assert.Equal(0, a.C.totalEnemiesKilledCount);
        Assert.Equal(0, a.Int(GameConfiguration.gamePlayerPerksPoints));
    }

    [Fact]
    public void AWeaponPickupGivesAndSelectsTheWeaponAtItsSlot()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        var pickup = Drop(a, RewardType.Weapon);
        // For a weapon reward the quantity is the slot index in the weapon manager, not an amount.
        int slot = pickup.currentreward!.quantity;
        var weapon = a.Player.weaponManager.weapons[slot];
        Assert.False(weapon.owned);
        pickup.Touch();
        a.Host.RunFor(2f);
        Assert.True(weapon.owned);
        Assert.Same(weapon, a.C.curr_Weapon);
    }

    [Fact]
    public void PickedUpGrenadesCanBeThrownAtOnce()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        Assert.Equal(0, a.Int(GameConfiguration.gameGrenade));
        Drop(a, RewardType.Grenade).Touch();
        // The pickup takes the stock from 0 to 2 and the throw uses one, which leaves the 1
        // checked below. No step runs in between, so the new grenades must be usable in the same
        // frame.
        Assert.True(a.Player.weaponManager.ThrowGrenade());
        Assert.Equal(1, a.Int(GameConfiguration.gameGrenade));
    }
}
