/*
 * Checks that holding Alt unlocks the cursor, that a click on the kit button then heals without
 * firing, and that releasing Alt locks it again.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

public class PointerTests
{
    [Fact]
    public void HoldingAltFreesThePointerAndAClickOnAnOnScreenButtonDoesNotPullTheTrigger()
    {
        using var a = new RewardsFixture();
        a.Store.SetInt(GameConfiguration.gameMedicalKit, 2);
        a.Host.RunFor(1.5f);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        // Lowered so that healing can be seen, as the check after the click needs health to rise
        // above 50.
        a.Player.health = 50f;
        var weapon = a.C.curr_Weapon!;
        // Noted before the click; an unchanged clip afterwards shows that no round was fired.
        int clip = weapon.ammoInClip;

        a.Host.Press(KeyCode.LeftAlt);
        a.Host.Step();
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.True(a.Host.Click(a.C.btn_MedicalKit!));

        Assert.Equal(1, a.Store.GetInt(GameConfiguration.gameMedicalKit));
        Assert.True(a.Player.health > 50f);
        Assert.Equal(clip, weapon.ammoInClip);

        a.Host.Release(KeyCode.LeftAlt);
        a.Host.Step(2);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
    }
}
