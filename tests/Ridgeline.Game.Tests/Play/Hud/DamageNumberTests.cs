/*
 * Checks the floating damage numbers in a real first level: how hits add up, when a number
 * disappears, and where and how large it is drawn. Mission starts the level and waits for enemies,
 * Ahead moves one to a known place before the player, and the test then triggers the number
 * directly without firing a shot. Shown reads back the labels that are visible at that moment.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>The damage numbers over a hit soldier, in a real mission's HUD.</summary>
public class DamageNumberTests
{
    private static (HeadlessHost host, GamePlayController c) Mission()
    {
        var host = ScreenLayout.Level1(new KeyValueStore(), 0);
        host.Step(2);
        var c = host.Get<GamePlayController>("GamePlayController");
        // The soldiers are live, and without this they could kill the player before the checks are
        // done.
        c.fps!.invulnerable = true;
        // Two enemies are needed, because one test compares the numbers of two different soldiers.
        Assert.True(host.RunUntil(() => ShooterSystem.Current.LivingSoldiers.Count(s => !s.isCompanion) >= 2, 10f));
        return (host, c);
    }

    /// <summary>Stands the soldier <paramref name="metres"/> ahead of the player's eye, <paramref name="aside"/> to the right.</summary>
    private static void Ahead(GamePlayController c, Soldier s, float metres, float aside = 0f)
    {
        var eye = c.fps!.eye;
        var at = eye.position + eye.forward.Flat() * metres + eye.right.Flat() * aside;
        // Only the ground position comes from the eye. The height is that of the player's own
        // transform, so the soldier stands on the same level instead of hanging at eye height.
        s.transform.position = new Vector3(at.X, c.fps.transform.position.Y, at.Z);
    }

    private static Text[] Shown(HeadlessHost host) =>
        host.Get<DamageNumbers>("HUD/Mission/CombatHud/FloatingTexts").labels.Where(l => l.gameObject.activeInHierarchy).ToArray();

    private static Soldier[] Enemies() => ShooterSystem.Current.LivingSoldiers.Where(s => !s.isCompanion).ToArray();

    [Fact]
    public void HitsOnOneSoldierInQuickSuccessionAddUpIntoOneRisingNumber()
    {
        var (host, c) = Mission();
        using var _ = host;
        var enemy = Enemies()[0];
        Ahead(c, enemy, 12f, 3f);
        var head = enemy.parts.First(p => p.isHead).gameObject;
        var leg = enemy.parts.First(p => !p.isHead).gameObject;
        c.TriggerFloatingDamage(head, 0);
        host.Step();
        var first = Shown(host).Single();
        int one = int.Parse(first.text);
        Assert.InRange(one, 13, 20);
        float y = first.rectTransform.GetCanvasRect().center.Y;

        c.TriggerFloatingDamage(leg, 0);
        host.Step(10);
        c.TriggerFloatingDamage(head, 0);
        host.Step(10);
        var merged = Shown(host).Single();
        Assert.Same(first, merged);
        // Two more hits of 13 to 20 each, one on the leg and one on the head, add between 26 and
        // 40 to the first.
        Assert.InRange(int.Parse(merged.text), one + 26, one + 40);
        Assert.True(merged.rectTransform.GetCanvasRect().center.Y > y, "the number keeps rising");

        // Another soldier has a number of its own; an id other than 0 or 1 shows none.
        var other = Enemies()[1];
        // Six metres to the side of the first soldier, which keeps the two apart in view.
        Ahead(c, other, 12f, -3f);
        c.TriggerFloatingDamage(other.parts[0].gameObject, 0);
        c.TriggerFloatingDamage(other.parts[0].gameObject, 2);
        host.Step();
        Assert.Equal(2, Shown(host).Length);

        // Long enough without a new hit for both numbers to run out.
        host.RunFor(1.2f);
        Assert.Empty(Shown(host));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(30f)]
    public void ANumberIsTheSameSizeAtAnyDistanceAndStaysClearOfTheCrosshair(float metres)
    {
        var (host, c) = Mission();
        using var _ = host;
        var enemy = Enemies()[0];
        Ahead(c, enemy, metres);
        host.Step();
        c.TriggerFloatingDamage(enemy.parts.First(p => p.isHead).gameObject, 0);
        host.RunFor(0.2f); // past the pop of a fresh number
        var label = Shown(host).Single();
        var rect = label.rectTransform.GetCanvasRect();
        var cross = host.Get("HUD/Mission/CombatHud/Crosshair").rectTransform.GetCanvasRect();
        Assert.False(rect.Overlaps(cross), $"the number {rect} covers the crosshair {cross}");
        // Font size times canvas scale is the size on screen, so the same value at 2, 6 and 30
        // metres means that distance doesn't shrink the number.
        Assert.Equal(CombatHud.DamageNumberSize, label.fontSize * label.rectTransform.CanvasScale.Y, 2);
    }
}
