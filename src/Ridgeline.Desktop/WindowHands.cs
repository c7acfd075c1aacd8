using Raylib_cs;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;

namespace Ridgeline.Desktop;

/// <summary>
/// The campaign bot's hands in the window: the desktop host steps at the headless host's fixed
/// step (the display's refresh paces it), and the bot's pointer and keys replace the window's.
/// A press is aimed and hit-tested like the headless host's click helpers do it.
/// </summary>
internal sealed class WindowHands : ICampaignHands
{
    private readonly DesktopHost _host;
    private readonly RunLimit _limit;

    /// <summary>A campaign in the window stops, like any windowed run, when <paramref name="seconds"/> of game time have passed.</summary>
    public WindowHands(DesktopHost host, double? seconds = null)
    {
        _host = host;
        _limit = new RunLimit(seconds);
        host.ScriptedInput = true;
    }

    /// <summary>True once the --seconds limit has been reached.</summary>
    public bool TimeUp => _limit.Reached;

    public World World => _host.World;
    public float FixedStep => 1f / 60f;
    public bool QuitRequested => TimeUp || _host.QuitRequested || Raylib.WindowShouldClose();

    public void Step()
    {
        if (TimeUp) return;
        if (_limit.IsLastFrame(World.Time.unscaledTimeAsDouble, FixedStep)) _host.RequestFinalScreenshot();
        _host.Step(FixedStep);
    }

    private EventSystem? Events => World.FindSystem<EventSystem>();

    private Vector2 CenterOf(GameObject go)
    {
        Events?.RefreshLayout();
        return go.rectTransform.GetCanvasRect().center;
    }

    private bool IsReachable(GameObject go)
    {
        if (!go.activeInHierarchy) return false;
        var hit = Events?.Raycast(CenterOf(go))?.gameObject;
        return hit != null && hit.transform.IsChildOf(go.transform);
    }

    public bool IsClickable(GameObject go) => IsReachable(go) && (go.GetComponent<Selectable>()?.IsInteractable() ?? true);

    public bool Click(GameObject go)
    {
        bool reached = IsReachable(go);
        World.Input.mousePosition = CenterOf(go);
        World.Input.SetMouseButton(0, true);
        Step();
        World.Input.SetMouseButton(0, false);
        Step();
        return reached;
    }

    public void Type(string text)
    {
        World.Input.AddTyped(text);
        Step();
    }
}
