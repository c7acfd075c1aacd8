/*
 * Starts a mission headlessly and checks the HUD's reward markers by reading the canvas rectangles
 * of those whose root is active in the hierarchy. Mission builds the world for a given level and
 * lets one second run, and Shown is called afresh after each change because it returns a snapshot.
 * The box test goes through one life cycle in order: boxes counted, one approached, opened, and
 * its contents taken. A second test checks that level 1 shows no markers at all.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play.Hud;

public class RewardMarkerTests
{
    private static HeadlessHost Mission(int level)
    {
        var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(0, level, 0), AdNetworkMode.Off)),
        });
        host.RunFor(1f);
        return host;
    }

    private static RectTransform[] Shown(HeadlessHost host) =>
        host.Get<RewardMarkers>("HUD/Mission/CombatHud/RewardMarkers").markers.Select(m => m.root).Where(r => r.gameObject.activeInHierarchy).ToArray();

    [Fact]
    public void EveryBoxLeftIsMarkedInsideTheWindowAndAnOpenedOnesContentsUntilTaken()
    {
        using var host = Mission(3);
        var c = host.Get<GamePlayController>("GamePlayController");
        int boxes = c.currentLevel!.rewards.Length;
        Assert.True(host.RunUntil(() => MissionObjects.Current.rewardBoxes.Count == boxes, 5f));
        host.Step();
        var size = host.World.CanvasSize;
        var marks = Shown(host);
        Assert.Equal(boxes, marks.Length);
        foreach (var m in marks)
        {
            var r = m.GetCanvasRect();
            Assert.True(r.min.X >= 0f && r.max.X <= size.X && r.min.Y >= 0f && r.max.Y <= size.Y, $"a marker at {r} is off the window {size}");
        }
        for (int i = 0; i < marks.Length; i++)
            for (int j = i + 1; j < marks.Length; j++)
                Assert.False(marks[i].GetCanvasRect().Overlaps(marks[j].GetCanvasRect()), "two markers cover each other");

        // A box in front of the player is marked just over it.
        var box = MissionObjects.Current.rewardBoxes[0];
        var eye = c.fps!.eye;
        c.fps.Teleport(box.transform.position - eye.forward.Flat() * 8f);
        host.Step(2);
        // The viewport point is a fraction of the view, so multiplying by the canvas size puts it
        // in the markers' units: 0.5 across a canvas 1280 wide is 640.
        var over = Camera.main!.WorldToViewportPoint(box.AimPoint);
        Assert.Contains(Shown(host), m => Vector2.Distance(m.GetCanvasRect().center, new Vector2(over.X, over.Y) * size) < 90f);

        // Opened, its contents are marked until picked up.
        box.ApplyDamage(LevelRewardItem.SniperDamage);
        host.Step(2);
        // The count holds because the opened box's marker gives way to one for its contents: three
        // boxes become two boxes and a pickup, and taking the pickup leaves two.
        Assert.Equal(boxes, Shown(host).Length);
        var pickup = MissionObjects.Current.pickups.Single(p => p.callBackReward != null);
        pickup.Touch();
        host.Step(2);
        Assert.Equal(boxes - 1, Shown(host).Length);
    }

    [Fact]
    public void AFightingLevelShowsNoMarkers()
    {
        using var host = Mission(1);
        host.RunFor(4f);
        Assert.Empty(Shown(host));
    }
}
