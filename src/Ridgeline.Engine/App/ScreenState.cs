namespace Ridgeline.Engine;

/// <summary>The window wishes of one world (see <see cref="Screen"/>), installed on first use.</summary>
public sealed class ScreenState : IWorldSystem
{
    public bool fullScreen { get; set; }
    public bool vSync { get; set; } = true;
    /// <summary>Most frames a second the window draws; 0 draws as fast as it can (or the refresh, with vsync).</summary>
    public int frameRateCap { get; set; }

    public static ScreenState Of(World world) => world.FindSystem<ScreenState>() ?? world.AddSystem(new ScreenState());
}
