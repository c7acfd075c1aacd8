/*
 * Builds the controls page's widgets under a given area and hands them to one UIControls component
 * on the owner. Build calls BindingsList, Options, Crosshair and Cover in turn; the first two and
 * the last return the widgets the component needs, while the crosshair rows and their preview are
 * tied to settings keys and a CrosshairStyle and return nothing. Binding cells are kept in arrays
 * indexed like PlayActions.All, with null where an action has no such button. Sizes are worked out
 * for a body of 1216 by 580, and the binding list alone stretches with a taller one.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The controls page's body, shared by the lobby page and the pause screen: on the left every action
/// with its key-or-mouse binding, its gamepad binding and (for crouch, zoom and sprint) hold or toggle,
/// in a scrolling list under the reset buttons; on the right the look options (scoped sensitivity, the
/// two inversions, raw mouse input, sound you can see) and the crosshair with a live preview; over it
/// all, the cover shown while an action waits for its input.
/// </summary>
public static class ControlsPanel
{
    /// <summary>The body's size in a 1280×720 canvas; a taller one lengthens the list.</summary>
    public const float Width = 1216f, Height = 580f, ListWidth = 720f, RowHeight = 40f, RowStep = 44f;
    /// <summary>
    /// Left edges and widths of the cells within a row of ListWidth - 24 = 696. The key cell ends
    /// at 410, the pad cell at 598 and the mode cell at 604 + 92 = 696, flush with the row, so
    /// widening one means moving the others.
    /// </summary>
    private const float KeyX = 232f, PadX = 420f, ModeX = 604f, CellWidth = 178f, ModeWidth = 92f;
    /// <summary>
    /// What the list leaves after a gap of 16: 1216 - 720 - 16 = 480.
    /// </summary>
    private const float SideWidth = Width - ListWidth - 16f;

    /// <summary>
    /// Builds the body into <paramref name="area"/> (stretched to it: a taller window shows more of the list)
    /// and puts the page's component on <paramref name="owner"/>.
    /// </summary>
    public static UIControls Build(Transform area, GameObject owner)
    {
        var body = GameObject.CreateUI("Controls", area);
        body.rectTransform.Stretch();
        var (keyCells, keyLabels, padCells, padLabels, modeCells, modeLabels, resetKeys, resetPad) = BindingsList(body.transform);
        var (raw, rawNote) = Options(body.transform);
        Crosshair(body.transform);
        // Parented to the owner rather than the body, so that it spans the owner's whole page and
        // not just the area the controls were given.
        var cover = Cover(owner.transform, out var action, out var prompt, out var hint, out var warning, out var swap, out var cancel);
        return owner.AddComponent<UIControls>(c =>
        {
            c.keyCells = keyCells;
            c.keyLabels = keyLabels;
            c.padCells = padCells;
            c.padLabels = padLabels;
            c.modeCells = modeCells;
            c.modeLabels = modeLabels;
            c.btn_ResetKeys = resetKeys;
            c.btn_ResetPad = resetPad;
            c.pnl_Capture = cover;
            c.txt_CaptureAction = action;
            c.txt_CapturePrompt = prompt;
            c.txt_CaptureHint = hint;
            c.txt_CaptureWarning = warning;
            c.btn_Swap = swap;
            c.btn_Cancel = cancel;
            c.btn_RawMouse = raw;
            c.txt_RawMouseNote = rawNote;
        });
    }

    private static (Button?[], Text?[], Button?[], Text?[], Button?[], Text?[], Button, Button) BindingsList(Transform body)
    {
        var panelImage = LobbyUi.Panel(body, "Bindings", Ui.TopLeft, Vector2.Zero, new Vector2(ListWidth, Height));
        // The panel is made at its base height and then tied to the body's top and bottom edges,
        // so it grows with the body.
        Tall(panelImage.rectTransform, 0f, 0f);
        var panel = panelImage.transform;
        LobbyUi.Caption(panel, "Caption", "KEYS AND BUTTONS", Ui.TopLeft, new Vector2(24f, -18f), new Vector2(300f, 28f));
        var resetPad = LobbyUi.Button(panel, "ResetPad", "RESET PAD", Ui.TopRight, new Vector2(-16f, -12f), new Vector2(160f, 40f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize - 2);
        // Sits left of RESET PAD, which takes the 160 before its inset of 16; starting at 186
        // leaves a gap of 10.
        var resetKeys = LobbyUi.Button(panel, "ResetKeys", "RESET KEYS", Ui.TopRight, new Vector2(-186f, -12f), new Vector2(160f, 40f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize - 2);
        // Heads hang on the panel but the rows lie in a view that starts 12 further right, hence
        // the 12 added to each column's left edge.
        Head(panel, "KeyHead", "KEYBOARD / MOUSE", KeyX + 12f, CellWidth);
        Head(panel, "PadHead", "GAMEPAD", PadX + 12f, CellWidth);
        Head(panel, "ModeHead", "PRESS", ModeX + 12f, ModeWidth);

        // Clears the column heads, which run from 62 to 86 below the panel's top.
        const float top = 92f;
        var view = Ui.Node(panel, "List", Ui.TopLeft, new Vector2(12f, -top), new Vector2(ListWidth - 24f, Height - top - 12f));
        Tall(view.rectTransform, top, 12f);
        // Clips the rows that the scrolling moves outside the view.
        view.AddComponent<RectMask>();
        int n = PlayActions.Count;
        // The content is as high as its rows, and that decides whether there is anything to
        // scroll. At the base size the view is 580 - 92 - 12 = 476 high, so ten rows (440) fit and
        // eleven (484) do not.
        var content = Ui.Node(view.transform, "Rows", Ui.TopLeft, Vector2.Zero, new Vector2(ListWidth - 24f, n * RowStep));
        view.AddComponent<ScrollRect>(s => { s.content = content.rectTransform; s.vertical = true; s.horizontal = false; });

        // Slot i belongs to PlayActions.All[i] in all six arrays. Slots stay null where a row has
        // no such widget, so readers must check before use.
        var keyCells = new Button?[n];
        var padCells = new Button?[n];
        var modeCells = new Button?[n];
        var keyLabels = new Text?[n];
        var padLabels = new Text?[n];
        var modeLabels = new Text?[n];
        for (int i = 0; i < n; i++)
        {
            var info = PlayActions.All[i];
            var row = LobbyUi.Panel(content.transform, info.Action.ToString(), Ui.TopLeft, new Vector2(0f, -i * RowStep), new Vector2(ListWidth - 24f, RowHeight),
                LobbyUi.PanelLight).transform;
            // Starts at 16 and is KeyX - 24 = 208 wide, so it ends at 224, 8 short of the key
            // cell.
            LobbyUi.Text(row, "Caption", info.Caption, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(KeyX - 24f, RowHeight), LobbyUi.SmallSize);
            (keyCells[i], keyLabels[i]) = Cell(row, "Key", KeyX, CellWidth, info.IsFixed(InputDevice.KeyboardMouse));
            (padCells[i], padLabels[i]) = Cell(row, "Pad", PadX, CellWidth, info.IsFixed(InputDevice.Gamepad));
            // An action that cannot toggle has neither button nor label here, unlike a fixed
            // binding, which keeps its label.
            if (info.CanToggle) (modeCells[i], modeLabels[i]) = Cell(row, "Mode", ModeX, ModeWidth, false);
        }
        // Key, pad and mode arrays have the same types, so the order must match the deconstruction
        // in Build; two swapped pairs would still compile and bind the wrong column.
        return (keyCells, keyLabels, padCells, padLabels, modeCells, modeLabels, resetKeys, resetPad);
    }

    /// <summary>Runs the rect from <paramref name="top"/> below its parent's top to <paramref name="bottom"/> above its bottom, at its width.</summary>
    private static void Tall(RectTransform r, float top, float bottom)
    {
        // Expects a rect placed from its parent's top left. The x offset and width are read first
        // because both properties are overwritten below.
        float x = r.anchoredPosition.X, w = r.sizeDelta.X;
        r.anchorMin = new Vector2(0f, 0f);
        r.anchorMax = new Vector2(0f, 1f);
        r.pivot = new Vector2(0f, 1f);
        r.anchoredPosition = new Vector2(x, -top);
        // With the anchors at the parent's bottom and top, the height is an offset from the
        // parent's own. For the list, top 92 and bottom 12 give -104, which is 476 in a panel of
        // 580 and more in a taller one.
        r.sizeDelta = new Vector2(w, -(top + bottom));
    }

    private static void Head(Transform panel, string name, string text, float x, float width) =>
        LobbyUi.Text(panel, name, text, Ui.TopLeft, new Vector2(x, -62f), new Vector2(width, 24f), LobbyUi.SmallSize - 4, FontStyle.Bold,
            TextAnchor.MiddleCenter, LobbyUi.TextDim);

    /// <summary>A binding: a button with its label, or for a fixed column the label alone on a dim strip.</summary>
    private static (Button?, Text) Cell(Transform row, string name, float x, float width, bool locked)
    {
        // 34 high in a row of 40, leaving 3 above and below.
        var size = new Vector2(width, RowHeight - 6f);
        if (locked)
        {
            var strip = LobbyUi.Panel(row, name, new Vector2(0f, 0.5f), new Vector2(x, 0f), size, new Color(0f, 0f, 0f, 0.25f));
            var fixedText = LobbyUi.Text(strip.transform, "Label", "", Ui.Center, Vector2.Zero, size, LobbyUi.SmallSize - 1, FontStyle.Italic,
                TextAnchor.MiddleCenter, LobbyUi.TextDim);
            // The null button marks a binding that cannot be pressed to change, while the label is
            // returned so that its text can still be filled in.
            return (null, fixedText);
        }
        var button = LobbyUi.Button(row, name, "", new Vector2(0f, 0.5f), new Vector2(x, 0f), size, null, LobbyUi.ButtonRole.Secondary, LobbyUi.SmallSize - 1);
        // Relies on LobbyUi.Button naming its text child "Label"; if that name changed, Find would
        // come back null and building the page would throw.
        return (button, button.transform.Find("Label")!.GetComponent<Text>()!);
    }

    private static readonly OptionRows SideRows = new(SideWidth, 42f, 46f, -50f) { CaptionWidth = 220f, TrackWidth = 130f };

    private static (Button raw, Text note) Options(Transform body)
    {
        // Slider limits come from the shared options catalog, so a range is changed there and not
        // in this layout.
        var t = OptionsCatalog.Shared;
        var panel = LobbyUi.Panel(body, "Options", Ui.TopRight, Vector2.Zero, new Vector2(SideWidth, 282f)).transform;
        LobbyUi.Caption(panel, "Caption", "LOOK AND HEARING", Ui.TopLeft, new Vector2(24f, -14f), new Vector2(300f, 28f));
        SideRows.Value(panel, "ScopedSensitivity", "Scoped sensitivity", 0, t.ScopedSensitivityMin, t.ScopedSensitivityMax, false,
            () => GameOptions.ScopedSensitivity, GameConfiguration.gameScopedSensitivityKey, OptionWidgets.Times);
        SideRows.ToggleRow(panel, "InvertLook", "Invert mouse look", 1, GameConfiguration.gameInvertLookKey);
        SideRows.ToggleRow(panel, "InvertLookPad", "Invert gamepad look", 2, GameConfiguration.gameInvertLookPadKey);
        var raw = SideRows.ToggleRow(panel, "RawMouse", "Raw mouse input", 3, GameConfiguration.gameRawMouseKey);
        // Hung on the parent of the toggle, so the note shares that row and lies against its right
        // end. It starts empty and is returned for UIControls to hold.
        var note = LobbyUi.Text(raw.transform.parent!, "Note", "", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 30f),
            LobbyUi.SmallSize - 2, FontStyle.Italic, TextAnchor.MiddleRight, LobbyUi.TextDim);
        SideRows.ToggleRow(panel, "SoundIndicators", "Show unseen sounds", 4, GameConfiguration.gameSoundIndicatorsKey);
        return (raw.btn!, note);
    }

    /// <summary>
    /// Used for the preview's square and, with 12 more, for the right inset of the crosshair rows,
    /// so the two stay apart when it changes.
    /// </summary>
    private const float PreviewSize = 140f;

    private static void Crosshair(Transform body)
    {
        var t = OptionsCatalog.Shared;
        var c = t.Crosshair;
        // Starts 282 + 16 = 298 down, below the options panel and a gap. The remaining height is
        // 580 - 298 = 282, so both panels are equally high and end level with the list at its base
        // size.
        var panel = LobbyUi.Panel(body, "Crosshair", Ui.TopRight, new Vector2(0f, -298f), new Vector2(SideWidth, Height - 282f - 16f)).transform;
        LobbyUi.Caption(panel, "Caption", "CROSSHAIR", Ui.TopLeft, new Vector2(24f, -14f), new Vector2(300f, 28f));
        var rows = new OptionRows(SideWidth, 40f, 44f, -46f)
        {
            CaptionWidth = 110f, TrackWidth = 96f, ValueWidth = 30f, ChoiceWidth = 180f, RightInset = PreviewSize + 12f,
        };
        // One empty caption per catalog colour: the number of captions sets the number of buttons,
        // and the chips added below do the telling apart. The catalog must supply Colours, as a
        // null list would throw here.
        var colours = rows.Choice(panel, "Colour", "Colour", 0, GameConfiguration.gameCrosshairColourKey, c.Colours!.Select(_ => "").ToArray(),
            () => GameOptions.CrosshairColourIndex);
        for (int i = 0; i < colours.Length; i++)
        {
            // Each button wears its colour; the chosen one has a light frame round it.
            var chip = Ui.Panel(colours[i].transform, "Chip", Ui.Center, Vector2.Zero, new Vector2(20f, 20f), t.CrosshairColours[i]);
            // Keeps the chip out of ray casts, so the button beneath it remains the target of a
            // click.
            chip.raycastTarget = false;
        }
        rows.Value(panel, "Size", "Size", 1, c.SizeMin, c.SizeMax, true, () => GameOptions.CrosshairSize, GameConfiguration.gameCrosshairSizeKey, Whole);
        rows.Value(panel, "Gap", "Gap", 2, c.GapMin, c.GapMax, true, () => GameOptions.CrosshairGap, GameConfiguration.gameCrosshairGapKey, Whole);
        rows.Value(panel, "Thickness", "Thickness", 3, c.ThicknessMin, c.ThicknessMax, true, () => GameOptions.CrosshairThickness,
            GameConfiguration.gameCrosshairThicknessKey, Whole);
        rows.ToggleRow(panel, "Dot", "Centre dot", 4, GameConfiguration.gameCrosshairDotKey);
        Preview(panel);
    }

    /// <summary>
    /// Shows a slider value as a whole number with the same digits in every locale. MathF.Round
    /// takes halves to the even neighbour, so 2.5 reads "2" and 3.5 reads "4".
    /// </summary>
    private static string Whole(float v) => ((int)MathF.Round(v)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The crosshair as play will draw it, twice its size, over a patch of the mission's colours.</summary>
    private static void Preview(Transform panel)
    {
        // The frame's own colour serves as the ground: the sky laid over it covers the top 55%,
        // which is 77 of 140, and leaves 63 below.
        var frame = Ui.Panel(panel, "Preview", Ui.TopRight, new Vector2(-16f, -46f), new Vector2(PreviewSize, PreviewSize), new Color(0.42f, 0.5f, 0.38f, 1f));
        frame.raycastTarget = false;
        var sky = Ui.Panel(frame.transform, "Sky", Ui.TopCenter, Vector2.Zero, new Vector2(PreviewSize, PreviewSize * 0.55f), new Color(0.56f, 0.69f, 0.82f, 1f));
        sky.raycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        var cross = GameObject.CreateUI("Crosshair", frame.transform);
        cross.rectTransform.Place(centre, Vector2.Zero, new Vector2(10f, 10f));
        // The parts begin as identical 2 by 2 ticks stacked on the centre, and CrosshairStyle
        // receives them by role.
        Image Part(string name) => HudWidgets.Picture(name, cross.transform, centre, Vector2.Zero, new Vector2(2f, 2f), HudArt.Tick, Color.white);
        var up = Part("Up");
        var down = Part("Down");
        var left = Part("Left");
        var right = Part("Right");
        var dot = Part("Dot");
        // The tuple assigns by position, and up, down, left, right and dot are all images, so a
        // changed order would compile and mix up the arms. The final 2 is the preview's scale.
        cross.AddComponent<CrosshairStyle>(s => (s.up, s.down, s.left, s.right, s.dot, s.scale) = (up, down, left, right, dot, 2f));
    }

    /// <summary>The cover over the page while an action waits: it takes every click, so a click is read as a mouse button.</summary>
    private static GameObject Cover(Transform owner, out Text action, out Text prompt, out Text hint, out Text warning, out Button swap, out Button cancel)
    {
        var cover = Ui.FullScreen(owner, "Capture", new Color(0f, 0f, 0f, 0.6f));
        // Grown in a narrow or small window, so its hint stays readable.
        var box = HudWidgets.Readable(LobbyUi.Panel(cover.transform, "Window", Ui.Center, Vector2.Zero, new Vector2(640f, 260f), new Color(0.08f, 0.1f, 0.14f, 0.98f))).transform;
        // Action, prompt, hint and warning start empty, as their words depend on the binding being
        // changed; they go out as parameters so that Build can pass them on.
        action = LobbyUi.Text(box, "Action", "", Ui.TopCenter, new Vector2(0f, -22f), new Vector2(580f, 44f), LobbyUi.HeadingSize, FontStyle.Bold,
            TextAnchor.MiddleCenter, LobbyUi.Accent);
        prompt = LobbyUi.Text(box, "Prompt", "", Ui.TopCenter, new Vector2(0f, -76f), new Vector2(580f, 40f), LobbyUi.BodySize + 2, FontStyle.Normal,
            TextAnchor.MiddleCenter);
        hint = LobbyUi.Text(box, "Hint", "", Ui.TopCenter, new Vector2(0f, -118f), new Vector2(600f, 30f), LobbyUi.SmallSize - 2, FontStyle.Normal,
            TextAnchor.MiddleCenter, LobbyUi.TextDim);
        warning = LobbyUi.Text(box, "Warning", "", Ui.TopCenter, new Vector2(0f, -150f), new Vector2(600f, 30f), LobbyUi.SmallSize, FontStyle.Bold,
            TextAnchor.MiddleCenter, new Color(1f, 0.45f, 0.35f, 1f));
        // Swap and Cancel are centred 110 either side of the middle and 190 wide, which leaves 30
        // between them. Neither has a click handler at this point.
        swap = LobbyUi.Button(box, "Swap", "SWAP", Ui.BottomCenter, new Vector2(-110f, 22f), new Vector2(190f, 54f), null, LobbyUi.ButtonRole.Primary);
        cancel = LobbyUi.Button(box, "Cancel", "CANCEL", Ui.BottomCenter, new Vector2(110f, 22f), new Vector2(190f, 54f), null, LobbyUi.ButtonRole.Muted);
        // Hidden once everything in it is built, since no action is waiting when the page opens
        // and a visible cover would take the page's clicks.
        cover.SetActive(false);
        return cover;
    }
}
