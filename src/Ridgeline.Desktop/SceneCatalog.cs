using Ridgeline.Desktop.Showroom;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>
/// The scenes the executable knows: the game's build list followed by the Showroom (whole, and reduced to
/// the bare loop's boxes and labels) and the shooter's test yards.
/// </summary>
internal static class SceneCatalog
{
    public static IReadOnlyList<SceneDefinition> All(DesktopOptions o)
    {
        var list = new List<SceneDefinition>(Ridgeline.Game.GameScenes.All);
        list.Add(ShowroomScene.Definition(o.Boxes, o.Labels));
        list.Add(ShowroomScene.BoxesDefinition(o.Boxes, o.Labels));
        list.Add(Ridgeline.Shooter.ProvingGroundScene.Definition);
        list.Add(Ridgeline.Shooter.ProvingGroundScene.DemoDefinition);
        list.AddRange(Extra);
        return list;
    }

    /// <summary>More scenes, for tests of the executable's own behaviour.</summary>
    internal static SceneDefinition[] Extra { get; set; } = [];

    /// <summary>The scene to start in: the one asked for, else the first of the build list.</summary>
    public static string StartScene(IReadOnlyList<SceneDefinition> scenes, string? asked)
    {
        if (asked == null) return scenes[0].Name;
        foreach (var s in scenes)
            if (string.Equals(s.Name, asked, StringComparison.Ordinal)) return s.Name;
        foreach (var s in scenes)
            if (string.Equals(s.Name, asked, StringComparison.OrdinalIgnoreCase)) return s.Name;
        throw new BadStartException($"unknown scene '{asked}' (known: {string.Join(", ", scenes.Select(s => s.Name))})");
    }
}
