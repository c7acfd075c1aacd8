using System.Diagnostics;
using Raylib_cs;
using Ridgeline.Desktop.Bench;
using Ridgeline.Desktop.Input;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Desktop.UI;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>
/// The engine's frame loop in a window: each frame polls the window into the engine's input, runs
/// the frame with the wall-clock step, draws the world and the UI, and swaps. F11 toggles
/// fullscreen, F12 writes a screenshot into the data directory. Losing the focus or being minimised
/// is reported as the application's pause.
/// </summary>
internal sealed class DesktopHost : GameHost
{
    private readonly DesktopOptions _options;
    private readonly RaylibInput _input = new();
    private readonly SpriteTextures _sprites = new();
    private readonly RenderTargets _targets = new();
    private readonly FontSet _fonts = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly string _screenshotDir;
    private CanvasViewport _viewport;
    private bool _shotRequested;
    private readonly ScreenNotice _notice = new();
    private string? _finalShot;
    private bool _finalShotWritten;

    public FrameStats Stats { get; } = new();

    public DesktopHost(HostOptions host, DesktopOptions options, string screenshotDir) : base(host)
    {
        _options = options;
        _screenshotDir = screenshotDir;
        _forceFullscreen = _fullscreenApplied = options.Fullscreen;
        _vsyncApplied = options.VSync;
        _scene = new SceneRenderer(_sprites, new WorldLabels(_fonts), _targets);
        _ui = new UiRenderer(_sprites, _fonts, _targets);
        World.TextMeasurer = TextLayout.Measurer(_fonts.LayoutFace);
    }

    public bool FinalScreenshotWritten => _finalShotWritten;

    private long _drawnFrames, _drawnChunks, _drawnInstances;

    /// <summary>What the renderer drew on average per frame of a bench run, so settings compare by work as well as time.</summary>
    public string[] DrawLines() =>
    [
        FormattableString.Invariant($"drawn_chunks_per_frame={(_drawnFrames == 0 ? 0 : (double)_drawnChunks / _drawnFrames):F1}"),
        FormattableString.Invariant($"drawn_instances_per_frame={(_drawnFrames == 0 ? 0 : (double)_drawnInstances / _drawnFrames):F1}"),
        FormattableString.Invariant($"ui_layer_repaints={_ui.CacheRepaints}"),
        FormattableString.Invariant($"still_view_paints={_scene.StillPaints} still_view_reuses={_scene.StillReuses}"),
    ];

    /// <summary>A bot drives the game's pointer and keys (the campaign in the window): the window's own input is left out.</summary>
    public bool ScriptedInput { get; set; }

    private const float FixedStep = 1f / 60f;

    /// <summary>Runs frames until the window closes, the game quits or the asked game time has passed.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        long last = clock.ElapsedTicks;
        var limit = new RunLimit(_options.Seconds);
        while (!Raylib.WindowShouldClose() && !QuitRequested)
        {
            long now = clock.ElapsedTicks;
            float dt = _options.FixedStep ? FixedStep : (float)((now - last) / (double)Stopwatch.Frequency);
            last = now;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) _shotRequested = true;
            bool lastFrame = limit.IsLastFrame(World.Time.unscaledTimeAsDouble, Math.Min(dt, World.Time.maximumDeltaTime));
            if (lastFrame) RequestFinalScreenshot();
            Step(dt);
            if (_options.Bench)
            {
                Stats.Record((clock.ElapsedTicks - now) * 1000.0 / Stopwatch.Frequency);
                _drawnFrames++;
                _drawnChunks += _scene.DrawnChunks;
                _drawnInstances += _scene.DrawnInstances;
            }
            if (lastFrame) break;
        }
    }

    /// <summary>The next frame drawn is saved as the run's --screenshot (when one was asked for).</summary>
    public void RequestFinalScreenshot() => _finalShot = _options.Screenshot;

    private bool _forceFullscreen, _fullscreenApplied, _vsyncApplied = true;

    /// <summary>F11: the game hears of it through the window wish, so the stored option follows.</summary>
    private void ToggleFullscreen()
    {
        using var scope = World.Enter();
        Screen.fullScreen = !(_fullscreenApplied);
        _forceFullscreen = false;
    }

    /// <summary>
    /// Brings the window in line with the game's wishes (fullscreen, vsync, the frame-rate cap). The command
    /// line wins for the run: --fullscreen holds until the player toggles, --no-vsync holds throughout.
    /// </summary>
    private void ApplyScreen()
    {
        bool full = _forceFullscreen || Screen.fullScreen;
        if (full != _fullscreenApplied)
        {
            _fullscreenApplied = full;
            Window.ToggleFullscreen();
        }
        bool vsync = _options.VSync && Screen.vSync;
        if (vsync != _vsyncApplied)
        {
            _vsyncApplied = vsync;
            Window.SetVSync(vsync);
        }
        int cap = Screen.frameRateCap;
        if (cap != _capApplied)
        {
            _capApplied = cap;
            // Raylib waits out the rest of each frame in EndDrawing; 0 waits for nothing.
            Raylib.SetTargetFPS(cap);
        }
    }

    private int _capApplied;

    protected override void PollInput(InputState input)
    {
        ApplyScreen();
        // Focus lost or minimised is the application's pause: the ads' countdowns hold and a mission pauses.
        World.Application.SetPaused(!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());
        _viewport = new CanvasViewport(Window.Width, Window.Height);
        RenderWorld.Of(World).SetScreenSize(Window.Width, Window.Height);
        World.CanvasSize = _viewport.Size;
        if (!ScriptedInput) _input.Poll(input, _viewport);
    }

    protected override void Render()
    {
        Raylib.BeginDrawing();
        var rw = RenderWorld.Of(World);
        var window = new Vector2(Window.Width, Window.Height);
        if (!_options.NoUi) _ui.Prepare(World, _viewport, window);
        // A page's opaque backdrop over the whole window hides the 3D view: only the views drawn into textures are drawn.
        _scene.Draw(rw, onScreen: _options.NoUi || !_ui.CoversWindow);
        if (!_options.NoUi) _ui.Draw(_viewport, window, _scene.HeldView);
        else _scene.PresentHeld();
        // A scripted F12 (the development key taps) counts like the window's own.
        if (_shotRequested || World.Input.GetKeyDown(Ridgeline.Engine.KeyCode.F12))
        {
            _shotRequested = false;
            var path = Path.Combine(_screenshotDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            _notice.Show(ScreenNotice.ForScreenshot(path, Window.Screenshot(path)), World.Time.unscaledTimeAsDouble);
        }
        DrawNotice();
        if (_finalShot != null)
        {
            _finalShotWritten = Window.Screenshot(_finalShot);
            _finalShot = null;
        }
        Raylib.EndDrawing();
        if (!_firstFrameShown)
        {
            _firstFrameShown = true;
            // bench/start.sh reads this line: the start as a player waits for it.
            Log.Record(FormattableString.Invariant($"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the process started"));
        }
    }

    // A dark strip under the top of the window with the notice's line, fading out at its end.
    private void DrawNotice()
    {
        if (_notice.At(World.Time.unscaledTimeAsDouble) is not { } n) return;
        float px = MathF.Max(16f, 22f * _viewport.Scale);
        var face = _fonts.Face(px);
        float w = face.Measure(n.text, px) + px * 1.6f, h = px * 1.9f;
        float x = (Window.Width - w) * 0.5f, y = Window.Height * 0.15f;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.4f, 6, new Raylib_cs.Color(0, 0, 0, (int)(200 * n.alpha)));
        face.DrawLine(n.text, new Vector2(x + px * 0.8f, y + (h - px) * 0.5f), px, new Raylib_cs.Color(140, 230, 255, (int)(255 * n.alpha)));
    }

    private bool _firstFrameShown;

    private bool _released;

    // The window's resources go once: the run's exit code is taken after closing, and the window closes after that.
    public override void Dispose()
    {
        if (_released) return;
        _released = true;
        base.Dispose();
        _input.Dispose();
        _scene.Dispose();
        _ui.Dispose();
        _targets.Dispose();
        _sprites.Dispose();
        _fonts.Dispose();
    }
}
