/*
 * Checks how a NavAgent follows a route over the baked grid: arrival, speed, stopping, warping,
 * retargeting and unreachable goals. The tests bake a floor first, place an agent, step the host
 * once and only then give it a destination. Later frames move the agent's transform, and the
 * assertions read its position, velocity and remaining distance. Timings follow from the speed of
 * 4 m/s set by the Agent helper.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The motor, when wanted, is added before the NavAgent, so it is already on the object when
    /// the agent is added.
    /// </summary>
    private static NavAgent Agent(Vector3 at, bool withMotor = false)
    {
        var go = new GameObject("soldier");
        go.transform.position = at;
        if (withMotor) go.AddComponent<CharacterMotor>();
        return go.AddComponent<NavAgent>(a => a.speed = 4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalksAroundTheWallToTheDestinationAndStops(bool withMotor)
    {
        using var host = new HeadlessHost();
        var grid = NavScene.BakeWithWall();
        var agent = Agent(new Vector3(0, 0, -5), withMotor);
        host.Step();
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        Assert.True(agent.hasPath);
        bool touchedWall = false;
        bool arrived = host.RunUntil(() =>
        {
            var p = agent.transform.position;
            // The predicate also watches the route as the host runs. It flags a centre closer than
            // 0.3 m to the wall's face, which is inside the 0.4 m margin that the bake keeps
            // clear.
            if (MathF.Abs(p.Z) < 0.2f + 0.3f && MathF.Abs(p.X) < 6f) touchedWall = true;
            // Arrival needs both a used-up route and a full stop; passing over the goal at speed
            // does not count.
            return agent.remainingDistance < 0.01f && agent.velocity == Vector3.Zero;
        }, 10f);
        Assert.True(arrived, $"at {agent.transform.position}, {agent.remainingDistance} left");
        Assert.False(touchedWall);
        Assert.True(Vector3.Distance(agent.transform.position.Flat(), new Vector3(0, 0, 5)) < 0.1f);
        Assert.Equal(0f, agent.transform.position.Y, 1);
        Assert.True(grid.IsWalkable(agent.transform.position, NavMesh.AllAreas));
    }

    [Fact]
    public void MovesAtItsSpeedWithScaledTimeAndFacesTheWayItGoes()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        NavMesh.Bake(new NavBakeSettings());
        var agent = Agent(new Vector3(-8, 0, -8));
        // Brings the agent to full speed almost at once, so one second covers about 4 m, from x =
        // -8 to -4.
        agent.acceleration = 1000f;
        host.Step();
        agent.SetDestination(new Vector3(8, 0, -8));
        host.RunFor(1f);
        Assert.Equal(-4f, agent.transform.position.X, 0);
        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.UnitX) > 0.99f);
        Time.timeScale = 0f;
        var before = agent.transform.position;
        host.RunFor(1f);
        Assert.Equal(before, agent.transform.position);
    }

    [Fact]
    public void StopsShortByTheStoppingDistanceAndHoldsWhenStopped()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        NavMesh.Bake(new NavBakeSettings());
        var agent = Agent(new Vector3(0, 0, -6));
        agent.stoppingDistance = 2f;
        host.Step();
        agent.SetDestination(new Vector3(0, 0, 6));
        host.RunFor(1f);
        // Holding keeps the route: once the flag is cleared the agent walks on without a new
        // SetDestination.
        agent.isStopped = true;
        var held = agent.transform.position;
        host.RunFor(1f);
        Assert.Equal(held, agent.transform.position);
        agent.isStopped = false;
        host.RunFor(6f);
        // The goal is at z = 6 and the stopping distance is 2, so the agent rests at z = 4. The
        // remaining distance is still measured to the goal itself and reads 2.
        Assert.Equal(4f, agent.transform.position.Z, 1);
        Assert.Equal(2f, agent.remainingDistance, 1);
    }

    [Fact]
    public void WarpPlacesOnTheGridAndDropsTheRoute()
    {
        using var host = new HeadlessHost();
        NavScene.BakeWithWall();
        var agent = Agent(new Vector3(0, 0, -5));
        host.Step();
        agent.SetDestination(new Vector3(0, 0, 5));
        // The height of 1.5 is dropped to the floor at 0, so the agent lands on the grid point
        // below and not at the raw position.
        Assert.True(agent.Warp(new Vector3(3, 1.5f, 3)));
        Assert.False(agent.hasPath);
        Assert.Equal(new Vector3(3, 0, 3), agent.transform.position);
        // This point is far off the 20 m floor, so there is no ground to place the agent on and
        // the call reports failure.
        Assert.False(agent.Warp(new Vector3(40, 0, 40)));
    }

    [Fact]
    public void ChasingAMovingTargetEveryFrameStillArrives()
    {
        using var host = new HeadlessHost();
        NavScene.BakeWithWall();
        var agent = Agent(new Vector3(-3, 0, -6));
        host.Step();
        var target = new Vector3(-3, 0, 6);
        for (int i = 0; i < 600; i++)
        {
            // The target slides from x = -3 to 3 at 0.02 per frame, stopping after 300 frames and
            // leaving 5 s to catch up. A new destination every frame must not keep the agent from
            // getting up to speed.
            target.X = MathF.Min(3f, -3f + i * 0.02f);
            agent.SetDestination(target);
            host.Step();
        }
        Assert.True(Vector3.Distance(agent.transform.position.Flat(), target) < 0.3f, $"{agent.transform.position} vs {target}");
    }

    [Fact]
    public void AnUnreachableDestinationLeadsToTheNearestReachablePoint()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        NavScene.Box("Block", new Vector3(5, 1, 5), new Vector3(4, 2, 4));
        NavMesh.Bake(new NavBakeSettings());
        var agent = Agent(new Vector3(-5, 0, -5));
        host.Step();
        // The goal is the middle of the block. The call still succeeds, because a route to a
        // nearby reachable point exists, and the status tells it apart from a full route.
        Assert.True(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.Equal(NavPathStatus.PathPartial, agent.pathStatus);
        host.RunFor(8f);
        // The block reaches 2 m from its centre and the margin adds 0.4, so clear ground begins
        // 2.4 m away at a face and farther out at a corner.
        var p = agent.transform.position;
        // Stopped at the block's corner facing the start, outside its margin.
        Assert.InRange(Vector3.Distance(p.Flat(), new Vector3(5, 0, 5)), 2.5f, 4f);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }
}
