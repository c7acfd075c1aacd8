using System.Reflection;
using Ridgeline.Desktop.Showroom;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>
/// The scenes the executable knows: the game's build list (its static <c>Ridgeline.Game.GameScenes.All</c>,
/// looked up by name until the game provides it) followed by the Showroom test scene.
/// </summary>
internal static class SceneCatalog
{
    public static IReadOnlyList<SceneDefinition> All(DesktopOptions o)
    {
        var list = new List<SceneDefinition>(GameScenes());
        list.Add(ShowroomScene.Definition(o.Boxes, o.Labels));
        list.Add(Ridgeline.Shooter.ProvingGroundScene.Definition);
        list.Add(Ridgeline.Shooter.ProvingGroundScene.DemoDefinition);
        list.AddRange(Extra);
        return list;
    }

    /// <summary>More scenes, for tests of the executable's own behaviour.</summary>
    internal static SceneDefinition[] Extra { get; set; } = [];

    private static IEnumerable<SceneDefinition> GameScenes()
    {
        var type = Type.GetType("Ridgeline.Game.GameScenes, Ridgeline.Game");
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Static;
        var value = type?.GetProperty("All", Flags)?.GetValue(null) ?? type?.GetField("All", Flags)?.GetValue(null);
        return value as IEnumerable<SceneDefinition> ?? Array.Empty<SceneDefinition>();
    }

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
