namespace Ridgeline.Desktop.Showroom;

/// <summary>The Showroom's UI panel (built once the UI model exists).</summary>
public static class ShowroomPanel
{
    public static void Build(int labels) { _ = labels; }
}
