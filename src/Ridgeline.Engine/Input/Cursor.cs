using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Pointer capture: locked and hidden in play, free in menus.</summary>
public static class Cursor
{
    public static CursorLockMode lockState
    {
        get => World.Current.Input.lockState;
        set => World.Current.Input.lockState = value;
    }

    public static bool visible
    {
        get => World.Current.Input.cursorVisible;
        set => World.Current.Input.cursorVisible = value;
    }
}
