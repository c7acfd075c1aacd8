/*
 * Checks the super power cycle in GamePlayController: pick, press, optional freeze, stay, refill
 * and ready again. Arena supplies two plain powers with short times, so the cycle is tested apart
 * from what a real power does. Tests call InitPlayerSuperPower first, press by button, key or
 * method, and advance the host to moments just before and after each change. The power object's
 * active flag, the player's look and the gauge show which phase is running.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Powers;

public class SuperPowerTests
{
    /// <summary>
    /// Stay, refill and freeze apply to the first power, the one picked when no index is stored.
    /// Both power objects start inactive, so an active one later means that the controller switched
    /// it on. The freeze delay is 1 second and matters only with freeze true.
    /// </summary>
    private static RewardsFixture Arena(bool freeze, float stay = 3f, float refill = 0.5f) => new(configure: c =>
    {
        var obj = new GameObject("Power");
        obj.SetActive(false);
        c.superPowers = new[]
        {
            new SuperPowerAttributes
            {
                content = new SuperPowerContent { Name = "Test", TimeStay = stay, TimeRefill = refill, FreezeRotation = freeze, FreezeDelay = 1f },
                superPower = obj,
            },
            new SuperPowerAttributes { content = new SuperPowerContent { Name = "Other", TimeStay = 1f, TimeRefill = 1f }, superPower = new GameObject("Other") },
        };
        c.superPowers[1].superPower!.SetActive(false);
    });

    /// <summary>
    /// Needs InitPlayerSuperPower to have run, since it reads the power picked there.
    /// </summary>
    private static GameObject PowerObject(RewardsFixture a) => a.C.currentSuperPower!.superPower!;

    [Fact]
    public void TheStoredIndexPicksThePowerAndArmsTheButton()
    {
        using var a = Arena(false);
        a.Store.SetInt(GameConfiguration.gameSuperPowerKeys, 1);
        a.C.InitPlayerSuperPower();
        Assert.Equal("Other", a.C.currentSuperPower!.name);
        Assert.True(a.C.btnSuperPower!.gameObject.activeSelf);
        Assert.True(a.C.useSuperPower);
        // Index 9 is outside the two-entry list, so the pick must fall back to the first power.
        a.Store.SetInt(GameConfiguration.gameSuperPowerKeys, 9);
        a.C.InitPlayerSuperPower();
        Assert.Equal("Test", a.C.currentSuperPower!.name);
    }

    [Fact]
    public void WithoutFreezeThePowerIsOnTheFrameAfterThePressAndTheLookStaysFree()
    {
        using var a = Arena(false);
        a.Host.RunFor(1f);
        a.C.InitPlayerSuperPower();
        var before = a.C.curr_Weapon!;
        a.C.btnSuperPower!.onClick.Invoke();
        Assert.False(a.C.btnSuperPower.interactable);
        Assert.False(PowerObject(a).activeSelf);
        a.Host.Step();
        Assert.True(PowerObject(a).activeSelf);
        for (int i = 0; i < 60; i++) { a.Host.Step(); Assert.True(a.Player.look.enabled); }
        a.Host.RunFor(0.5f);
        Assert.Same(a.Player.weaponManager.weapons[0], a.Player.weaponManager.current);
        // Together with the steps above, this outlasts the 3-second stay. The extra 1.5 seconds
        // below leave time for the weapon held before the press to come back in place of slot 0.
        a.Host.RunFor(1.6f);
        Assert.False(PowerObject(a).activeSelf);
        a.Host.RunFor(1.5f);
        Assert.Same(before, a.C.curr_Weapon);
    }

    [Fact]
    public void WithFreezeTheViewIsLevelledAtOnceAndFrozenOneSecondLaterUntilThePowerEnds()
    {
        using var a = Arena(true, stay: 2f);
        a.Host.RunFor(1f);
        a.C.InitPlayerSuperPower();
        a.Player.look.SetAngles(30f, 25f);
        // The F key starts the power just as the button does.
        a.Host.TapKey(KeyCode.F);
        a.Host.Step();
        Assert.Equal(0f, a.Player.look.pitch);
        Assert.True(a.Player.look.enabled);
        // Still short of the 1-second freeze delay: the pitch is already level, but the look is
        // free and the power off. The next 0.15 seconds cross the delay, and 2 more cross the end
        // of the stay.
        a.Host.RunFor(0.9f);
        Assert.True(a.Player.look.enabled);
        Assert.False(PowerObject(a).activeSelf);
        a.Host.RunFor(0.15f);
        Assert.False(a.Player.look.enabled);
        Assert.True(PowerObject(a).activeSelf);
        a.Host.RunFor(2f);
        Assert.True(a.Player.look.enabled);
        Assert.False(PowerObject(a).activeSelf);
    }

    [Fact]
    public void TheGaugeRefillsAndTheButtonWorksOnlyOnceItIsWithinFiveHundredthsOfFull()
    {
        using var a = Arena(false, stay: 0.5f, refill: 0.5f);
        a.Host.RunFor(1f);
        a.C.InitPlayerSuperPower();
        a.C.PressSuperPower();
        a.Host.RunFor(0.6f);
        var gauge = a.C.img_superPowerFill!;
        Assert.True(a.C.isRefilling);
        Assert.True(gauge.enabled);
        // Starts below zero so that the first comparison holds even for an empty gauge.
        float last = -1f;
        while (a.C.isRefilling)
        {
            Assert.False(a.C.btnSuperPower!.interactable);
            Assert.True(gauge.fillAmount >= last);
            Assert.True(gauge.fillAmount < 1f - GamePlayController.RefillTolerance + 1e-4f || !a.C.isRefilling);
            last = gauge.fillAmount;
            // A press during the refill must not start the power or upset the gauge, so one is
            // made on each pass.
            a.C.PressSuperPower();
            a.Host.Step();
        }
        // Refilling stops once the gauge is within the tolerance, yet the fill must read exactly
        // 1, so the last stretch is filled in one go.
        Assert.Equal(1f, gauge.fillAmount);
        Assert.False(gauge.enabled);
        Assert.True(a.C.useSuperPower);
        Assert.True(a.C.btnSuperPower!.interactable);
        Assert.False(PowerObject(a).activeSelf);
    }

    /// <summary>
    /// A difference equal to the tolerance does not count: 0.95 against 1 fails, 0.951 passes. The
    /// 1.04 row shows that values above the target are measured the same way.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 1f, 0.05f, false)]
    [InlineData(0.951f, 1f, 0.05f, true)]
    [InlineData(1f, 1f, 0.05f, true)]
    [InlineData(1.04f, 1f, 0.05f, true)]
    public void IsApproximatelyIsStrictlyInsideTheTolerance(float a, float b, float tolerance, bool expected) =>
        Assert.Equal(expected, GamePlayController.IsApproximately(a, b, tolerance));

    [Fact]
    public void APressWhileThePowerRunsDoesNothing()
    {
        using var a = Arena(false);
        a.Host.RunFor(1f);
        a.C.InitPlayerSuperPower();
        a.C.PressSuperPower();
        a.Host.RunFor(1f);
        // Pressed 1 second into a 3-second stay. Had this restarted the stay, the power would last
        // until second 4; at 3.2 it must be off and refilling.
        a.C.PressSuperPower();
        a.Host.RunFor(2.2f);
        Assert.False(PowerObject(a).activeSelf);
        Assert.True(a.C.isRefilling);
    }
}
