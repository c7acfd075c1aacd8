/*
 * Shows the stored profile and writes the player's choices back to GameConfiguration. Awake wires
 * the portrait buttons; Start then restores the avatar, fills the page through InitScreen and
 * builds the flag buttons through InitRegionPanel. The store, not the widgets, holds the state: a
 * press saves an index first, and the pictures are then looked up from the saved value. A flag
 * button saves its own index and calls InitScreen, which redraws the page and moves the frame.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The profile page: the name (stored exactly as typed when the edit ends), the avatar picked from
/// the portraits, the region picked from the flags, and the player's eight match statistics.
/// </summary>
public sealed class UIProfileScreen : Component
{
    /// <summary>The avatar choices in portrait order; each one's selection ring is its "animation".</summary>
    public Button[] icons = Array.Empty<Button>();
    /// <summary>
    /// Matched to the icons by position: choosing portrait 2 lights ring 2 and turns the others
    /// off.
    /// </summary>
    public GameObject[] iconRings = Array.Empty<GameObject>();
    public Image? currentIcon;
    public Text? txt_Kills, txt_Headshots, txt_TotalTDMMatches, txt_TotalTDMWins, txt_TotalTDMLost, txt_TotalVsMatches, txt_TotalVsWins, txt_TotalVsLost;
    public InputField? playerName;
    public Image? img_Region;
    public Text? txt_Region;
    public Template? itemRegion;
    public Transform? pnl_Regions;
    public UIScreen? screen;
    /// <summary>The portraits and region flags, in the order of the stored "playerIcon" and "playerRegion".</summary>
    public Sprite[] avatarIcons = Array.Empty<Sprite>();
    /// <summary>
    /// One region button is made for each flag. The same stored index also picks a name from
    /// LobbyContent's Regions, so both lists must keep the same order.
    /// </summary>
    public Sprite[] countryFlags = Array.Empty<Sprite>();

    protected override void Awake()
    {
        screen ??= GetComponent<UIScreen>();
        for (int i = 0; i < icons.Length; i++)
        {
            // A for loop has one variable shared by its lambdas; without this copy each button
            // would pass the final value, icons.Length.
            int index = i;
            icons[i].onClick.AddListener(() => OnIconChange(index));
        }
    }

    protected override void Start()
    {
        playerName?.onEndEdit.AddListener(_ => OnCreate());
        int stored = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerIcon);
        // Max keeps the count at 1 or more when no icons are set. Where the index differs from the
        // stored value it is written back, so the ring and the picture, which is read from the
        // store, agree.
        int shown = StoredChoice.Index(stored, Math.Max(icons.Length, 1));
        OnIconChange(shown, store: stored != shown);
        InitScreen();
        InitRegionPanel();
    }

    public void OnIconChange(int i) => OnIconChange(i, store: true);

    private void OnIconChange(int i, bool store)
    {
        // Must come before the picture is set, because that lookup reads the stored key and not i.
        if (store) GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerIcon, i);
        for (int k = 0; k < iconRings.Length; k++) iconRings[k].SetActive(k == i);
        if (currentIcon != null) currentIcon.sprite = StoredChoice.Of(avatarIcons, GameConfiguration.gamePlayerIcon);
        GameConfiguration.PlayButtonSound();
    }

    private static string Stat(string key) => GameConfiguration.GetGameIntegerGameValue(key).ToString(CultureInfo.InvariantCulture);

    public void InitScreen()
    {
        Set(txt_Kills, GameConfiguration.gameKillsKey);
        Set(txt_Headshots, GameConfiguration.gameHeadShotsKey);
        Set(txt_TotalTDMMatches, GameConfiguration.gameTotalTDMMatches);
        Set(txt_TotalTDMWins, GameConfiguration.gameTotalTDMWins);
        Set(txt_TotalTDMLost, GameConfiguration.gameTotalTDMLost);
        Set(txt_TotalVsMatches, GameConfiguration.gameTotalVsMatches);
        Set(txt_TotalVsWins, GameConfiguration.gameTotalVsWins);
        Set(txt_TotalVsLost, GameConfiguration.gameTotalVsLost);
        var name = GameConfiguration.GetPlayerName();
        if (playerName != null)
        {
            playerName.SetTextWithoutNotify(name);
            if (playerName.placeholder is Text hint) hint.text = name;
        }
        if (img_Region != null) img_Region.sprite = StoredChoice.Of(countryFlags, GameConfiguration.gamePlayerRegion);
        if (txt_Region != null)
        {
            var regions = LobbyContent.Shared.Regions;
            int r = StoredChoice.Index(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerRegion), regions.Count);
            txt_Region.text = regions.Count > 0 ? regions[r] : "";
        }
        // Does nothing on the first pass from Start, when no flag buttons exist yet;
        // InitRegionPanel repeats it once they do.
        ShowChosenRegion();
        // Listeners of OnShow also run after each region press, since that press calls InitScreen.
        screen?.OnShow.Invoke();
    }

    private static void Set(Text? t, string key)
    {
        if (t != null) t.text = Stat(key);
    }

    /// <summary>
    /// Each call adds a whole new set of buttons, so Start calls it once and the repeatable
    /// InitScreen leaves it out.
    /// </summary>
    public void InitRegionPanel()
    {
        if (itemRegion == null || pnl_Regions == null) return;
        var flags = countryFlags;
        for (int i = 0; i < flags.Length; i++)
        {
            var item = Instantiate(itemRegion, pnl_Regions).GetComponent<UIItemRegion>();
            if (item == null) continue;
            item.profile = this;
            item.Init(flags[i], i);
            _regions.Add(item);
        }
        ShowChosenRegion();
    }

    private readonly List<UIItemRegion> _regions = new();

    private void ShowChosenRegion()
    {
        int chosen = StoredChoice.Index(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerRegion), Math.Max(countryFlags.Length, 1));
        foreach (var r in _regions) r.SetChosen(r.regionIndex == chosen);
    }

    /// <summary>The name as typed, an empty one included.</summary>
    public void OnCreate()
    {
        // Without a field there is no text to read, and the stored name stays as it is.
        if (playerName == null) return;
        GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerNameKey, playerName.text);
    }
}
