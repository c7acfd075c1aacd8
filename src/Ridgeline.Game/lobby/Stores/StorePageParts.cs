/*
 * Builds the widgets of a store page in code and hands back references to the parts that change
 * later. No state is kept, so each call makes a new set of objects, with changing texts empty or
 * at a starting value. Filling them in, binding the buttons and choosing what is visible is left
 * to the caller. Showcase passes the stage, camera and texture on to ShowcaseStage.Build and lays
 * its own labels over the result.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The pieces the weapon and companion store pages are both built of, placed by each page.</summary>
public static class StorePageParts
{
    /// <summary>The column of entries inside the list panel, below <paramref name="top"/> pixels of heading.</summary>
    public static GameObject EntryColumn(Transform listPanel, float top)
    {
        var list = GameObject.CreateUI("Entries", listPanel);
        list.rectTransform.Stretch(10f, 10f, 10f, top);
        // Rows take the column's width, while spare height is not shared out among them, so a
        // short list stays packed at the top with 8 between rows.
        list.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.spacing = 8f;
            v.childControlWidth = true;
            v.childForceExpandWidth = true;
            v.childForceExpandHeight = false;
            v.childAlignment = TextAnchor.UpperCenter;
        });
        return list;
    }

    /// <summary>The lit spot, the turning 3D view with its drag hint, and the line of figures under it.</summary>
    public static ShowcaseView Showcase(Transform detail, Vector2 spotAt, Vector2 spotSize, float spotAlpha, float areaY, Vector2 pixels,
        string stage, Vector3 origin, float distance, float lookAt, out Text figures)
    {
        // The spot is made before the view so that it is drawn behind it; the stage camera clears
        // to zero alpha, so the spot shows through around the model.
        var spot = Ui.Panel(detail, "Spot", Ui.TopCenter, spotAt, spotSize, new Color(1f, 1f, 1f, spotAlpha), LobbyArt.Disc);
        spot.raycastTarget = false;
        // The pixels value serves twice: as the area's size on the page and as the first size of
        // the render texture, which ShowcaseView later fits to the window.
        var area = Ui.Node(detail, "Showcase", Ui.TopCenter, new Vector2(0f, areaY), pixels);
        var showcase = ShowcaseStage.Build(stage, origin, area.rectTransform, pixels, distance, lookAt, 30f);
        // Both labels are created after the view, so they lie over its image, and they ignore
        // raycasts so that a drag begun on them still reaches ShowcaseView.OnDrag.
        LobbyUi.Text(area.transform, "DragHint", "DRAG TO TURN", Ui.BottomRight, new Vector2(-8f, 6f), new Vector2(220f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Normal, TextAnchor.MiddleRight, LobbyUi.TextDim).raycastTarget = false;
        figures = LobbyUi.Text(area.transform, "Figures", "", Ui.BottomLeft, new Vector2(16f, 6f), new Vector2(500f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.Accent);
        figures.raycastTarget = false;
        return showcase;
    }

    /// <summary>One labelled stat bar in a two-column grid.</summary>
    public static Image StatBar(Transform detail, string label, int column, int row)
    {
        // Column 1, row 1 gives x = 28 + 372 = 400 and y = -428 - 66 = -494, with its bar at -522.
        // A 340 wide bar leaves 32 between columns; label and bar take 44 of the 66 row step.
        var at = new Vector2(28f + column * 372f, -428f - row * 66f);
        LobbyUi.Text(detail, label + "Label", label, Ui.TopLeft, at, new Vector2(340f, 24f), LobbyUi.SmallSize, FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        return LobbyUi.Bar(detail, label + "Bar", Ui.TopLeft, at + new Vector2(0f, -28f), new Vector2(340f, 16f), LobbyUi.Accent);
    }

    /// <summary>Buy (with the price) and EQUIP in the same place; the store shows one of them.</summary>
    public static (Button buy, Button equip) BuyAndEquip(Transform detail, float y)
    {
        // The two share anchor, offset and size, and neither is hidden here, so the page has to
        // switch one off, for which StoreWidgets.Show serves.
        var buy = LobbyUi.Button(detail, "Buy", "0", Ui.TopRight, new Vector2(-24f, y), new Vector2(250f, 66f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.HeadingSize, LobbyArt.Coin);
        var equip = LobbyUi.Button(detail, "Equip", "EQUIP", Ui.TopRight, new Vector2(-24f, y), new Vector2(250f, 66f), null,
            LobbyUi.ButtonRole.Success, LobbyUi.HeadingSize);
        return (buy, equip);
    }

    /// <summary>The parts of one list row: picture, name, price or status, the viewed frame and the lock.</summary>
    public readonly record struct Row(GameObject Root, Button Button, Image Icon, Text Name, Text Status, GameObject Selected, GameObject Locked);

    /// <summary>
    /// The row is made without a parent, so the caller has to attach it to the column. The name
    /// hangs textInset below the top and the status sits textInset above the bottom, so they stay
    /// apart only if height is at least 32 + 26 + 2 * textInset: 78 for an inset of 10. Nothing
    /// here hides the Selected frame or the lock.
    /// </summary>
    public static Row EntryRow(string objectName, float height, Vector2 iconAt, Vector2 iconSize, float textX, float textInset, float textWidth)
    {
        var row = GameObject.CreateUI(objectName);
        row.rectTransform.Place(Ui.TopCenter, Vector2.Zero, new Vector2(398f, height));
        row.AddComponent<LayoutElement>(l => l.preferredHeight = height);
        var face = row.AddComponent<Image>(i => { i.sprite = LobbyArt.Rounded; i.type = ImageType.Sliced; i.color = LobbyUi.PanelLight; });
        var button = row.AddComponent<Button>(b => b.targetGraphic = face);
        var icon = Ui.Panel(row.transform, "Icon", new Vector2(0f, 0.5f), iconAt, iconSize, Color.white);
        // With the pivot on the left edge, iconAt.X is the gap from the row's left side whatever
        // the icon's width; the lock does the same from the right, 16 in.
        icon.rectTransform.pivot = new Vector2(0f, 0.5f);
        icon.raycastTarget = false;
        var name = LobbyUi.Text(row.transform, "Name", "", Ui.TopLeft, new Vector2(textX, -textInset), new Vector2(textWidth, 32f), LobbyUi.BodySize, FontStyle.Bold);
        name.raycastTarget = false;
        var status = LobbyUi.Text(row.transform, "Status", "", Ui.BottomLeft, new Vector2(textX, textInset), new Vector2(textWidth, 26f), LobbyUi.SmallSize, FontStyle.Bold);
        status.raycastTarget = false;
        // The frame repeats the row's 398 by height instead of stretching, so change both sizes
        // together.
        var selected = Ui.Panel(row.transform, "Selected", Ui.Center, Vector2.Zero, new Vector2(398f, height), LobbyUi.Accent, LobbyArt.Frame);
        selected.type = ImageType.Sliced;
        selected.raycastTarget = false;
        var locked = Ui.Panel(row.transform, "Locked", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(30f, 30f), LobbyUi.TextDim, StoreIcons.Lock);
        locked.rectTransform.pivot = new Vector2(1f, 0.5f);
        locked.raycastTarget = false;
        return new Row(row, button, icon, name, status, selected.gameObject, locked.gameObject);
    }
}
