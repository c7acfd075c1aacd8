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

    /// <summary>Mouse look from raw motion (true) or from the pointer with the desktop's acceleration.</summary>
    public static bool rawMotion
    {
        get => World.Current.Input.rawMouse;
        set => World.Current.Input.rawMouse = value;
    }

    /// <summary>The window can switch raw motion on and off (not headless, not without the X input extension).</summary>
    public static bool rawMotionOffered => World.Current.Input.rawMouseOffered;
}
