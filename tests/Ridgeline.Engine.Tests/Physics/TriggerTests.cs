/*
 * Checks when trigger enter and exit messages are sent, to whom and in what order. Scene builds a
 * trigger zone and a small body whose TriggerLog components write to one shared list, so the order
 * across both objects can be compared. Tests then move, disable or remove one side, step the host
 * so that overlaps are evaluated, and read the list.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Walker : Component
    {
        public Vector3 Velocity;
        protected override void Update() => transform.position += Velocity * Time.deltaTime;
    }

    private static (List<string> log, BoxCollider zone, SphereCollider body) Scene()
    {
        var log = new List<string>();
        var zone = Shapes.Box("zone", new Vector3(0, 0, 5), new Vector3(2, 2, 2), trigger: true);
        // Replacing the component's own list with the shared one is what puts both objects' events
        // into a single sequence.
        zone.gameObject.AddComponent<TriggerLog>(t => t.Events = log);
        var body = Shapes.Sphere("body", Vector3.Zero, 0.25f);
        body.gameObject.AddComponent<TriggerLog>(t => t.Events = log);
        return (log, zone, body);
    }

    [Fact]
    public void WalkingThroughATriggerEntersAndExitsOnceOnBothObjects()
    {
        using var host = new HeadlessHost();
        var (log, _, body) = Scene();
        body.gameObject.AddComponent<Walker>(w => w.Velocity = new Vector3(0, 0, 2));
        // At 2 m/s the body, radius 0.25, touches the zone at z = 3.75 after about 1.9 s and
        // leaves it at 6.25 after about 3.1 s. The checks at 2, 4 and 6 s thus fall inside,
        // outside and long after.
        host.RunFor(2f);
        Assert.Equal(new[] { "zone+body", "body+zone" }, log);
        host.RunFor(2f);
        Assert.Equal(new[] { "zone+body", "body+zone", "zone-body", "body-zone" }, log);
        host.RunFor(2f);
        Assert.Equal(4, log.Count);
    }

    [Theory]
    [InlineData("disable collider", "zone-body,body-zone")] // the body's own components still hear it
    [InlineData("deactivate object", "zone-body")]          // the gone side hears nothing
    [InlineData("destroy object", "zone-body")]
    public void LeavingByDisappearingStillExitsOnce(string how, string expected)
    {
        using var host = new HeadlessHost();
        var (log, _, body) = Scene();
        body.transform.position = new Vector3(0, 0, 5);
        host.Step();
        Assert.Equal(new[] { "zone+body", "body+zone" }, log);
        // Dropping the enter events leaves only what the disappearance itself causes.
        log.Clear();
        switch (how)
        {
            case "disable collider": body.enabled = false; break;
            case "deactivate object": body.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(body.gameObject); break;
        }
        // Steps beyond the first would reveal an exit that is sent again.
        host.Step(3);
        Assert.Equal(expected.Split(','), log);
    }

    [Fact]
    public void ReturningAfterReenablingEntersAgain()
    {
        using var host = new HeadlessHost();
        var (log, zone, body) = Scene();
        body.transform.position = new Vector3(0, 0, 5);
        host.Step();
        zone.gameObject.SetActive(false);
        host.Step();
        zone.gameObject.SetActive(true);
        host.Step();
        // Two enters, then a single exit because the deactivated zone hears nothing, then two
        // enters again once it is back.
        Assert.Equal(new[] { "zone+body", "body+zone", "body-zone", "zone+body", "body+zone" }, log);
    }

    [Fact]
    public void StaticOverlapAtLoadEntersOnceAndStayingSendsNothingMore()
    {
        using var host = new HeadlessHost();
        var (log, _, body) = Scene();
        body.transform.position = new Vector3(0.5f, 0, 5);
        host.Step(10);
        // Ten steps of constant overlap leave just the two enter events, one per object.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void IgnoredLayersDoNotTrigger()
    {
        using var host = new HeadlessHost();
        var (log, _, body) = Scene();
        body.gameObject.layer = 9;
        // The zone stays on layer 0, so this pair covers it and the body. It is set before the
        // body moves in, so no step sees them overlap while their layers still interact.
        Ridgeline.Engine.Physics.IgnoreLayerCollision(0, 9);
        body.transform.position = new Vector3(0, 0, 5);
        host.Step(2);
        Assert.Empty(log);
    }

    [Fact]
    public void AnObjectsOwnChildrenDoNotTriggerIt()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var soldier = Shapes.Sphere("soldier", Vector3.Zero, 3f, trigger: true);
        soldier.gameObject.AddComponent<TriggerLog>(t => t.Events = log);
        var arm = Shapes.Box("arm", new Vector3(0.5f, 1, 0), new Vector3(0.2f, 0.6f, 0.2f));
        arm.transform.SetParent(soldier.transform);
        var stranger = Shapes.Box("stranger", new Vector3(1, 0, 1), Vector3.One);
        host.Step(2);
        // The arm and the stranger both lie within the 3 m sphere, but the arm is the soldier's
        // child. The stranger carries no log, so its own side adds no entry.
        Assert.Equal(new[] { "soldier+stranger" }, log);
    }
}
