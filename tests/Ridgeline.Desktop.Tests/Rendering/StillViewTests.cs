/*
 * Tests the two halves of keeping a view: StillViewGate, which turns a run of keys into choices,
 * and StillViewKey.Of, which sums up a world as a key, or null when its view may not be kept. The
 * gate is fed made-up keys, while the key tests run real scenes in a headless host and compare
 * keys over time or around one change. An unchanged key lets the old picture stand, so a visible
 * change that left the key alone would leave a stale view on screen.
 */
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;
using Camera = Ridgeline.Engine.Camera;

namespace Ridgeline.Desktop.Tests.Rendering;

/// <summary>
/// When the window's 3D view is kept and copied instead of drawn: the lobby's backdrop at rest is, once it has
/// stood still a frame; a swinging camera, another page's view, a resize, another render scale or draw distance,
/// a particle and a mission's view are drawn again.
/// </summary>
public class StillViewTests
{
    /// <summary>
    /// The letter becomes the camera's x position ('A' is 65, 'B' is 66), so two keys are equal
    /// exactly when their letters are.
    /// </summary>
    private static StillViewKey K(float x) => new(new Vector3(x, 0f, 0f), Quaternion.Identity, new Vector2(1280f, 720f), 1f, float.PositiveInfinity, 0, 0);

    // Letters are keys ('-' none); the choices read L(ive), P(aint), R(euse).
    [Theory]
    [InlineData("AAAA", "LPRR")]
    [InlineData("ABAB", "LLLL")]
    [InlineData("AABBB", "LPLPR")]
    [InlineData("AA-AA", "LPLLP")]
    [InlineData("AAAB-AA", "LPRLLLP")]
    public void AViewIsPaintedOnceItStandsStillAndReusedUntilItsKeyChanges(string keys, string choices)
    {
        // In AABBB the first A is new and drawn live, the second is painted, the first B is live
        // again, the next painted and the last reused. A null key also drops the kept picture: in
        // AA-AA the A after the gap starts over as live.
        var gate = new StillViewGate();
        var got = keys.Select(c => gate.Decide(c == '-' ? null : K(c)) switch
        {
            StillViewChoice.Live => 'L',
            StillViewChoice.Paint => 'P',
            _ => 'R',
        });
        // The Select is lazy, so building this string is what drives the gate. Paints must be read
        // afterwards, and walking got a second time would feed the gate twice.
        Assert.Equal(choices, new string([.. got]));
        Assert.Equal(choices.Count(c => c == 'P'), gate.Paints);
    }

    private static HeadlessHost Start(params string[] args)
    {
        var host = new HeadlessHost(new HostOptions
        {
            Seed = 1,
            Store = new KeyValueStore(),
            Scenes = GameScenes.All,
            Install = w =>
            {
                // Answers the connectivity question at once with no, so the outcome does not hang
                // on the machine's network.
                w.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(false);
                DevStart.Install(w, DevStart.Parse([.. args, "--headless", "--ads", "off"], out _));
            },
        });
        return host;
    }

    private static StillViewKey? Key(HeadlessHost host)
    {
        var world = RenderWorld.Of(host.World);
        return StillViewKey.Of(world, world.CamerasInDrawOrder());
    }

    private static HeadlessHost Lobby(params string[] more)
    {
        var host = Start(["--page", "MainMenu", .. more]);
        // The camera is waited for by name, up to 30 seconds of game time, and the lobby then runs
        // one more second before a test takes its first key.
        Assert.True(host.RunUntil(() => host.Find("LobbyCamera") != null, 30f));
        host.RunFor(1f);
        return host;
    }

    [Fact]
    public void TheLobbyAtRestKeepsOneKeyAndASwingingCameraChangesItEveryFrame()
    {
        // The block disposes the resting host before the swinging one starts.
        using (var resting = Lobby("--at-rest"))
        {
            var key = Key(resting);
            Assert.NotNull(key);
            for (int i = 0; i < 30; i++)
            {
                resting.Step();
                Assert.Equal(key, Key(resting));
            }
        }
        using var swinging = Lobby();
        var last = Key(swinging);
        for (int i = 0; i < 30; i++)
        {
            swinging.Step();
            var now = Key(swinging);
            Assert.NotNull(now);
            // Compares with the frame before, not the first one, so a swing that comes back to an
            // earlier angle still passes.
            Assert.NotEqual(last, now);
            last = now;
        }
    }

    /// <summary>
    /// Each name needs a case in the switch below: without one nothing changes, the key stays equal
    /// and the test fails.
    /// </summary>
    public static TheoryData<string> Changes => new() { "resize", "renderscale", "distance", "page", "squad", "sky", "light", "particle" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeToWhatTheViewShowsDrawsItAgain(string change)
    {
        using var host = Lobby("--at-rest");
        var world = RenderWorld.Of(host.World);
        var before = Key(host);
        Assert.NotNull(before);
        switch (change)
        {
            case "resize": world.SetScreenSize(1024, 768); break;
            case "renderscale": world.RenderScale = 0.5f; break;
            case "distance": world.DrawDistance = 120f; break;
            // Only the page change needs time to run. The other cases take the new key without a
            // step, so it has to come from the world's present state.
            case "page": host.Get<UIManager>("UIRoot").GoToScreen(UIScreenType.Profile); host.RunFor(1.5f); break;
            case "squad": host.Get("Squad").transform.Find("Soldier0")!.localPosition += new Vector3(0.2f, 0f, 0f); break;
            case "sky": world.Environment.skyTopColor = Color.red; break;
            case "light": world.MainLight!.intensity *= 0.5f; break;
            case "particle": world.Particles.Emit(Vector3.Zero, Vector3.UnitY, 3, Color.white, 1f, 30f, 1f, 0.1f, 0f); break;
        }
        Assert.NotEqual(before, Key(host));
    }

    [Fact]
    public void TheWeaponStoresTurningModelDoesNotTouchTheBackdropsKey()
    {
        using var host = Start("--page", "WeaponSelection", "--at-rest");
        Assert.True(host.RunUntil(() => host.Find("LobbyCamera") != null, 30f));
        host.RunFor(1.5f);
        var key = Key(host);
        Assert.NotNull(key);
        // Half a second passes for the model to turn in, and the key must come out the same.
        host.RunFor(0.5f);
        Assert.Equal(key, Key(host));
    }

    [Fact]
    public void AMissionsViewIsNeverKept()
    {
        using var host = Start("--play", "0:1@0", "--autoplay", "idle");
        host.RunFor(3f);
        var world = RenderWorld.Of(host.World);
        // Makes sure the null key below does not merely come from a world without a camera; what
        // the mission lacks is a camera marked steadyView.
        Assert.NotNull(world.MainCamera);
        Assert.DoesNotContain(world.CamerasInDrawOrder().ToArray(), c => c.steadyView);
        Assert.Null(Key(host));
    }
}
