namespace Ridgeline.Engine;

/// <summary>The window wishes of one world (see <see cref="Screen"/>), installed on first use.</summary>
public sealed class ScreenState : IWorldSystem
{
    public bool fullScreen { get; set; }
    public bool vSync { get; set; } = true;

    public static ScreenState Of(World world) => world.FindSystem<ScreenState>() ?? world.AddSystem(new ScreenState());
}
