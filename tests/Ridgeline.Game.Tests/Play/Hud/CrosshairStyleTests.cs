/*
 * Compares the crosshair's images in a running HUD with the settings in the store. RewardsFixture
 * supplies the HUD, and a step of its host is needed before a stored value shows in the images.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>The HUD's crosshair is drawn as the player chose it, and still turns the enemy colour over an enemy.</summary>
public class CrosshairStyleTests
{
    [Fact]
    public void TheCrosshairTakesTheStoredSizeGapThicknessDotAndColour()
    {
        var store = new KeyValueStore();
        store.SetFloat(GameConfiguration.gameCrosshairSizeKey, 20f);
        store.SetFloat(GameConfiguration.gameCrosshairGapKey, 0f);
        store.SetFloat(GameConfiguration.gameCrosshairThicknessKey, 2f);
        store.SetInt(GameConfiguration.gameCrosshairDotKey, 0);
        store.SetInt(GameConfiguration.gameCrosshairColourKey, 1);
        using var a = new RewardsFixture(store: store);
        a.Host.Step();
        var up = a.Host.Get<Image>("HUD/CombatHud/Crosshair/Up");
        var right = a.Host.Get<Image>("HUD/CombatHud/Crosshair/Right");
        // An upright tick is thickness by length, 2 by 20, and the sideways one swaps the two.
        Assert.Equal(new Vector2(2f, 20f), up.rectTransform.sizeDelta);
        Assert.Equal(new Vector2(0f, 10f), up.rectTransform.anchoredPosition); // a gap of 0: the ticks meet in the middle
        Assert.Equal(new Vector2(20f, 2f), right.rectTransform.sizeDelta);
        Assert.False(a.Host.Get<Image>("HUD/CombatHud/Crosshair/Dot").enabled);
        var green = OptionsCatalog.Shared.CrosshairColours[1];
        Assert.Equal(green, up.color);

        // The enemy colour only covers the chosen one: going back to normal must bring back the
        // stored green, not white.
        a.C.SetAimedColor();
        Assert.Equal(a.C.crosshair!.aimedColor, up.color);
        a.C.SetNormalColor();
        Assert.Equal(green, up.color);
        // Changed while the HUD is running, so the new length has to appear without a reload.
        store.SetFloat(GameConfiguration.gameCrosshairSizeKey, 8f);
        a.Host.Step();
        Assert.Equal(new Vector2(2f, 8f), up.rectTransform.sizeDelta);
    }

    [Fact]
    public void AFreshStoreDrawsTheCrosshairAsItAlwaysWas()
    {
        using var a = new RewardsFixture();
        a.Host.Step();
        var up = a.Host.Get<Image>("HUD/CombatHud/Crosshair/Up");
        Assert.Equal(new Vector2(3f, 12f), up.rectTransform.sizeDelta);
        // The offset is the gap plus half the length: 13 less half of 12 leaves a default gap of
        // 7.
        Assert.Equal(new Vector2(0f, 13f), up.rectTransform.anchoredPosition);
        Assert.True(a.Host.Get<Image>("HUD/CombatHud/Crosshair/Dot").enabled);
        Assert.Equal(Color.white, up.color);
    }
}
