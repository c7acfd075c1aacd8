using System.Runtime.InteropServices;

namespace Ridgeline.Desktop;

/// <summary>
/// Whether the X display can be opened. raylib's window start carries on after the window system
/// refuses it and then crashes, so on Linux the display is tried first; Windows and macOS always
/// have their window system. The trial connection is held until the window is open: an X server left
/// with no client resets itself, and the window would wait for that.
/// </summary>
internal static unsafe class DisplayProbe
{
    private static nint _display, _close;

    public static bool CanOpen() =>
        CanOpen(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable("DISPLAY"), TryX11);

    internal static bool CanOpen(bool ownWindowSystem, string? display, Func<bool> tryX11) =>
        ownWindowSystem || (!string.IsNullOrEmpty(display) && tryX11());

    private static bool TryX11()
    {
        Release();
        // The library stays loaded: raylib's window code loads it next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return false;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return false;
        nint display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0) return false;
        (_display, _close) = (display, close);
        return true;
    }

    /// <summary>Closes the trial connection (once the window has its own).</summary>
    public static void Release()
    {
        if (_display == 0) return;
        ((delegate* unmanaged<nint, int>)_close)(_display);
        _display = 0;
    }
}
