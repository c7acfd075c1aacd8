/*
 * Covers single weapons in the player's hands: scope, view framing, reload, fire rate, recoil and
 * pellets. Tests act through simulated input or by calling the weapon directly, run the host so
 * timers can advance, and then read the weapon's state, the cameras or the recorded hooks.
 * Expected times and limits mostly come from the weapon's own stats, so retuning a weapon need not
 * break them.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Weapons;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class WeaponTests
{
    [Fact]
    public void ZoomRaisesTheHookAndAReloadUnderTheScopeRaisesItAgain()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.sniper_Barrett_M82, GameWeapons.assault_AK47);
        var sniper = arena.Draw(0);
        arena.Host.PressMouse(1);
        // The press is only acted on when a frame runs, so the step must come before the release.
        arena.Host.Step();
        arena.Host.ReleaseMouse(1);
        Assert.True(sniper.isScoped);
        Assert.Equal(1, arena.Hooks.ZoomToggles);
        Assert.Equal(sniper.stats.scopeFov, p.eyeCamera!.fieldOfView);
        Assert.False(sniper.mesh!.activeSelf);

        // Firing first leaves room in the clip, so the reload has something to do.
        Assert.True(sniper.Fire());
        arena.Host.Tap(KeyCode.R);
        Assert.True(sniper.isReloading);
        Assert.False(sniper.isScoped);
        // One toggle for going into the scope and one for the reload forcing it off; the view then
        // returns to its usual 70.
        Assert.Equal(2, arena.Hooks.ZoomToggles);
        Assert.Equal(70f, p.eyeCamera.fieldOfView);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void TheWorldKeepsItsSixteenByNineWidthAndTheGunStaysInTheLowerRightWithItsArmsOutOfSight(int width, int height)
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_AK47);
        RenderWorld.Current.SetScreenSize(width, height);
        arena.Host.Step(2);
        var eye = p.eyeCamera!;
        var gun = eye.transform.GetComponentsInChildren<Camera>().First(c => c != eye);
        // Half the width of the view at distance 1. It must equal tan(35°) * 16 / 9, about 1.245,
        // in every window. At 1024x768 the aspect is 4/3, so the vertical angle has to open to
        // about 86 degrees while fieldOfView still reads 70.
        float across = MathF.Tan(eye.verticalFieldOfView * 0.5f * MathEx.Deg2Rad) * eye.aspect;
        Assert.Equal(MathF.Tan(eye.fieldOfView * 0.5f * MathEx.Deg2Rad) * 16f / 9f, across, 3);
        Assert.Equal(70f, eye.fieldOfView);
        // A narrow window does not widen the gun's view downwards, where the arms are.
        Assert.Equal(gun.fieldOfView, gun.verticalFieldOfView, 3);

        var holder = eye.transform.Find("Weapons")!;
        var framing = holder.gameObject.GetComponent<ViewModelFraming>()!;
        // Viewport coordinates run from 0 to 1 across the window, so the ranges below place the
        // grip at the lower right whatever the resolution.
        var hand = gun.WorldToViewportPoint(holder.TransformPoint(framing.grip));
        Assert.InRange(hand.X, 0.6f, 0.95f);
        Assert.InRange(hand.Y, 0.05f, 0.35f);
        // Its size on screen follows the window's area: as many pixels wide in portrait as in landscape, near enough.
        float pixelsPerUnit = height / (2f * MathF.Tan(gun.verticalFieldOfView * 0.5f * MathEx.Deg2Rad)) * holder.localScale.X;
        // The reference scale is a 60 degree view 720 pixels high, about 623.5 pixels per unit at
        // distance 1.
        float landscape = 720f / (2f * MathF.Tan(30f * MathEx.Deg2Rad));
        // The allowed band scales with the square root of the window's area. Both 1280x720 and
        // 720x1280 give a factor of 1; 1024x768 gives about 0.92, so its band is roughly 0.69 to
        // 1.25.
        Assert.InRange(pixelsPerUnit / landscape, 0.75f * MathF.Sqrt(width * (float)height / (1280f * 720f)), 1.35f * MathF.Sqrt(width * (float)height / (1280f * 720f)));
    }

    [Fact]
    public void ZoomWithARifleOnlyTellsTheGame()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_AK47);
        var rifle = arena.Draw(0);
        rifle.ToggleZoom();
        Assert.False(rifle.isScoped);
        // A weapon without a scope still raises the hook, though its own state does not change.
        Assert.Equal(1, arena.Hooks.ZoomToggles);
    }

    [Fact]
    public void ReloadTakesItsTimeAndMovesAmmoFromTheReserve()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911);
        var pistol = arena.Draw(0);
        int clip = pistol.stats.clipSize, reserve = pistol.reserveAmmo;
        // The pause gives the fire rate time to allow the next shot, as each Fire must succeed.
        for (int i = 0; i < 3; i++) { Assert.True(pistol.Fire()); arena.Host.RunFor(0.25f); }
        Assert.True(pistol.StartReload());
        // Stops 0.1 s short of the reload time, when the gun must still refuse to fire; the next
        // run ends 0.1 s past it.
        arena.Host.RunFor(pistol.stats.reloadTime - 0.1f);
        Assert.True(pistol.isReloading);
        Assert.False(pistol.Fire());
        arena.Host.RunFor(0.2f);
        Assert.False(pistol.isReloading);
        Assert.Equal(clip, pistol.ammoInClip);
        // Only the three missing rounds leave the reserve; the rounds still in the clip are not
        // lost.
        Assert.Equal(reserve - 3, pistol.reserveAmmo);
    }

    [Fact]
    public void FireRateLimitsShotsAndAnEmptyClipReloadsByItself()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_AK47);
        var rifle = arena.Draw(0);
        arena.AimAt(new Vector3(0f, 30f, 30f));
        arena.Host.PressMouse(0);
        arena.Host.RunFor(1f);
        arena.Host.ReleaseMouse(0);
        // Over one second the count should match the rate; one shot either way allows for the shot
        // at the start and for rounding to whole frames.
        Assert.InRange(rifle.shotsFired, (int)rifle.stats.fireRate - 1, (int)rifle.stats.fireRate + 1);

        arena.Host.PressMouse(0);
        arena.Host.RunFor(3f);
        arena.Host.ReleaseMouse(0);
        // Nobody presses R, so any reload began by itself. It may still be running or already have
        // drawn on the reserve, and either counts.
        Assert.True(rifle.isReloading || rifle.reserveAmmo < rifle.stats.reserveAmmo);
    }

    [Fact]
    public void RecoilClimbsWhileFiringAndSettlesAfter()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_AK47);
        var rifle = arena.Draw(0);
        arena.AimAt(new Vector3(0f, 30f, 30f));
        arena.Host.PressMouse(0);
        arena.Host.RunFor(0.5f);
        arena.Host.ReleaseMouse(0);
        Assert.True(rifle.recoil > rifle.stats.recoilPerShot * 2f);
        Assert.True(rifle.recoil <= rifle.stats.recoilMax);
        // The camera's pitch must carry the same value as the weapon, not a smoothed copy.
        Assert.Equal(rifle.recoil, p.look.recoilPitch);
        arena.Host.RunFor(1.5f);
        // An exact comparison: recoil has to reach zero, not merely approach it.
        Assert.Equal(0f, rifle.recoil);
    }

    [Fact]
    public void AShotgunBlastHitsWithSeveralPellets()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_Benelli_Nova);
        var shotgun = arena.Draw(0);
        // With this much health he should outlast the blast, so one trigger pull can record
        // several hits.
        var s = arena.AddSoldier(new Vector3(0f, 0f, 5f), hitPoints: 1000f);
        arena.Host.Step();
        arena.AimAt(s.ChestPoint);
        arena.Host.Step();
        Assert.True(shotgun.Fire());
        Assert.True(arena.Hooks.BodyPartHits.Count >= 3, $"{arena.Hooks.BodyPartHits.Count} pellets hit");
        // A pellet may count as one hit at most, so the total cannot pass the number fired.
        Assert.True(arena.Hooks.BodyPartHits.Count <= shotgun.stats.pellets);
    }
}
