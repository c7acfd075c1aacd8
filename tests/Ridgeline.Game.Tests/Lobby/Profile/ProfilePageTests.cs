/*
 * Opens the lobby on the profile page and checks that typing a name or clicking a flag or avatar
 * reaches the store and the texts drawn from it. It also checks that the frame marks just the
 * chosen region, and that the page's panels keep a margin around their children.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ProfilePageTests
{
    [Fact]
    public void TheProfileStoresANameAsTypedAndARegionRefreshesIt()
    {
        using var f = new LobbyFixture(UIScreenType.Profile, before: s => { s.SetInt("Default", 1); s.SetInt("totalKills", 42); });
        f.Host.RunFor(0.5f);
        Assert.Equal("42", f.Host.TextOf("UIRoot/Profile/Stats/RowKills/Value"));
        f.Host.TypeInto("UIRoot/Profile/Card/NameField", "Kodiak");
        Assert.Equal("Kodiak", f.Store.GetString("playerName"));
        // The main menu's header must follow the name too, although the profile is the page in
        // use.
        Assert.Equal("Kodiak", f.Host.TextOf("UIRoot/MainMenu/Header/Player/Name"));
        var flags = f.Host.Get("UIRoot/Profile/Regions/Flags").transform;
        Assert.Equal(LobbyContent.Shared.Regions.Count, flags.childCount);
        // A flag's position among its siblings is the region's index: the third flag stores 2.
        f.Host.Click(flags.GetChild(2).gameObject);
        Assert.Equal(2, f.Store.GetInt("playerRegion"));
        Assert.Equal(LobbyContent.Shared.Regions[2], f.Host.TextOf("UIRoot/Profile/Card/Region"));
        f.Host.Click("UIRoot/Profile/Avatars/Avatar3");
        Assert.Equal(3, f.Store.GetInt("playerIcon"));
    }

    [Fact]
    public void TheChosenRegionIsFramedAndTheFrameFollowsTheChoice()
    {
        using var f = new LobbyFixture(UIScreenType.Profile, before: s => { s.SetInt("Default", 1); s.SetInt("playerRegion", 4); });
        f.Host.RunFor(0.5f);
        var flags = f.Host.Get("UIRoot/Profile/Regions/Flags").transform;
        // Reads the frames afresh on each call, so the same helper serves before and after the
        // click.
        bool[] Framed() => Enumerable.Range(0, flags.childCount).Select(i => flags.GetChild(i).Find("Selected")!.gameObject.activeInHierarchy).ToArray();
        // Comparing the whole sequence also proves that no second flag is framed.
        Assert.Equal(Enumerable.Range(0, flags.childCount).Select(i => i == 4), Framed());
        f.Host.Click(flags.GetChild(1).gameObject);
        Assert.Equal(Enumerable.Range(0, flags.childCount).Select(i => i == 1), Framed());
    }

    [Fact]
    public void EveryPartOfTheProfileSitsInsideItsPanelWithAMargin()
    {
        using var f = new LobbyFixture(UIScreenType.Profile);
        f.Host.RunFor(0.5f);
        foreach (var name in new[] { "Card", "Avatars", "Regions", "Stats" })
        {
            var panel = f.Host.Get("UIRoot/Profile/" + name);
            var box = panel.rectTransform.GetCanvasRect();
            for (int i = 0; i < panel.transform.childCount; i++)
            {
                var child = panel.transform.GetChild(i).gameObject;
                var r = child.rectTransform.GetCanvasRect();
                // The smallest of the four side gaps; it turns negative when a child sticks out.
                // In a box from 0 to 100, a child from 12 to 95 leaves gaps of 12 and 5, so the
                // margin is at most 5 and the check fails.
                float margin = MathF.Min(MathF.Min(r.min.X - box.min.X, box.max.X - r.max.X), MathF.Min(r.min.Y - box.min.Y, box.max.Y - r.max.Y));
                Assert.True(margin >= 12f, $"{name}/{child.name} is {margin} from its panel's edge");
            }
        }
    }
}
