/*
 * Builds the map selection page in code: a title bar, a centred row of cards, one for each catalog
 * episode, a Next button and a hint. Build places the cards, and Card creates the widgets of one
 * and passes them to a UIGameEpisode, which later fills in the texts and shows the open or the
 * locked group. Build then hands the cards, Next and the page to UIEpisodeSelection. No progress
 * is read here, so texts such as the percentage start as placeholders.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The episode page: a card per episode with the picture of its map, its progress or its lock, and Next.</summary>
public static class EpisodeSelectionPage
{
    private const float CardWidth = 372f, CardHeight = 470f, Gap = 24f;

    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "SELECT MAP");
        var content = LobbyUi.Group(LobbyUi.Content(page));
        var episodes = ContentCatalog.Shared.Episodes;
        var cards = new UIGameEpisode[episodes.Count];
        // The row is centred on x = 0 and has one gap fewer than cards. With three episodes the
        // total is 3 * 372 + 2 * 24 = 1164, so the card centres fall at -396, 0 and 396.
        float total = episodes.Count * CardWidth + (episodes.Count - 1) * Gap;
        for (int i = 0; i < episodes.Count; i++)
        {
            float x = -total / 2f + CardWidth / 2f + i * (CardWidth + Gap);
            cards[i] = Card(content, episodes[i], new Vector2(x, 36f));
        }
        // No click handler is passed, because UIEpisodeSelection adds its own listener to this
        // button in Awake.
        var next = LobbyUi.Button(content, "Next", "NEXT", Ui.BottomRight, Vector2.Zero, new Vector2(240f, 64f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.HeadingSize, LobbyArt.Play);
        LobbyUi.Text(content, "Hint", "Clear levels in a map to open the next one.", Ui.BottomLeft, new Vector2(0f, 14f), new Vector2(700f, 36f),
            LobbyUi.BodySize, FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        // UIEpisodeSelection.Awake adds its listeners through btn_Next and page and skips
        // whichever is null, so both are set in this callback.
        page.gameObject.AddComponent<UIEpisodeSelection>(s =>
        {
            s.episodes = cards;
            s.btn_Next = next;
            s.page = page;
        });
    }

    private static UIGameEpisode Card(Transform parent, EpisodeContent e, Vector2 at)
    {
        var face = LobbyUi.Panel(parent, "Episode" + e.Index, Ui.Center, at, new Vector2(CardWidth, CardHeight));
        face.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var button = face.gameObject.AddComponent<Button>(b => { b.targetGraphic = face; });
        var t = face.transform;

        // The frame is 10 larger than the card each way, so 5 shows on every side. It takes no
        // raycasts, which leaves clicks to the card's button.
        var selected = Ui.Panel(t, "Selected", Ui.Center, Vector2.Zero, new Vector2(CardWidth + 10f, CardHeight + 10f), LobbyUi.Accent, LobbyArt.Frame);
        selected.type = ImageType.Sliced;
        selected.raycastTarget = false;

        // The width of 372 - 28 = 344 leaves 14 at each side, and 16:9 makes the height 193.5.
        // With its pivot on the top edge the picture ends 207.5 below the card's top, above the
        // name's offset of 226.
        var picture = Ui.Panel(t, "Picture", Ui.TopCenter, new Vector2(0f, -14f), new Vector2(CardWidth - 28f, (CardWidth - 28f) * 9f / 16f),
            Color.white, EpisodeArt.Of(e.Index));
        picture.rectTransform.pivot = new Vector2(0.5f, 1f);
        picture.raycastTarget = false;
        var name = LobbyUi.Text(t, "Name", e.Name, Ui.TopLeft, new Vector2(18f, -226f), new Vector2(CardWidth - 36f, 40f),
            LobbyUi.HeadingSize, FontStyle.Bold);
        LobbyUi.Caption(t, "Number", "MAP " + (e.Index + 1), Ui.TopLeft, new Vector2(18f, -262f), new Vector2(200f, 26f));

        // UnLocked and Locked both stretch over the whole card and use the same corners, so only
        // one may be active at a time; UIGameEpisode.InitEpisode switches them.
        var unlocked = GameObject.CreateUI("UnLocked", t);
        unlocked.rectTransform.Stretch();
        var ut = unlocked.transform;
        var levels = LobbyUi.Text(ut, "Levels", "", Ui.TopLeft, new Vector2(18f, -296f), new Vector2(CardWidth - 36f, 30f), LobbyUi.BodySize,
            FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        LobbyUi.Text(ut, "Caption", "COMPLETED", Ui.BottomLeft, new Vector2(18f, 80f), new Vector2(200f, 28f), LobbyUi.SmallSize, FontStyle.Bold,
            TextAnchor.MiddleLeft, LobbyUi.TextDim);
        var percent = LobbyUi.Text(ut, "Percent", "0%", Ui.BottomRight, new Vector2(-18f, 80f), new Vector2(120f, 28f), LobbyUi.BodySize,
            FontStyle.Bold, TextAnchor.MiddleRight, LobbyUi.Accent);
        var bar = LobbyUi.Bar(ut, "Complete", Ui.BottomLeft, new Vector2(18f, 52f), new Vector2(CardWidth - 36f, 18f), LobbyUi.Accent);
        LobbyUi.Text(ut, "Open", "OPEN", Ui.BottomLeft, new Vector2(18f, 14f), new Vector2(200f, 30f), LobbyUi.SmallSize, FontStyle.Bold,
            TextAnchor.MiddleLeft, new Color(0.4f, 0.9f, 0.5f, 1f));

        var locked = GameObject.CreateUI("Locked", t);
        locked.rectTransform.Stretch();
        var lt = locked.transform;
        // Offset, size and pivot repeat the picture's, so the shade covers just the picture;
        // change them together.
        var shade = Ui.Panel(lt, "Shade", Ui.TopCenter, new Vector2(0f, -14f), picture.rectTransform.sizeDelta, new Color(0.02f, 0.03f, 0.05f, 0.62f));
        shade.rectTransform.pivot = new Vector2(0.5f, 1f);
        shade.raycastTarget = false;
        var padlock = Ui.Panel(lt, "Lock", Ui.TopCenter, new Vector2(0f, -68f), new Vector2(72f, 72f), Color.white, ModeArt.Lock);
        padlock.rectTransform.pivot = new Vector2(0.5f, 1f);
        padlock.raycastTarget = false;
        var info = LobbyUi.Text(lt, "Info", "", Ui.BottomLeft, new Vector2(18f, 80f), new Vector2(CardWidth - 36f, 104f), LobbyUi.SmallSize,
            FontStyle.Normal, TextAnchor.UpperLeft, LobbyUi.TextDim);
        var unlock = LobbyUi.Button(lt, "Unlock", "WATCH AD", Ui.BottomCenter, new Vector2(0f, 14f), new Vector2(CardWidth - 36f, 52f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize);
        // The lookup relies on LobbyUi.Button naming its text child "Label". UIGameEpisode writes
        // the count of watched videos into this text.
        var unlockText = unlock.transform.Find("Label")!.GetComponent<Text>();

        return face.gameObject.AddComponent<UIGameEpisode>(g =>
        {
            g.episodeAttributes = e;
            g.btn_Episode = button;
            g.txt_EpisodeName = name;
            g.img_Complete = bar;
            g.txt_CompletePercentage = percent;
            g.txt_Levels = levels;
            g.pnl_Locked = locked;
            g.pnl_UnLocked = unlocked;
            g.btn_Unlock = unlock;
            g.txt_Info = info;
            g.txt_Unlock = unlockText;
            g.obj_Selected = selected.gameObject;
        });
    }
}
