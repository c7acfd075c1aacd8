/*
 * Checks the loot box and its weapon roulette, from the index draw to the weapon the player ends
 * up owning. Opened places a box and teleports the player onto it, so a test that starts there
 * finds the spin already running. From then on the tests step the host and read currIndex, curr
 * and the lit entries of ref_Weapons on the controller. Whoever calls Opened owns the returned
 * fixture and must dispose of it.
 */
using Ridgeline.Shooter;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Play;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class LootBoxTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void TheRouletteNeverDrawsTheLastEntryUnlessItIsTheOnlyOne(int count)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = count });
        var drawn = new HashSet<int>();
        for (int i = 0; i < 2000; i++) drawn.Add(GamePlayController.RouletteIndex(count));
        // Counts of 1 and 2 both allow index 0 alone, 5 allows 0 to 3, and 12 allows 0 to 10.
        int expected = Math.Max(1, count - 1);
        Assert.Equal(Enumerable.Range(0, expected), drawn.OrderBy(x => x));
    }

    private static (RewardsFixture arena, LootBox box) Opened()
    {
        var a = new RewardsFixture();
        var box = EngineObject.Instantiate(a.C.lootBox!, new Vector3(0f, 0f, 6f), Quaternion.Identity).GetComponent<LootBox>()!;
        a.Host.RunFor(0.5f);
        a.Player.Teleport(box.transform.position);
        // The steps after the teleport let the trigger notice the player and open the weapon
        // screen.
        a.Host.Step(2);
        return (a, box);
    }

    [Fact]
    public void TouchingTheLootBoxSpinsTheRouletteForTwoSecondsThenGivesTheWeaponItStoppedOn()
    {
        var (a, box) = Opened();
        using var _ = a;
        Assert.True(box.istrigger);
        Assert.False(box.smoke!.activeSelf);
        Assert.True(a.C.scrnWeapons!.activeSelf);
        int entries = a.C.ref_Weapons.Count;
        Assert.Equal(GameConfiguration.gameWeapons.Length, entries);

        var seen = new List<int>();
        int lit = 0;
        // 1.8 s stays inside the two-second spin, so the screen is still up for each sample.
        for (float t = 0f; t < 1.8f; t += 1f / 60f)
        {
            a.Host.Step();
            seen.Add(a.C.currIndex);
            lit = a.C.ref_Weapons.Count(e => e.GetComponent<CanvasGroup>()!.interactable);
            Assert.True(lit <= 1);
        }
        Assert.DoesNotContain(entries - 1, seen);
        Assert.True(seen.Distinct().Count() > 5);

        a.Host.RunFor(0.4f);
        Assert.False(a.C.scrnWeapons.activeSelf);
        int stopped = a.C.currIndex;
        Assert.InRange(stopped, 0, entries - 2);
        a.Host.RunFor(2f);
        // The cast through int matches two enums by number, so their values must stay aligned.
        var key = (Ridgeline.Shooter.GameWeapons)(int)GameConfiguration.gameWeapons[stopped].weaponKey;
        Assert.True(a.Weapon(key).owned);
        Assert.Same(a.Weapon(key), a.C.curr_Weapon);
        Assert.All(a.C.ref_Weapons, e => Assert.False(e.GetComponent<CanvasGroup>()!.interactable));
    }

    [Fact]
    public void TheLitEntryChangesEvery75Milliseconds()
    {
        var (a, _) = Opened();
        using var __ = a;
        // Finer steps are needed to measure 75 ms: at 60 steps a second the wait would be rounded
        // up to five steps, about 83 ms.
        a.Host.FixedStep = 0.005f;
        var changes = new List<float>();
        GameObject? last = a.C.curr;
        float clock = 0f;
        for (int i = 0; i < 300; i++)
        {
            a.Host.Step();
            clock += 0.005f;
            var now = a.C.ref_Weapons.FirstOrDefault(e => e.GetComponent<CanvasGroup>()!.interactable);
            // Drawing the same entry twice running gives no visible change and makes one long gap,
            // which is why only a lower bound is checked below.
            if (now != null && a.C.curr != last) { changes.Add(clock); last = a.C.curr; }
        }
        // The first change ends a wait begun before the finer step; gaps are measured after it.
        var gaps = changes.Skip(1).Zip(changes.Skip(2), (x, y) => y - x).ToList();
        Assert.True(gaps.Count > 10);
        // The bound sits 1 ms under 75 ms to absorb rounding in the summed clock.
        Assert.All(gaps, g => Assert.True(g >= 0.074f, $"gap {g}"));
    }

    [Fact]
    public void TheHiddenWeaponScreenIsFilledWithTheCatalogNames()
    {
        using var a = new RewardsFixture();
        a.Host.Step();
        Assert.False(a.C.scrnWeapons!.activeSelf);
        // The screen is hidden, so the text lookup has to include inactive children.
        Assert.Equal(GameConfiguration.gameWeapons.Select(w => w.WeaponName),
            a.C.ref_Weapons.Select(e => e.GetComponentInChildren<Text>(true)!.text));
    }

    [Fact]
    public void TheLootBoxOpensOnce()
    {
        var (a, box) = Opened();
        using var _ = a;
        a.Host.RunFor(2.5f);
        // The spin is over and the screen closed by now. Calling Open directly skips the touch, so
        // it is the box itself that must refuse a second opening.
        box.Open();
        Assert.False(a.C.scrnWeapons!.activeSelf);
    }
}
