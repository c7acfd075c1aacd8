using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// How each lobby page stands in a tall window (see <see cref="TallLayout"/>): its blocks in reading
/// order, by the paths of their parts under the page. A page not listed keeps its wide layout. The
/// title bar's Back button and coin counter grow with the window's readability too.
/// </summary>
public static class LobbyTallLayouts
{
    private sealed record BlockSpec(string[] Parts, int Columns = 0, TallLayout.Pin Pin = TallLayout.Pin.Middle, bool Fill = false, float MaxGrowth = 0f,
        Action<RectTransform>? Arrange = null);

    private static BlockSpec B(params string[] parts) => new(parts);

    private static readonly Dictionary<UIScreenType, BlockSpec[]> Pages = new()
    {
        [UIScreenType.MainMenu] =
        [
            new(["GameTitle", "Tagline"], Pin: TallLayout.Pin.Top),
            new(["Tips"], Pin: TallLayout.Pin.Top),
            new(["KeptMission"], Pin: TallLayout.Pin.Top),
            new(["Shade", "Play", "Store", "Settings", "RateUs", "MoreGames", "LeaderBoard"], Pin: TallLayout.Pin.Bottom),
            new(["TreasureBank"], Pin: TallLayout.Pin.Bottom),
        ],
        [UIScreenType.Settings] = [B("Game"), B("Display")],
        [UIScreenType.LevelSelection] = [B("Content/Levels"), B("Content/Info")],
        [UIScreenType.WeaponSelection] =
        [
            B("Content/TabPISTOL", "Content/TabASSAULT", "Content/TabSNIPER", "Content/TabHEAVY", "Content/List"),
            B("Content/Detail"),
        ],
        [UIScreenType.CampanionSelection] = [B("Content/List"), B("Content/Detail")],
        [UIScreenType.Store] =
        [
            B("Content/Heading", "Content/Hint"),
            new(["Content/Offer0", "Content/Offer1", "Content/Offer2"], Columns: 1),
            B("Content/Weapons", "Content/Companions"),
        ],
        [UIScreenType.Loading] = [B("Title", "Loading", "Bar"), B("Hint")],
        [UIScreenType.EnvironmentSelection] =
        [
            new(["Content/Group/Episode0", "Content/Group/Episode1", "Content/Group/Episode2"], Columns: 1),
            B("Content/Group/Next"),
            B("Content/Group/Hint"),
        ],
        [UIScreenType.Profile] = [new(["Card", "Stats"], Columns: 2), B("Avatars", "Regions")],
        [UIScreenType.ModeSelection] =
        [
            new(["Content/Group/Map"], MaxGrowth: 1.6f, Arrange: ModeSelectionPage.ArrangeTallStrip),
            new(["Content/Group/Mode0", "Content/Group/Mode1", "Content/Group/Mode2", "Content/Group/Mode3", "Content/Group/Mode4"], Columns: 2),
            B("Content/Group/Hint"),
        ],
        [UIScreenType.TDMTeams] = [B("TeamA"), B("Versus"), B("TeamB"), B("Details")],
        [UIScreenType.LeaderBoard] = [B("Tab0", "Tab1", "Tab2"), B("Board")],
        // The bindings list scrolls, so it takes the height the look and crosshair panels leave under it.
        [UIScreenType.Controls] =
        [
            new(["Content/Controls/Bindings"], Fill: true),
            new(["Content/Controls/Options"], MaxGrowth: 1.6f),
            new(["Content/Controls/Crosshair"], MaxGrowth: 1.6f),
        ],
    };

    /// <summary>Gives a page built for a wide window its tall layout, if it has one.</summary>
    public static void Attach(UIScreen page)
    {
        var bar = page.transform.Find("TitleBar") ?? page.transform.Find("Header");
        var pieces = new List<ReadableSize>();
        if (bar != null)
            for (int i = 0; i < bar.childCount; i++)
            {
                // Its buttons (Back, and Controls or Refresh beside the title), the coin counter and the player card.
                var piece = bar.GetChild(i);
                if (piece.gameObject.GetComponent<Button>() != null || piece.name is "Coins" or "Player")
                    pieces.Add(HudWidgets.Readable(piece.gameObject).GetComponent<ReadableSize>()!);
            }
        var tallBar = bar == null ? null : page.gameObject.AddComponent<TallBar>(b => { b.bar = bar.gameObject.rectTransform; b.pieces = pieces.ToArray(); });
        if (!Pages.TryGetValue(page.screenID, out var blocksOfPage)) return;
        var blocks = new List<TallLayout.Block>(blocksOfPage.Length);
        foreach (var block in blocksOfPage)
        {
            var parts = block.Parts.Select(p => page.transform.Find(p)).Where(t => t != null).Select(t => t!.gameObject.rectTransform).ToArray();
            if (parts.Length == 0) continue;
            blocks.Add(new TallLayout.Block { parts = parts, columns = block.Columns, pin = block.Pin, fill = block.Fill, maxGrowth = block.MaxGrowth, arrange = block.Arrange });
        }
        var layout = page.gameObject.AddComponent<TallLayout>(l =>
        {
            l.blocks = blocks.ToArray();
            l.top = bar != null ? bar.gameObject.rectTransform.sizeDelta.Y + 16f : 24f;
        });
        if (tallBar != null) tallBar.layout = layout;
    }
}
