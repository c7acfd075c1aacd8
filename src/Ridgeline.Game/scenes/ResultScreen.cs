/*
 * Builds the mission report in code, hidden, and returns the MissionComplete component wired to
 * its parts. Build lays out the reward rows, the note, the profile, the bank and the exit buttons;
 * Row, Profile and Bank each make one block and return a holder with references to the labels and
 * images that change later. Those holders go to the component in one initializer, so the panel
 * itself stores nothing. The coaching card comes last, since it hooks onto the component's Filled
 * event. The exits, the note, two rows and the root all start switched off, so they show only once
 * something switches them on.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The mission result panel: four reward rows, the player profile, the treasure bank and the exits.</summary>
public static class ResultScreen
{
    public static MissionComplete Build(Transform parent, GamePlayController c)
    {
        var root = Ui.FullScreen(parent, "MissionComplete", new Color(0f, 0f, 0f, 0.72f));
        // The tuning must have its Ads section: the exclamation mark only quiets the compiler, and
        // a missing section would throw here, before the panel exists.
        root.AddComponent<InterstitialHold>(h => h.seconds = ContentCatalog.Shared.Tuning.Ads!.ResultReveal);
        var panel = Ui.Panel(root.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(1040f, 600f), Ui.PanelColor).transform;
        Ui.Label(panel, "Title", "MISSION REPORT", Ui.TopCenter, new Vector2(0f, -20f), new Vector2(900f, 60f), 44,
            color: Ui.Accent, style: FontStyle.Bold);

        // Six rows of 48 with five gaps of 8 take 328, which just fits the height of 330. A
        // seventh row, or taller ones, would run into the note, which starts at 432, only 6 below
        // the list's end at 426.
        var list = Ui.Node(panel, "Rows", Ui.TopLeft, new Vector2(40f, -96f), new Vector2(520f, 330f));
        list.rectTransform.pivot = new Vector2(0f, 1f);
        list.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.spacing = 8f;
            v.childAlignment = TextAnchor.UpperLeft;
            // Without this, spare room would be shared out among the rows, and the gaps would
            // widen whenever a row hides.
            v.childForceExpandWidth = false;
            v.childForceExpandHeight = false;
        });
        // Shown top to bottom; rows with nothing to say hide and the rest close up.
        var kills = Row(list.transform, "Row0", "Kills", false);
        var others = Row(list.transform, "OtherKills", "Other kills", false);
        var heads = Row(list.transform, "Row1", "Head shots", false);
        var time = Row(list.transform, "Row2", MissionComplete.TimeBonusName, false);
        var levelReward = Row(list.transform, "LevelReward", MissionComplete.LevelRewardName, false);
        var total = Row(list.transform, "Row3", "Total", true);
        // These two rows start hidden and take no room until they are switched on.
        others.obj_Row!.SetActive(false);
        levelReward.obj_Row!.SetActive(false);
        // The order matters to code that reads this array by index: kills, heads, time, total,
        // matching the object names Row0 to Row3. The other kills and level reward rows are handed
        // over separately, so they don't shift these indexes although they stand between them on
        // the panel.
        var rows = new[] { kills, heads, time, total };
        var note = Ui.Label(panel, "Note", "", Ui.TopLeft, new Vector2(40f, -432f), new Vector2(520f, 52f), 18, TextAnchor.UpperLeft,
            new Color(0.8f, 0.84f, 0.9f));
        note.rectTransform.pivot = new Vector2(0f, 1f);
        note.gameObject.SetActive(false);

        var profile = Profile(panel);
        var bank = Bank(panel);

        // Declared ahead of its value because the Next button needs it in its click handler while
        // the component needs the finished button. The lambda captures the variable, not its
        // present null, so a click after Build sees the real component.
        MissionComplete screen = null!;
        var next = Ui.Button(panel, "Next", "NEXT", Ui.BottomRight, new Vector2(-40f, 36f), new Vector2(220f, 64f), () => screen.OnNext(),
            new Color(0.2f, 0.55f, 0.3f, 1f), 28).gameObject;
        // Restart: the same seed (the same waves, spawns and soldier choices) or a fresh one.
        var restart = Ui.Node(panel, "Restart", Ui.BottomRight, new Vector2(-40f, 36f), new Vector2(460f, 64f));
        // With the pivot in the bottom right corner the group spans 40 to 500 from the panel's
        // right edge. Its two buttons of 220 fill the width of 460 with a gap of 20. It stands at
        // the same offset as Next, so the two are meant as alternatives, not to be shown together.
        restart.rectTransform.pivot = new Vector2(1f, 0f);
        Ui.Button(restart.transform, "SameFight", "SAME FIGHT", Ui.BottomRight, Vector2.Zero, new Vector2(220f, 64f), c.OnReplaySameFight,
            fontSize: 26).GetComponent<RectTransform>()!.pivot = new Vector2(1f, 0f);
        Ui.Button(restart.transform, "NewFight", "NEW FIGHT", Ui.BottomLeft, Vector2.Zero, new Vector2(220f, 64f), c.OnReplayNewFight,
            fontSize: 26).GetComponent<RectTransform>()!.pivot = Vector2.Zero;
        var mainMenu = Ui.Button(panel, "MainMenu", "MAIN MENU", Ui.BottomRight, new Vector2(-520f, 36f), new Vector2(220f, 64f), c.OnHome,
            fontSize: 28).gameObject;
        var doubleReward = Ui.Node(panel, "DoubleReward", Ui.BottomLeft, new Vector2(40f, 36f), new Vector2(320f, 64f));
        Ui.Button(doubleReward.transform, "Button", "WATCH AD: x2 REWARD", Ui.Center, Vector2.Zero, new Vector2(320f, 64f), () => { },
            new Color(0.55f, 0.3f, 0.7f, 1f), 22);
        // The exits all start off, so the component's owner decides which ones a given result
        // offers.
        next.SetActive(false);
        restart.SetActive(false);
        mainMenu.SetActive(false);
        doubleReward.SetActive(false);

        screen = root.AddComponent<MissionComplete>(m =>
        {
            m.btn_Next = next;
            m.btn_Restart = restart;
            m.btn_MainMenu = mainMenu;
            m.btn_DoubleReward = doubleReward;
            m.missionCompleteRewards = rows;
            m.otherKillsRow = others;
            m.levelRewardRow = levelReward;
            m.txt_Note = note;
            m.treasureBank = bank;
            m.playerProfile = profile;
            m.offSetPerKill = 25;
            m.offsetPerHeadShot = 40;
            m.offsetForTime = 1;
        });
        // A small or a tall window takes the report as one narrow column, so its words and the card's both stay readable.
        var compact = new CompactReport();
        // The width of 1040 repeats the panel's own width above, so change both together. The
        // callbacks come from one CompactReport instance, so anything it keeps when arranging is
        // there when it puts the layout back.
        var card = CoachingCardView.Beside(root.transform, panel.GetComponent<RectTransform>()!, 1040f, compact.Arrange, panelGrowth: 3f,
            arrangeSmall: compact.Arrange, arrangeLarge: compact.PutBack);
        card.gameObject.SetActive(false);
        // The card is refreshed each time the report is filled, not when it is built, as the
        // result isn't known yet here.
        screen.Filled += _ => CoachingCardView.ShowFor(card, c);
        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Makes one reward row and returns its parts. Inside the width of 520 the caption starts at
    /// 16, the count ends at 360 and the amount runs from 364 to 504. The caption and count boxes
    /// overlap between 210 and 256, which works for short captions because one is aligned left and
    /// the other right. The total row differs only in its tint and amount colour.
    /// </summary>
    private static MissionCompleteReward Row(Transform list, string name, string label, bool total)
    {
        var row = Ui.Panel(list, name, Ui.TopLeft, Vector2.Zero, new Vector2(520f, 48f),
            total ? new Color(0.95f, 0.68f, 0.18f, 0.25f) : new Color(1f, 1f, 1f, 0.06f)).transform;
        row.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        var caption = Ui.Label(row, "Name", label, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(240f, 40f), 26, TextAnchor.MiddleLeft);
        caption.rectTransform.pivot = new Vector2(0f, 0.5f);
        var count = Ui.Label(row, "Count", "", new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(150f, 40f), 24, TextAnchor.MiddleRight,
            new Color(0.8f, 0.84f, 0.9f));
        count.rectTransform.pivot = new Vector2(0f, 0.5f);
        var amount = Ui.Label(row, "Amount", "0", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 40f), 28,
            TextAnchor.MiddleRight, total ? Ui.Accent : Color.white, FontStyle.Bold);
        amount.rectTransform.pivot = new Vector2(1f, 0.5f);
        // The name repeats the caption text, so the time and level rows carry the MissionComplete
        // constants they were made with. The whole row object is kept so that a row can be hidden
        // in one step.
        return new MissionCompleteReward { name = label, txt_Name = caption, txt_Count = count, txt_Amount = amount, obj_Row = row.gameObject };
    }

    /// <summary>
    /// Its top right corner is 40 in and 110 down, so it ends at 250, 20 above the bank. The avatar
    /// ends at 114 and the texts start at 130.
    /// </summary>
    private static PlayerProfileUIAttributes Profile(Transform panel)
    {
        var box = Ui.Panel(panel, "Profile", Ui.TopRight, new Vector2(-40f, -110f), new Vector2(400f, 140f), new Color(1f, 1f, 1f, 0.06f)).transform;
        box.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);
        var icon = Ui.Panel(box, "Avatar", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(100f, 100f), new Color(0.35f, 0.45f, 0.6f));
        icon.rectTransform.pivot = new Vector2(0f, 0.5f);
        var name = Ui.Label(box, "Name", "", Ui.TopLeft, new Vector2(130f, -14f), new Vector2(250f, 36f), 26, TextAnchor.MiddleLeft, style: FontStyle.Bold);
        name.rectTransform.pivot = new Vector2(0f, 1f);
        Ui.Label(box, "LevelCaption", "LEVEL", Ui.TopLeft, new Vector2(130f, -50f), new Vector2(80f, 30f), 20, TextAnchor.MiddleLeft, Ui.Accent)
            .rectTransform.pivot = new Vector2(0f, 1f);
        var level = Ui.Label(box, "Level", "1", Ui.TopLeft, new Vector2(210f, -50f), new Vector2(80f, 30f), 24, TextAnchor.MiddleLeft, style: FontStyle.Bold);
        level.rectTransform.pivot = new Vector2(0f, 1f);
        var bar = Ui.Bar(box, "LevelBar", Ui.BottomLeft, new Vector2(130f, 16f), new Vector2(250f, 16f), new Color(0.3f, 0.75f, 0.95f));
        // Ui.Bar returns the inner image that shows the level, while its parent frame holds the
        // placement, so the pivot is set on the parent.
        bar.transform.parent!.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0f);
        var perks = Ui.Label(box, "Perks", "0/100", Ui.BottomLeft, new Vector2(130f, 36f), new Vector2(250f, 22f), 20, TextAnchor.MiddleLeft);
        perks.rectTransform.pivot = new Vector2(0f, 0f);
        return new PlayerProfileUIAttributes
        {
            img_PlayerIcon = icon, txt_PlayerName = name, txt_PlayerLevel = level, img_PlayerLevelBar = bar, txt_PlayerPerkPoints = perks,
        };
    }

    /// <summary>
    /// Stands 270 down, in line with the profile box. The bar's width of 368 leaves 16 on each side
    /// of the box's 400, the same margin as the texts.
    /// </summary>
    private static TreasureBank Bank(Transform panel)
    {
        var box = Ui.Panel(panel, "TreasureBank", Ui.TopRight, new Vector2(-40f, -270f), new Vector2(400f, 170f), new Color(1f, 1f, 1f, 0.06f)).transform;
        box.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);
        Ui.Label(box, "Caption", "TREASURE BANK", Ui.TopLeft, new Vector2(16f, -12f), new Vector2(220f, 30f), 20, TextAnchor.MiddleLeft, Ui.Accent,
            FontStyle.Bold).rectTransform.pivot = new Vector2(0f, 1f);
        var value = Ui.Label(box, "Value", "0/1000", Ui.TopRight, new Vector2(-16f, -12f), new Vector2(140f, 30f), 20, TextAnchor.MiddleRight);
        value.rectTransform.pivot = new Vector2(1f, 1f);
        var bar = Ui.Bar(box, "Bar", Ui.TopCenter, new Vector2(0f, -56f), new Vector2(368f, 22f), new Color(0.95f, 0.8f, 0.25f));
        bar.transform.parent!.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        var filled = Ui.Label(box, "Filled", "0% Filled", Ui.TopLeft, new Vector2(16f, -88f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft);
        filled.rectTransform.pivot = new Vector2(0f, 1f);
        var breakButton = Ui.Button(box, "Break", "BREAK", Ui.BottomRight, new Vector2(-16f, 12f), new Vector2(140f, 44f), () => { },
            new Color(0.75f, 0.5f, 0.1f, 1f), 22);
        // Hidden at first, so the bank shows only its value and bar until the button is switched
        // on.
        breakButton.gameObject.SetActive(false);
        return new TreasureBank
        {
            txt_TreasureBankValue = value, txt_TreasureBankFilled = filled, img_TreasureBankFillBar = bar, btn_BreakTreasureBank = breakButton,
        };
    }
}
