using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The frame loop with a fixed step and no window, for tests, benchmarks and headless runs.
/// It is current on its thread from construction, so a test can build objects right away.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public float FixedStep { get; set; } = 1f / 60f;
    public RecordingUrlOpener Urls { get; } = new();
    private readonly World.Scope _scope;

    public HeadlessHost(HostOptions? options = null) : base(options ?? new HostOptions())
    {
        World.Application.UrlOpener = Urls;
        _scope = World.Enter();
        Start();
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step(FixedStep);
    }

    /// <summary>Runs frames of the fixed step until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FixedStep - 1e-6);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Steps until the condition holds; false when it did not within the limit of game time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / FixedStep);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step(FixedStep);
        }
        return condition();
    }

    public void Press(KeyCode key) => World.Input.SetKey(key, true);
    public void Release(KeyCode key) => World.Input.SetKey(key, false);

    /// <summary>Presses a key for one frame and releases it.</summary>
    public void Tap(KeyCode key)
    {
        Press(key);
        Step();
        Release(key);
    }

    public void MovePointer(Vector2 canvasPoint) => World.Input.mousePosition = canvasPoint;
    public void MoveMouse(Vector2 pixels) => World.Input.AddMouseDelta(pixels);
    public void PressMouse(int button = 0) => World.Input.SetMouseButton(button, true);
    public void ReleaseMouse(int button = 0) => World.Input.SetMouseButton(button, false);

    /// <summary>An object by path from a scene root ("Canvas/Panel/Button"), active or not.</summary>
    public GameObject? Find(string path) => World.Scenes.FindByPath(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public T Get<T>(string path) where T : class =>
        Get(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    public string ActiveSceneName => World.Scenes.Active.name;

    public override void Dispose()
    {
        base.Dispose();
        _scope.Dispose();
    }
}
