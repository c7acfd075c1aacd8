/*
 * Checks two small aids on a headless host: AimAssist, which turns its object to face a target,
 * and MyRotationTouchpad, which stops a model's own turning while it is held. AimAssist is driven
 * by stepping the host and is switched through a key in the store, so a change to the store or the
 * target shows after the next step. The touchpad answers directly to its activate and deactivate
 * calls, with no step between.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Hud;

public class AimAidTests
{
    /// <summary>Stands in for the lobby's turning component: the touchpad finds it by its name.</summary>
    public sealed class Rotate : Component { }

    /// <summary>
    /// Directions are compared by dot product: above 0.99 means within about 8 degrees of the
    /// expected axis.
    /// </summary>
    [Fact]
    public void AimAssistSwitchesItselfOnInTheStoreAndFacesItsTarget()
    {
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions { Store = store });
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10f, 0f, 0f);
        var assist = new GameObject("Gun").AddComponent<AimAssist>();
        // The first step is what writes 1 to the empty store; with no target set, the gun still
        // faces along Z.
        host.Step();
        Assert.Equal(1, store.GetInt(GameConfiguration.gameAimAsistKey));
        Assert.True(Vector3.Dot(assist.transform.forward, Vector3.UnitZ) > 0.99f);

        assist.SetTarget(target);
        host.Step();
        Assert.True(Vector3.Dot(assist.transform.forward, Vector3.UnitX) > 0.99f);

        store.SetInt(GameConfiguration.gameAimAsistKey, 0);
        // The target moves to the far side of Z, so an assist that ignored the switch would leave
        // the X axis.
        target.position = new Vector3(0f, 0f, -10f);
        host.Step();
        Assert.True(Vector3.Dot(assist.transform.forward, Vector3.UnitX) > 0.99f);
    }

    /// <summary>
    /// Just the value 1 counts as on; the row with 2 shows that other non-zero values do not.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    public void AimAssistTurnsOnlyWhileItIsOnInTheStoreAndHasATarget(int stored, bool hasTarget, bool turns)
    {
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions { Store = store });
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10f, 0f, 0f);
        var assist = new GameObject("Gun").AddComponent<AimAssist>();
        host.Step();
        // Stored after the first step, because that step writes 1 itself and would hide the row's
        // value.
        store.SetInt(GameConfiguration.gameAimAsistKey, stored);
        if (hasTarget) assist.SetTarget(target);
        host.Step(3);
        var facing = turns ? Vector3.UnitX : Vector3.UnitZ;
        Assert.True(Vector3.Dot(assist.transform.forward, facing) > 0.99f);
    }

    [Fact]
    public void HoldingTheTouchpadPausesTheModelsTurningAndLettingGoResumesIt()
    {
        using var host = new HeadlessHost();
        var model = new GameObject("Model");
        var rotate = model.AddComponent<Rotate>();
        var pad = new GameObject("Pad").AddComponent<MyRotationTouchpad>();
        pad.SetRotateableObject(model);
        pad.ActivateTouchpad();
        Assert.True(pad.istouchpadactive);
        Assert.False(rotate.enabled);
        pad.DeactivateTouchpad();
        Assert.False(pad.istouchpadactive);
        Assert.True(rotate.enabled);
    }

    /// <summary>
    /// With no Rotate on the model there is nothing to pause, and the press must still be recorded
    /// without an exception.
    /// </summary>
    [Fact]
    public void ATouchpadOverAModelWithoutTurningOnlyTracksThePress()
    {
        using var host = new HeadlessHost();
        var pad = new GameObject("Pad").AddComponent<MyRotationTouchpad>();
        pad.SetRotateableObject(new GameObject("Still"));
        pad.ActivateTouchpad();
        Assert.True(pad.istouchpadactive);
    }
}
