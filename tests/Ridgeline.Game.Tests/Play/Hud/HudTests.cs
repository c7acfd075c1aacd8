/*
 * Drives the play HUD through RewardsFixture, which gives the tests the host, the store, the
 * player and the play controller C. Most tests set a state on the player, store or controller,
 * step the host so that the HUD can take it up, and then read texts, colours and active flags.
 * Those on weapons run the host for a second or more first, as they rely on the held weapon. Timed
 * marks are checked once just after they appear and again just past their show time.
 */
using Ridgeline.Shooter;
using Ridgeline.Engine;
using ShooterKey = Ridgeline.Shooter.GameWeapons;

namespace Ridgeline.Game.Tests.Play.Hud;

public class HudTests
{
    /// <summary>
    /// The percentage drops its fraction, so 99.99 of 100 reads "99 %" and only full health reads
    /// "100 %". 53 and 59 percent have no exact binary fraction: a product landing just under the
    /// whole number would be cut to one less, which these rows would catch, with a maximum of 200
    /// as well as 100.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 100f, "37 %")]
    [InlineData(100f, 100f, "100 %")]
    [InlineData(0.9f, 100f, "0 %")]
    [InlineData(99.99f, 100f, "99 %")]
    [InlineData(75f, 150f, "50 %")]
    [InlineData(53f, 100f, "53 %")]
    [InlineData(59f, 100f, "59 %")]
    [InlineData(106f, 200f, "53 %")]
    [InlineData(118f, 200f, "59 %")]
    public void TheHealthPercentageIsCutNotRounded(float health, float max, string shown)
    {
        using var a = new RewardsFixture();
        a.Player.maxHealth = max;
        a.Player.health = health;
        a.Host.Step();
        Assert.Equal(shown, a.C.txt_healthPercentage!.text);
        // The bar and the icon take the exact share and not the cut one: 37.9 of 100 fills 0.379
        // while the text reads "37 %".
        Assert.Equal(health / max, a.C.img_HealthBar!.fillAmount, 4);
        Assert.Equal(health / max, a.C.img_HealthIcon!.fillAmount, 4);
    }

    [Theory]
    [InlineData(80f, 0)]
    [InlineData(40f, 1)]
    [InlineData(20f, 2)]
    public void TheHealthBarWarnsInColourAsHealthFalls(float health, int band)
    {
        using var a = new RewardsFixture();
        a.Player.health = health;
        a.Host.Step();
        // The band picks the expected colour: 80 health is good, 40 low and 20 critical.
        var expected = new[] { a.C.healthGood, a.C.healthLow, a.C.healthCritical }[band];
        Assert.Equal(expected, a.C.img_HealthBar!.color);
    }

    /// <summary>
    /// Both conditions are needed. Exactly 15 still pulses and 15.5 does not, and without a kit
    /// even 10 health leaves the animation off.
    /// </summary>
    [Theory]
    [InlineData(1, 15f, true)]
    [InlineData(1, 15.5f, false)]
    [InlineData(3, 4f, true)]
    [InlineData(0, 10f, false)]
    public void TheKitButtonPulsesWithAKitAtFifteenHitPointsOrLess(int kits, float health, bool pulses)
    {
        using var a = new RewardsFixture();
        a.Store.SetInt(GameConfiguration.gameMedicalKit, kits);
        a.Player.health = health;
        a.Host.Step(2);
        Assert.Equal(pulses, a.C.btn_MedicalKit!.GetComponent<UIAnimation>()!.enabled);
    }

    [Fact]
    public void TheCountersShowTheStoredKitsAndGrenades()
    {
        using var a = new RewardsFixture();
        a.Store.SetInt(GameConfiguration.gameMedicalKit, 4);
        a.Store.SetInt(GameConfiguration.gameGrenade, 7);
        a.Host.Step();
        Assert.Equal("4", a.C.txt_MediKit!.text);
        Assert.Equal("7", a.C.txt_Grenades!.text);
    }

    [Fact]
    public void TwoAutoFireTogglesRestoreTheFireButtonsAndTheOffPicture()
    {
        using var a = new RewardsFixture();
        var face = (Image)a.C.btn_AutoShoot!.targetGraphic!;
        Assert.Same(a.C.spr_AutoShootOFF, face.sprite);
        Assert.All(a.C.btnsFire, b => Assert.True(b.activeSelf));
        // Invokes the click handler directly, so no pointer or button position plays a part. The
        // first toggle must store 1, swap the picture and hide the fire buttons; the second must
        // undo all three.
        a.C.btn_AutoShoot.onClick.Invoke();
        Assert.Equal(1, a.Int(GameConfiguration.gameAutoShootKey));
        Assert.Same(a.C.spr_AutoShootOn, face.sprite);
        Assert.All(a.C.btnsFire, b => Assert.False(b.activeSelf));
        a.C.btn_AutoShoot.onClick.Invoke();
        Assert.Equal(0, a.Int(GameConfiguration.gameAutoShootKey));
        Assert.Same(a.C.spr_AutoShootOFF, face.sprite);
        Assert.All(a.C.btnsFire, b => Assert.True(b.activeSelf));
    }

    [Fact]
    public void ZoomWithAnAssaultWeaponChangesNothing()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1.5f);
        // Confirms the precondition: with another weapon type in hand the checks below would say
        // nothing about assault weapons.
        Assert.Equal(Ridgeline.Shooter.WeaponType.assault, a.C.curr_Weapon!.type);
        a.C.ZoomToggle();
        Assert.False(a.C.isZoomed);
        Assert.False(a.C.scrnScope!.activeSelf);
        Assert.True(a.C.curr_Weapon.mesh!.activeSelf);
    }

    [Fact]
    public void WithASniperTheRightButtonBringsTheScopeUpAndTheSecondPressPutsItAway()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        a.C.GiveWeapon(GameWeapons.sniper_Barrett_M82);
        a.Host.RunFor(2f);
        var sniper = a.C.curr_Weapon!;
        Assert.Equal(ShooterKey.sniper_Barrett_M82, sniper.weaponKey);
        // Press and release each get their own step, so the host sees the button go up before the
        // second press. The scope has to stay up after the release, which makes this a toggle and
        // not a hold.
        a.Host.PressMouse(1);
        a.Host.Step();
        a.Host.ReleaseMouse(1);
        a.Host.Step();
        Assert.True(a.C.isZoomed);
        Assert.True(a.C.scrnScope!.activeSelf);
        // The scope replaces the weapon model and the objects in zoomScrnObjects, so all of them
        // must be hidden now and return when it is put away.
        Assert.False(sniper.mesh!.activeSelf);
        Assert.All(a.C.zoomScrnObjects, o => Assert.False(o.activeSelf));
        a.Host.PressMouse(1);
        a.Host.Step();
        a.Host.ReleaseMouse(1);
        a.Host.Step();
        Assert.False(a.C.isZoomed);
        Assert.False(a.C.scrnScope.activeSelf);
        Assert.True(sniper.mesh.activeSelf);
        Assert.All(a.C.zoomScrnObjects, o => Assert.True(o.activeSelf));
    }

    [Fact]
    public void SwitchingWeaponsWithTheScopeUpPutsTheScopeAway()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        a.C.GiveWeapon(GameWeapons.sniper_Barrett_M82);
        a.Host.RunFor(2f);
        // Kept in a local because curr_Weapon changes with the next GiveWeapon, and the last check
        // asks whether this weapon's own mesh came back.
        var sniper = a.C.curr_Weapon!;
        sniper.ToggleZoom();
        a.Host.Step();
        Assert.True(a.C.scrnScope!.activeSelf);
        a.C.GiveWeapon(GameWeapons.assault_MP5);
        a.Host.RunFor(2f);
        Assert.False(a.C.isZoomed);
        Assert.False(a.C.scrnScope.activeSelf);
        Assert.All(a.C.zoomScrnObjects, o => Assert.True(o.activeSelf));
        Assert.True(sniper.mesh!.activeSelf);
    }

    [Fact]
    public void FloatingNumbersAreAlwaysFromThirteenToTwenty()
    {
        using var a = new RewardsFixture(seed: 4);
        // The set of 500 rolls must equal 13 to 20 exactly (Range(13, 8) is eight values), so a
        // roll outside fails and so does a value that never comes up. The fixed seed makes the
        // outcome repeatable.
        var rolled = Enumerable.Range(0, 500).Select(_ => a.C.RollDamage()).ToHashSet();
        Assert.Equal(Enumerable.Range(13, 8), rolled.OrderBy(x => x));
    }

    [Fact]
    public void TheCrosshairTakesTheAimedColourAndBack()
    {
        using var a = new RewardsFixture();
        var cross = a.C.crosshair!;
        a.C.SetAimedColor();
        Assert.All(cross.imgsCrossHair, i => Assert.Equal(cross.aimedColor, i.color));
        a.C.SetNormalColor();
        Assert.All(cross.imgsCrossHair, i => Assert.Equal(cross.normalcolor, i.color));
        cross.SetStatus(false);
        Assert.All(cross.imgsCrossHair, i => Assert.False(i.enabled));
    }

    /// <summary>
    /// Each octant is 45 degrees wide and centred on its direction: 22 / 45 is 0.49 and rounds to
    /// 0, while 23 / 45 is 0.51 and rounds to 1. Negative angles wrap round, so -90 is 270 and
    /// gives 6, -30 is 330 and gives 7, and 180 and -180 both give 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22f, 0)]
    [InlineData(23f, 1)]
    [InlineData(90f, 2)]
    [InlineData(180f, 4)]
    [InlineData(-180f, 4)]
    [InlineData(-90f, 6)]
    [InlineData(-30f, 7)]
    public void TheDamageIndicatorPicksTheSideOfTheBlow(float angle, int octant) =>
        Assert.Equal(octant, DamageIndicator.Octant(angle));

    [Fact]
    public void ABlowFromTheRightShowsTheIndicatorOnTheRightAndItFades()
    {
        using var a = new RewardsFixture();
        a.Host.Step();
        // The blow comes from 10 units along the player's positive X side, which is 90 degrees and
        // so octant 2; the arrow must also stand more than 100 units right of its anchor.
        a.Player.ApplyDamage(10f, a.Player.transform.position + new Vector3(10f, 0f, 0f));
        a.Host.Step();
        var indicator = EngineObject.FindObjectOfType<DamageIndicator>()!;
        Assert.Equal(2, indicator.shownOctant);
        Assert.True(indicator.arrow!.enabled);
        Assert.True(indicator.arrow.rectTransform.anchoredPosition.X > 100f);
        a.Host.RunFor(DamageIndicator.ShowTime + 0.1f);
        Assert.False(indicator.arrow.enabled);
    }

    [Fact]
    public void AHitMarkerShowsBrieflyAndRedOnTheHead()
    {
        using var a = new RewardsFixture();
        a.Host.Step();
        a.C.ShowHitMarker(head: true);
        Assert.True(a.C.hitMarker!.image!.enabled);
        // Compares the red channel only; the other channels are left open.
        Assert.Equal(a.C.hitMarker.headColor.r, a.C.hitMarker.image.color.r);
        a.Host.RunFor(HitMarker.ShowTime + 0.05f);
        Assert.False(a.C.hitMarker.image.enabled);
    }
}
