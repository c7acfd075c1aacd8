using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Input;

/// <summary>
/// How the window holds the pointer for mouse look. Raylib's DisableCursor captures the pointer and,
/// where GLFW can (X11 with the X input extension 2), turns on raw motion; raylib offers no call that
/// captures without it. So look with the desktop's pointer acceleration (raw motion off) hides the
/// pointer instead and puts it back in the middle of the window every frame: the look is how far it
/// moved from there.
/// </summary>
public sealed class PointerCapture
{
    public PointerMode Current { get; private set; }

    /// <summary>What the game's wishes come to: captured for raw motion (or where it cannot be had anyway), centred otherwise.</summary>
    public static PointerMode For(CursorLockMode lockState, bool raw, bool rawOffered) =>
        lockState != CursorLockMode.Locked ? PointerMode.Free : raw || !rawOffered ? PointerMode.Captured : PointerMode.Centred;

    /// <summary>Moves the window to <paramref name="mode"/>; true when it changed.</summary>
    public bool Set(PointerMode mode)
    {
        if (mode == Current) return false;
        if (Current == PointerMode.Captured) Raylib.EnableCursor();
        else if (Current == PointerMode.Centred) Raylib.ShowCursor();
        if (mode == PointerMode.Captured) Raylib.DisableCursor();
        else if (mode == PointerMode.Centred)
        {
            Raylib.HideCursor();
            Centre();
        }
        Current = mode;
        return true;
    }

    /// <summary>The pointer's movement since the last frame, in window pixels.</summary>
    public Vector2 Delta()
    {
        if (Current != PointerMode.Centred) return Raylib.GetMouseDelta();
        // Another window has the pointer now: leave it where the player put it.
        if (!Raylib.IsWindowFocused()) return Vector2.Zero;
        var moved = Raylib.GetMousePosition() - Middle;
        Centre();
        return moved;
    }

    private static Vector2 Middle => new(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);

    private static void Centre() => Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
}
