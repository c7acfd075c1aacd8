/*
 * Checks reward levels, where the player shoots boxes open and collects what falls out. The tests
 * build a RewardsFixture, advance its host by steps or seconds, and read boxes, pickups and the
 * controller as they stand at that moment. A box goes through stages: it appears, loses health,
 * opens into a pickup and shards, and is destroyed a little later. The mission counts a box when
 * its contents are touched, so shooting and collecting are checked separately.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Play;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class RewardLevelTests
{
    private static RewardsFixture FourBoxes() =>
        new(RewardsFixture.RewardLevel(RewardType.Gold, RewardType.MediKit, RewardType.Gold, RewardType.Grenade));

    [Fact]
    public void BoxesAppearHalfASecondApartOnDistinctPlaces()
    {
        using var a = FourBoxes();
        Assert.Single(a.Boxes);
        // The first box is there at once and the next comes at half a second, so 0.55 s gives two;
        // one more second, 1.55 s in all, covers the third and fourth.
        a.Host.RunFor(0.55f);
        Assert.Equal(2, a.Boxes.Count);
        a.Host.RunFor(1f);
        var boxes = a.Boxes;
        Assert.Equal(4, boxes.Count);
        Assert.Equal(4, boxes.Select(b => b.transform.position).Distinct().Count());
        Assert.All(boxes, b => Assert.Contains(a.Places, p => p.position == b.transform.position));
        Assert.All(boxes, b => Assert.True(b.box!.activeSelf));
        Assert.Equal(4, a.C.totalLevelEnemies);
    }

    [Fact]
    public void TheLevelCompletesWhenTheLastContentsAreCollectedNotWhenTheLastBoxIsShot()
    {
        using var a = FourBoxes();
        a.Host.RunFor(2f);
        foreach (var box in a.Boxes) box.ApplyDamage(LevelRewardItem.SniperDamage);
        // An opened box is first switched off and destroyed about two seconds later, so this wait
        // is needed before the box list can be empty.
        a.Host.RunFor(3f);
        Assert.Empty(a.Boxes);
        var pickups = a.Pickups;
        Assert.Equal(4, pickups.Count);
        Assert.Equal(MissionState.none, a.C.outcome);

        // Three of four pickups give a count of 3 and no outcome, even after more waiting; the
        // fourth touch completes the mission in the same call, with no step between.
        for (int i = 0; i < 3; i++) pickups[i].Touch();
        a.Host.RunFor(3f);
        Assert.Equal(3, a.C.totalEnemiesKilledCount);
        Assert.Equal(MissionState.none, a.C.outcome);

        pickups[3].Touch();
        Assert.Equal(4, a.C.totalEnemiesKilledCount);
        Assert.Equal(MissionState.completed, a.C.outcome);
    }

    [Theory]
    [InlineData(Ridgeline.Shooter.GameWeapons.sniper_Barrett_M82, 1)]
    [InlineData(Ridgeline.Shooter.GameWeapons.assault_MP5, 5)]
    [InlineData(Ridgeline.Shooter.GameWeapons.pistol_M1911, 5)]
    public void ABoxOf100OpensWithOneSniperHitOrFiveOthers(Ridgeline.Shooter.GameWeapons key, int hits)
    {
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold));
        a.Host.Step();
        var box = a.Boxes.Single();
        var weapon = a.Weapon(key);
        // Stops one shot short of opening: with hits = 5 four shots leave the box standing, and
        // with hits = 1 the loop does not run.
        for (int i = 0; i < hits - 1; i++) Assert.True(LevelRewardItem.OnShot(box.box!, weapon));
        Assert.True(box.gameObject.activeSelf);
        Assert.Empty(a.Pickups);
        LevelRewardItem.OnShot(box.box!, weapon);
        Assert.False(box.gameObject.activeSelf);
        Assert.Single(a.Pickups);
        a.Host.RunFor(2.1f);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void APlayerShotThroughTheFrameworkWearsTheBoxDown()
    {
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold));
        a.Host.RunFor(1f);
        var box = a.Boxes.Single();
        a.Player.Teleport(box.transform.position + new Vector3(0f, -RewardScenery.PlaceHeight, -6f));
        a.Player.look.SetAngles(0f, -4f);
        a.Host.Step(2);
        Assert.True(a.C.curr_Weapon!.Fire());
        Assert.Equal(100f - LevelRewardItem.OtherDamage, box.health);
    }

    [Fact]
    public void ShotsAfterOpeningGiveNoSecondReward()
    {
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold));
        a.Host.Step();
        var box = a.Boxes.Single();
        box.ApplyDamage(LevelRewardItem.SniperDamage);
        box.ApplyDamage(LevelRewardItem.SniperDamage);
        Assert.Single(a.Pickups);
    }

    [Fact]
    public void AnOpenedBoxShattersIntoFlyingPiecesThatGoAway()
    {
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold));
        a.Host.Step();
        a.Boxes.Single().ApplyDamage(LevelRewardItem.SniperDamage);
        a.Host.Step();
        var shards = EngineObject.FindObjectsOfType<ShatterPiece>();
        Assert.True(shards.Count >= 27);
        // Start positions are copied out now, because the shard objects move and are gone by the
        // end.
        var start = shards.Select(s => s.transform.position).ToArray();
        a.Host.RunFor(0.3f);
        // More than half must have moved over 0.3 units: with 27 shards, 27 / 2 is 13, so at least
        // 14.
        Assert.True(shards.Zip(start).Count(p => Vector3.Distance(p.First.transform.position, p.Second) > 0.3f) > shards.Count / 2);
        a.Host.RunFor(2f);
        Assert.Empty(EngineObject.FindObjectsOfType<ShatterPiece>());
    }
}
