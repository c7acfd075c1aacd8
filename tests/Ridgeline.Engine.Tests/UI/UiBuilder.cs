/*
 * Builds canvases, plain nodes, panels and buttons for the UI tests. The GameObject overloads
 * forward to the Component ones, and Panel and Button start from Node, so placement is decided in
 * one place.
 */
namespace Ridgeline.Engine.Tests.UI;

/// <summary>Small UI trees for tests; rectangles are given in canvas units from the bottom left.</summary>
internal static class UiBuilder
{
    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var go = GameObject.CreateUI(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    public static GameObject Node(Component parent, string name, float x, float y, float w, float h)
    {
        var go = GameObject.CreateUI(name, parent.transform);
        // The position is relative to the parent's lower left corner, so a child at 0,0 of a node
        // at 100,100 appears at 100,100 on the canvas.
        go.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return go;
    }

    public static GameObject Node(GameObject parent, string name, float x, float y, float w, float h) =>
        Node(parent.transform, name, x, y, w, h);

    public static Button Button(GameObject parent, string name, float x, float y, float w, float h, List<string>? log = null) =>
        Button(parent.transform, name, x, y, w, h, log);

    public static Image Panel(GameObject parent, string name, float x, float y, float w, float h) =>
        Panel(parent.transform, name, x, y, w, h);

    public static Image Panel(Component parent, string name, float x, float y, float w, float h)
    {
        var go = Node(parent, name, x, y, w, h);
        return go.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, float x, float y, float w, float h, List<string>? log = null)
    {
        var go = Node(parent, name, x, y, w, h);
        // The Image is the button's graphic: WidgetTests reads targetGraphic and its tint without
        // assigning one.
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        // Each click adds the button's name, so one shared list shows which buttons were clicked
        // and in what order. Without a log the button has no listener.
        if (log != null) b.onClick.AddListener(() => log.Add(name));
        return b;
    }
}
