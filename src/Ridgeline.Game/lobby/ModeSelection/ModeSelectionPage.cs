/*
 * Builds the mode page's object tree: a map strip at the top, a centred row of mode cards below it
 * and a hint about locked modes. Build creates the pieces with their changing texts empty, then
 * attaches UIModeSelection, which fills in the episode and has each UIModeCard draw its open or
 * locked state. ArrangeTallStrip may be applied to the finished strip later. It finds the pieces
 * by the object names Build gave them, so a name changed in one place must change in the other.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The mode page: the chosen map with a way to change it, and one card per available mode.</summary>
public static class ModeSelectionPage
{
    private const float CardWidth = 216f, CardHeight = 360f, Gap = 18f;
    /// <summary>Room kept between a card's edge and its longest words.</summary>
    private const float TextPadding = 20f;

    /// <summary>The map strip's size in a tall window: the hint under the picture and the name, the button under the hint.</summary>
    public static readonly Vector2 TallStrip = new(620f, 250f);

    /// <summary>Sets the map strip out for a tall window (the wide one is as <see cref="Build"/> made it).</summary>
    public static void ArrangeTallStrip(RectTransform strip)
    {
        strip.sizeDelta = TallStrip;
        var t = strip.transform;
        // The picture keeps its 108 height and so spans 14 to 122 from the top. The hint follows
        // at 136 to 166, and the 60 high button, 14 above the bottom of 250, takes 176 to 236.
        Set(t, "Picture", new Vector2(0f, 1f), new Vector2(14f, -14f), null);
        Set(t, "Caption", new Vector2(0f, 1f), new Vector2(230f, -22f), null);
        // The width is what remains right of the picture: 620 - 230 - 14 = 376.
        Set(t, "Episode", new Vector2(0f, 1f), new Vector2(230f, -52f), new Vector2(TallStrip.X - 230f - 14f, 44f));
        Set(t, "Hint", new Vector2(0f, 1f), new Vector2(14f, -136f), new Vector2(TallStrip.X - 28f, 30f));
        Set(t, "ChangeMap", new Vector2(1f, 0f), new Vector2(-14f, 14f), null);
    }

    /// <summary>
    /// Anchors and pivot all go to one corner, so the position is the distance from the strip's
    /// corner to the same corner of the piece. A null size keeps the present one, and a name that
    /// is not found is passed over silently.
    /// </summary>
    private static void Set(Transform strip, string name, Vector2 corner, Vector2 position, Vector2? size)
    {
        if (strip.Find(name) is not { } piece) return;
        var r = piece.gameObject.rectTransform;
        r.anchorMin = r.anchorMax = r.pivot = corner;
        r.anchoredPosition = position;
        if (size is { } s) r.sizeDelta = s;
    }

    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "SELECT MODE");
        var content = LobbyUi.Group(LobbyUi.Content(page));

        var header = LobbyUi.Panel(content, "Map", Ui.TopCenter, Vector2.Zero, new Vector2(1160f, 132f));
        var ht = header.transform;
        // Episode 0's picture only stands here until UIModeSelection.Refresh puts in the selected
        // episode's.
        var thumb = Ui.Panel(ht, "Picture", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(192f, 108f), Color.white, EpisodeArt.Of(0));
        // With the pivot on the left edge the picture spans 14 to 206, which leaves 24 before the
        // texts at 230.
        thumb.rectTransform.pivot = new Vector2(0f, 0.5f);
        thumb.raycastTarget = false;
        LobbyUi.Caption(ht, "Caption", "MAP", Ui.TopLeft, new Vector2(230f, -22f), new Vector2(300f, 26f));
        var episode = LobbyUi.Text(ht, "Episode", "", Ui.TopLeft, new Vector2(230f, -52f), new Vector2(560f, 44f), LobbyUi.TitleSize - 4, FontStyle.Bold);
        LobbyUi.Text(ht, "Hint", "Each map has its own levels and its own progress.", Ui.BottomLeft, new Vector2(230f, 20f), new Vector2(560f, 30f),
            LobbyUi.SmallSize, FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        var change = LobbyUi.Button(ht, "ChangeMap", "CHANGE MAP", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(240f, 60f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize);
        // The button gets no click handler of its own; this pair is what ties it to the map
        // screen.
        page.ButtonToScreenList.Add(new NavigationPair { button = change, screen = UIScreenType.EnvironmentSelection });

        var modes = ContentCatalog.Shared.Modes;
        // One hint serves the page and is worded from the first available mode that has a gate.
        // When no available mode is gated, no hint is made.
        var gated = modes.FirstOrDefault(m => m.IsAvailable && m.CompleteLevelsCount > 0);
        if (gated != null)
            LobbyUi.Text(content, "Hint", "Clear " + modes[gated.CompleteLevelsModeIndex].Name + " levels in this map to open the other modes.",
                Ui.BottomCenter, new Vector2(0f, 8f), new Vector2(900f, 32f), LobbyUi.BodySize, FontStyle.Normal, TextAnchor.MiddleCenter,
                LobbyUi.TextDim);
        var cards = new List<UIModeCard>();
        int shown = modes.Count(m => m.IsAvailable);
        // Four available modes give 4 × 216 + 3 × 18 = 918, so their centres fall at -351, -117,
        // 117 and 351.
        float total = shown * CardWidth + (shown - 1) * Gap;
        int k = 0;
        foreach (var m in modes)
        {
            float x = -total / 2f + CardWidth / 2f + k * (CardWidth + Gap);
            // Unavailable modes get a card too but take no place in the row: the next card gets
            // the same x. UIModeSelection.Awake hides the unavailable ones, so the overlap doesn't
            // show.
            if (m.IsAvailable) k++;
            cards.Add(Card(content, m, new Vector2(x, -60f)));
        }
        // UIModeSelection reads gameModes and page in its Awake, so they are handed over in the
        // set-up callback and not after the call.
        page.gameObject.AddComponent<UIModeSelection>(s =>
        {
            s.gameModes = cards.ToArray();
            s.txt_Episode = episode;
            s.img_Episode = thumb;
            s.page = page;
        });
    }

    private static UIModeCard Card(Transform parent, ModeContent m, Vector2 at)
    {
        var face = LobbyUi.Panel(parent, "Mode" + m.Index, Ui.Center, at, new Vector2(CardWidth, CardHeight));
        face.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var button = face.gameObject.AddComponent<Button>(b => b.targetGraphic = face);
        var t = face.transform;
        var picture = Ui.Panel(t, "Picture", Ui.TopCenter, new Vector2(0f, -18f), new Vector2(168f, 168f), Color.white, ModeArt.Of(m.Mode));
        picture.rectTransform.pivot = new Vector2(0.5f, 1f);
        // Keeps the picture out of hit testing, so a press on it lands on the card's face, which
        // carries the button.
        picture.raycastTarget = false;
        var name = LobbyUi.Text(t, "Name", m.Name.ToUpperInvariant(), Ui.TopCenter, new Vector2(0f, -204f), new Vector2(CardWidth - 2f * TextPadding, 40f),
            LobbyUi.HeadingSize - 2, FontStyle.Bold, TextAnchor.MiddleCenter);
        // The text has 216 - 2 × 20 = 176 to fit in, so a long mode name shrinks, down to size 16,
        // instead of spilling over the card.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 16;
        name.resizeTextMaxSize = LobbyUi.HeadingSize - 2;
        LobbyUi.Text(t, "Kind", Kind(m), Ui.TopCenter, new Vector2(0f, -244f), new Vector2(CardWidth - 20f, 28f), LobbyUi.SmallSize,
            FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);
        var state = LobbyUi.Text(t, "State", "", Ui.BottomCenter, new Vector2(0f, 22f), new Vector2(CardWidth - 2f * TextPadding, 48f), LobbyUi.SmallSize,
            FontStyle.Bold, TextAnchor.MiddleCenter, LobbyUi.Accent);
        // A locked card names its gate here, for example "CLEAR 5 ASSAULT LEVELS", which needs
        // more room than "3/10 CLEARED", hence the lower minimum size.
        state.resizeTextForBestFit = true;
        state.resizeTextMinSize = 11;
        state.resizeTextMaxSize = LobbyUi.SmallSize;

        // Created after the picture so that it draws on top of it. UIModeCard.Draw switches this
        // one object, and the shade and padlock go with it.
        var locked = GameObject.CreateUI("Locked", t);
        locked.rectTransform.Stretch();
        var shade = Ui.Panel(locked.transform, "Shade", Ui.TopCenter, new Vector2(0f, -18f), new Vector2(168f, 168f), new Color(0f, 0f, 0f, 0.35f),
            HudArt.Disc);
        shade.rectTransform.pivot = new Vector2(0.5f, 1f);
        shade.raycastTarget = false;
        // Top at 62 and 80 high puts its middle at 102, the same as the picture's, 18 + 168 / 2.
        var padlock = Ui.Panel(locked.transform, "Lock", Ui.TopCenter, new Vector2(0f, -62f), new Vector2(80f, 80f), Color.white, ModeArt.Lock);
        padlock.rectTransform.pivot = new Vector2(0.5f, 1f);
        padlock.raycastTarget = false;

        var card = face.gameObject.AddComponent<UIModeCard>(c =>
        {
            // Draw and the click handler use this to look the mode up in the catalog's list, so
            // Index must equal the mode's position there.
            c.index = m.Index;
            c.btn_Mode = button;
            c.txt_State = state;
            c.pnl_Locked = locked;
            c.img_Mode = picture;
        });
        return card;
    }

    /// <summary>
    /// A mode without a line here gets an empty text, and its card is still built.
    /// </summary>
    private static string Kind(ModeContent m) => m.Mode switch
    {
        GameModes.Assault => "Rifles against waves",
        GameModes.Galting => "The heavy gun",
        GameModes.Companion => "Fight beside a partner",
        GameModes.TDM => "Timed team fight",
        GameModes.TeamsUp => "Five against five",
        GameModes.Sniper => "Long shots",
        _ => "",
    };
}
