using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>The raylib window: opening, fullscreen toggling, the render size, screenshots.</summary>
internal static unsafe class Window
{
    public static bool HasDisplay() => DisplayProbe.CanOpen();

    public static void Open(DesktopOptions o)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (o.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var icons = Task.Run(IconFiles.PaintForWindow);
        Raylib.InitWindow(o.Width, o.Height, Application.productName);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) throw new NoDisplayException();
        IconFiles.SetOnWindow(icons.GetAwaiter().GetResult());
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        if (o.Fullscreen) ToggleFullscreen();
    }

    /// <summary>Borderless fullscreen: it keeps the render size honest, unlike the exclusive toggle.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Waits for the display's refresh, or not, from the next swap on.</summary>
    public static void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public static int Width => Raylib.GetRenderWidth();
    public static int Height => Raylib.GetRenderHeight();

    /// <summary>Writes what has been drawn so far this frame as a PNG (raylib's own call ignores folders).</summary>
    public static bool Screenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, Path.GetFullPath(path));
            if (ok) Log.Info($"screenshot: {Path.GetFullPath(path)}");
            else Log.Error($"screenshot: could not write {path}");
            return ok;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}

/// <summary>The window system could not be reached.</summary>
internal sealed class NoDisplayException() : Exception("no display: set DISPLAY or run under xvfb-run");
