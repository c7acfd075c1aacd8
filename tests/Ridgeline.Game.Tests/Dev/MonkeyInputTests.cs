/*
 * Lets a seeded source of random input events play the game on a headless host and checks the
 * one-line result it prints. Start builds a host that carries on after exceptions and sends the
 * saved-lines output to a StringWriter; Run plays that through to the quit request and returns the
 * trimmed text. The other tests call Start with one tiny scene, so errors and scene loads come
 * from known code.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

public class MonkeyInputTests
{
    private static (HeadlessHost host, StringWriter output) Start(int events, int seed, IReadOnlyList<SceneDefinition>? scenes = null)
    {
        var host = new HeadlessHost(new HostOptions
        {
            Seed = seed,
            Scenes = scenes ?? GameScenes.All,
            ContinueOnException = true,
            Install = w => DevStart.Install(w, new DevStartOptions(null, AdNetworkMode.Fast) { Monkey = events, EndsByItself = true }),
        });
        var output = new StringWriter();
        // The writer is swapped in before the caller steps the host, so the result line ends up in
        // the string the tests read.
        SavedLines.Of(host.World).Output = output;
        return (host, output);
    }

    private static string Run(int events, int seed)
    {
        var (host, output) = Start(events, seed);
        using (host)
        {
            Assert.True(host.RunUntil(() => host.QuitRequested, 3600f), "the monkey never finished");
            Assert.True(MonkeyInput.Of(host.World)!.finished);
        }
        return output.ToString().Trim();
    }

    [Fact]
    public void ThousandsOfRandomEventsThroughTheGameLogNoErrorAndReplayFromTheSeed()
    {
        string line = Run(3000, 5);
        Assert.Matches(@"^monkey_result events=3000 errors=0 scenes=[2-9]\d* coin=\d+$", line);
        // A second run from seed 5 must give the identical text, which makes the scene count and
        // the coin total reproducible too.
        Assert.Equal(line, Run(3000, 5));
    }

    private sealed class Fragile : Component
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Return) || Input.GetMouseButtonDown(0)) throw new InvalidOperationException("fragile");
        }
    }

    [Fact]
    public void ErrorsInTheLogAreCountedAndFailTheRun()
    {
        var scene = new SceneDefinition("Fragile", () => new GameObject("Fragile").AddComponent<Fragile>());
        var (host, output) = Start(400, 1, [scene]);
        using (host)
        {
            Assert.True(host.RunUntil(() => host.QuitRequested, 600f));
            Assert.True(DevStart.RunFailed(host.World));
        }
        Assert.Matches(@"^monkey_result events=400 errors=[1-9]\d* scenes=1 coin=0$", output.ToString().Trim());
    }

    [Fact]
    public void TheGamesOwnQuitStartsAgainAtTheStartScene()
    {
        var loads = 0;
        var scene = new SceneDefinition("Only", () => { loads++; new GameObject("Thing"); });
        // A million events cannot run out within the three steps below, so the quit under test is
        // the one raised by hand.
        var (host, _) = Start(1_000_000, 1, [scene]);
        using (host)
        {
            host.Step();
            Application.Quit();
            host.Step(2);
            Assert.False(host.QuitRequested);
            // One load at the start and one after the quit.
            Assert.Equal(2, loads);
            Assert.Equal(1, MonkeyInput.Of(host.World)!.restarts);
        }
    }
}
