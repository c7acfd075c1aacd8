using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Player;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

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
        Assert.InRange(fade.alpha, 0.45f, 0.55f);
        Assert.Equal(0, calls);

        arena.Host.RunFor(1.05f);
        Assert.Equal(1, calls);
        Assert.Equal(endAlpha, image.color.a, 3);
        arena.Host.RunFor(1f);
        Assert.Equal(1, calls);
        Assert.Equal(fadeIn, fade.IsDestroyed);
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

        Assert.True(fadeOut.IsDestroyed);
        Assert.True(fadeIn.IsDestroyed);
        Assert.Empty(EngineObject.FindObjectsOfType<ScreenFade>());
    }
}
