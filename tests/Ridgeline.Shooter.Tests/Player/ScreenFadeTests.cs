/*
 * Checks the player's screen fade: its course over time, its single callback, its halt in paused
 * time and the reuse of one overlay. Fade returns the ScreenFade at once, and the tests then run
 * the arena's host and read alpha, colour and the active flag. Fading in takes alpha from 1 to 0
 * and uncovers the view; fading out does the reverse and leaves the overlay active.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Player;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

[Collection(Ridgeline.Shooter.Tests.MeasuredAlone.Name)]
public class ScreenFadeTests
{
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 1f, 0f)]
    public void FadeRunsOverItsSecondsAndCallsBackOnce(bool fadeIn, float startAlpha, float endAlpha)
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        int calls = 0;
        var fade = p.Fade(Color.black, 2f, fadeIn, () => calls++);
        var image = fade.overlay!;
        Assert.Equal(startAlpha, image.color.a, 3);

        arena.Host.RunFor(1f);
        // Halfway through the two seconds alpha is near 0.5 in both directions, so one range
        // serves both cases.
        Assert.InRange(fade.alpha, 0.45f, 0.55f);
        Assert.Equal(0, calls);

        // Runs to 2.05 s, a little past the end, so the result does not hang on the exact last
        // step.
        arena.Host.RunFor(1.05f);
        Assert.Equal(1, calls);
        Assert.Equal(endAlpha, image.color.a, 3);
        arena.Host.RunFor(1f);
        Assert.Equal(1, calls);
        // Clear again, the body's overlay is switched off and kept for the next fade.
        Assert.False(fade.IsDestroyed);
        Assert.Equal(!fadeIn, fade.gameObject.activeSelf);
    }

    [Fact]
    public void PausedTimeHoldsTheFade()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        var fade = p.Fade(Color.red, 1f, fadeIn: false);
        arena.Host.RunFor(0.5f);
        float a = fade.alpha;
        Time.timeScale = 0f;
        // The host goes on stepping while scaled time stands still, so alpha must stay exactly
        // equal, not merely close.
        arena.Host.RunFor(2f);
        Assert.Equal(a, fade.alpha);
        Assert.Equal(Color.red.WithAlpha(a), fade.overlay!.color);
    }

    [Fact]
    public void AFadeInAfterAFadeOutClearsTheScreen()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        var fadeOut = p.Fade(Color.black, 2f, fadeIn: false);
        arena.Host.RunFor(2.1f);
        Assert.Equal(1f, fadeOut.alpha);

        var fadeIn = p.Fade(Color.black, 2f, fadeIn: true);
        arena.Host.RunFor(2.1f);

        Assert.Same(fadeOut, fadeIn);
        Assert.False(fadeIn.gameObject.activeSelf);
        // The search passes over inactive objects, so an empty result means no overlay is left
        // switched on, although the reused one still exists.
        Assert.Empty(EngineObject.FindObjectsOfType<ScreenFade>());
    }

    [Fact]
    public void ADeathAndRespawnReuseTheOverlayAndBuildNothing()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        // Created once outside the measured call, since a new delegate would itself count as an
        // allocation.
        Action respawn = () => p.Fade(Color.black, 0.5f, fadeIn: true);
        void DeathAndRespawn()
        {
            p.Fade(Color.black, 0.5f, fadeIn: false, respawn);
            // The half-second fade out calls respawn, which starts the half-second fade in. Both
            // fit into 1.2 s, so every round ends with the overlay off.
            arena.Host.RunFor(1.2f);
        }
        // The first two make the overlay and warm the paths that switch it off and on.
        DeathAndRespawn();
        DeathAndRespawn();
        // The counter covers everything this thread allocates, so stepping the world must also
        // allocate nothing for the difference to be 0.
        long before = GC.GetAllocatedBytesForCurrentThread();
        DeathAndRespawn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(EngineObject.FindObjectsOfType<ScreenFade>());
    }
}
