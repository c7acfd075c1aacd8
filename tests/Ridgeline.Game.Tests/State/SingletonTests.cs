/*
 * Checks how Singleton finds, creates, keeps and gives up its instance. Two small types cover the
 * two ways of use: SceneController replaces Awake and so does not register, leaving Instance to
 * search the scene, while RunService keeps the base registration. The tests load scenes and step
 * the host, then look at Instance, HasInstance and whether the old objects are alive.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.State;

public class SingletonTests
{
    /// <summary>A controller that, like the game's, declares its own creation step.</summary>
    public sealed class SceneController : Singleton<SceneController>
    {
        /// <summary>
        /// Empty on purpose of the test: without the base call the instance is not registered and
        /// does not outlive its scene.
        /// </summary>
        protected override void Awake() { }
    }

    /// <summary>Keeps the base registration.</summary>
    public sealed class RunService : Singleton<RunService> { }

    private static SceneDefinition[] Scenes() => new[]
    {
        new SceneDefinition("Gameplay0", () => new GameObject("Controller").AddComponent<SceneController>()),
        new SceneDefinition("Empty", () => { }),
    };

    [Fact]
    public void AfterReloadTheNewScenesControllerIsFound()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes() });
        var first = SceneController.Instance;
        Assert.NotNull(first);

        // Reloading destroys the first controller, so a cached reference to it must be dropped and
        // the new scene searched.
        SceneManager.LoadScene("Gameplay0");
        host.Step();
        var second = SceneController.Instance;

        Assert.False(first.IsAlive());
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
        Assert.Equal("Gameplay0", second!.gameObject.scene.name);
    }

    [Fact]
    public void HasInstanceFollowsTheSceneOfAControllerThatDoesNotRegister()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes() });
        // The controller is already part of the scene, but HasInstance does not search for it; it
        // turns true once Instance has been read.
        Assert.False(SceneController.HasInstance);
        _ = SceneController.Instance;
        Assert.True(SceneController.HasInstance);

        SceneManager.LoadScene("Empty");
        host.Step();

        Assert.False(SceneController.HasInstance);
        Assert.True(SceneController.IsDestroyed);
    }

    [Fact]
    public void MissingComponentIsCreatedOnAnObjectNamedAfterTheType()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes(), StartScene = "Empty" });
        var made = SceneController.Instance;
        Assert.NotNull(made);
        Assert.Equal(nameof(SceneController), made!.gameObject.name);
        // A second read must return the object just made rather than create another.
        Assert.Same(made, SceneController.Instance);
    }

    [Fact]
    public void BaseRegistrationHoldsTheFirstAndKeepsItAcrossLoads()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes() });
        var first = new GameObject("A").AddComponent<RunService>();
        // The later registration loses: after the load the first is alive in the new scene and the
        // second is gone.
        var second = new GameObject("B").AddComponent<RunService>();

        SceneManager.LoadScene("Empty");
        host.Step();

        Assert.Same(first, RunService.Instance);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void AfterQuitInstanceAnswersNullWithAWarning()
    {
        var log = new List<string>();
        var host = new HeadlessHost(new HostOptions { Scenes = Scenes() });
        try
        {
            Log.CaptureOnThisThread(log);
            _ = SceneController.Instance;
            // Once quitting is raised, Instance must answer null rather than create an object
            // during shutdown.
            host.World.Application.RaiseQuitting();

            Assert.Null(SceneController.Instance);
            Assert.False(SceneController.HasInstance);
            Assert.Contains(nameof(SceneController) + " [Zun.Singleton] is already destroyed. Returning null. " +
                            "Please check HasInstance first before accessing instance in destructor.", log);
        }
        finally
        {
            // Capture is tied to the thread, so it is switched off even when an assertion fails;
            // otherwise later tests on this thread would write to this list.
            Log.CaptureOnThisThread(null);
            host.Dispose();
        }
    }
}
