using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>What the screen shows: the frame's draw list, as the renderer gets it.</summary>
internal static class HudDrawn
{
    public static UIDrawItem[] Items(HeadlessHost host) => EventSystem.For(host.World).BuildDrawList().ToArray();

    /// <summary>True when any graphic of <paramref name="root"/> or under it is drawn this frame.</summary>
    public static bool Shows(HeadlessHost host, Transform root) => Items(host).Any(i => IsUnder(i.graphic.transform, root));

    /// <summary>The names of the drawn objects directly under <paramref name="root"/> that draw anything.</summary>
    public static string[] ShownChildren(HeadlessHost host, Transform root)
    {
        var items = Items(host);
        var names = new List<string>();
        for (int i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (items.Any(d => IsUnder(d.graphic.transform, child))) names.Add(child.name);
        }
        return names.ToArray();
    }

    public static bool IsUnder(Transform t, Transform root)
    {
        for (var x = t; x != null; x = x.parent)
            if (x == root) return true;
        return false;
    }
}
