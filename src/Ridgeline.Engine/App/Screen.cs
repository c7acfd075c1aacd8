namespace Ridgeline.Engine;

/// <summary>
/// What the game wants of the window: fullscreen, waiting for the display's refresh and a frame-rate cap. The desktop
/// host applies changes before it draws the next frame; headless they are only remembered.
/// </summary>
public static class Screen
{
    private static ScreenState S => ScreenState.Of(World.Current);

    public static bool fullScreen { get => S.fullScreen; set => S.fullScreen = value; }
    public static bool vSync { get => S.vSync; set => S.vSync = value; }
    public static int frameRateCap { get => S.frameRateCap; set => S.frameRateCap = Math.Max(0, value); }
}
