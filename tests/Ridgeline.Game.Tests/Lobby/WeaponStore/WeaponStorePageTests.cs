/*
 * Drives the lobby's weapon page through a headless StoreLobby: objects are found by path, pressed
 * as a player would press them, and the labels, active flags and stored integers are read back.
 * Tab and View assert that their press landed, while Listed and Detail read what the page shows
 * afterwards. A test has to choose the tab before it views a weapon, since View searches only the
 * rows of the list. Time moves only when a test steps or runs the host, which is how turning,
 * easing and page changes are measured.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class WeaponStorePageTests
{
    private const UIScreenType Page = UIScreenType.WeaponSelection;

    private static GameObject Entries(StoreLobby l) => l.Host.Get("UIRoot/WeaponSelection/Content/List/Entries");

    /// <summary>
    /// Keeps the sibling order and skips inactive rows, so comparing the result with an array
    /// checks the filter and the sorting together.
    /// </summary>
    private static string[] Listed(StoreLobby l)
    {
        var t = Entries(l).transform;
        return Enumerable.Range(0, t.childCount).Select(t.GetChild).Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.name).ToArray();
    }

    private static GameObject Detail(StoreLobby l, string name) => l.Host.Get("UIRoot/WeaponSelection/Content/Detail/" + name);

    /// <summary>
    /// Click reports whether the press reached its target. Asserting it here makes a covered or
    /// missing tab fail at once instead of as a puzzling mismatch later.
    /// </summary>
    private static void Tab(StoreLobby l, string tab) => Assert.True(l.Host.Click("UIRoot/WeaponSelection/Content/Tab" + tab));

    /// <summary>
    /// The lookup is by child name, so the weapon must be spelled exactly as its list row is.
    /// </summary>
    private static void View(StoreLobby l, string weapon) => Assert.True(l.Host.Click(Entries(l).transform.Find(weapon)!.gameObject));

    [Fact]
    public void OwnedWeaponsComeFirstInEachTabAndThePistolIsViewedFirst()
    {
        // The store marks ownership with 1 under the weapon's name. The HEAVY check below relies
        // on this to expect Negev ahead of M-134 Gatling.
        using var l = new StoreLobby(Page, setUp: s => s.SetInt("Negev", 1));
        Assert.Equal(new[] { "Pistol" }, Listed(l));
        Assert.Equal("Pistol", Detail(l, "WeaponName").GetComponent<Text>()!.text);
        Tab(l, "ASSAULT");
        Assert.Equal(new[] { "MP-5", "AK-47", "M4", "Nova", "PDR", "SC Rifle" }, Listed(l));
        // No row was pressed: changing the tab also moves the view to the first weapon of the new
        // list.
        Assert.Equal("MP-5", Detail(l, "WeaponName").GetComponent<Text>()!.text);
        Assert.Equal("ASSAULT", Detail(l, "WeaponType").GetComponent<Text>()!.text);
        Tab(l, "HEAVY");
        Assert.Equal(new[] { "Negev", "M-134 Gatling" }, Listed(l));
        Tab(l, "SNIPER");
        Assert.Equal(new[] { "Barrett M82", "R93", "TAC-50" }, Listed(l));
    }

    [Fact]
    public void TheViewedWeaponAloneStandsOnTheTurntableWhichTurnsAndFollowsADrag()
    {
        using var l = new StoreLobby(Page);
        var view = l.Host.Get("UIRoot/WeaponSelection/Content/Detail/Showcase/View").GetComponent<ShowcaseView>()!;
        var shown = view.turntable!.Children.Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.name).ToArray();
        Assert.Equal(new[] { "Pistol" }, shown);
        // The gain over one second is compared with turnSpeed, give or take a tenth. A plain
        // difference works only while yaw does not wrap in that second, which is why the drag
        // check below uses DeltaAngle.
        float before = view.yaw;
        l.Host.RunFor(1f);
        Assert.InRange(view.yaw - before, view.turnSpeed * 0.9f, view.turnSpeed * 1.1f);

        var centre = l.Host.CenterOf(view.gameObject);
        float start = view.yaw;
        // A drag of 200 to the left must raise yaw by 200 times dragTurn, so the sign is reversed,
        // with 10 degrees of slack on either side.
        l.Host.Drag(centre, centre + new Vector2(-200f, 0f));
        Assert.InRange(Mathf.DeltaAngle(start, view.yaw), 200f * view.dragTurn - 10f, 200f * view.dragTurn + 10f);
        float held = view.yaw;
        // Half the resume delay is too short for the turntable to start again, so yaw must be
        // exactly equal, not just close.
        l.Host.RunFor(view.resumeAfter * 0.5f);
        Assert.Equal(held, view.yaw);

        Tab(l, "SNIPER");
        shown = view.turntable.Children.Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.name).ToArray();
        Assert.Equal(new[] { "Barrett M82" }, shown);
        Assert.True(view.stageCamera!.enabled);
        Assert.NotNull(view.stageCamera.targetTexture);
    }

    [Fact]
    public void StatBarsEaseTowardsTheViewedWeaponsValues()
    {
        using var l = new StoreLobby(Page);
        Tab(l, "SNIPER");
        var bar = Detail(l, "DAMAGEBar").transform.Find("Fill")!.GetComponent<Image>()!;
        // The record is the Barrett M82's because the SNIPER tab opens on that weapon.
        var tac = ContentCatalog.Shared.Weapons.First(w => w.WeaponName == "Barrett M82");
        // After two steps the bar must still be short of its value, and 1.5 s later it must match
        // to two decimals. The first check rules out a jump, the second a bar that never arrives.
        l.Host.Step(2);
        Assert.True(bar.fillAmount < tac.WeaponDamage - 0.01f);
        l.Host.RunFor(1.5f);
        Assert.Equal(tac.WeaponDamage, bar.fillAmount, 2);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 1200 coins buy the weapon and leave 0, while
    /// 1199 are refused and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(1200, true, 0)]
    [InlineData(1199, false, 1199)]
    public void BuyingTheAk47WithExactlyItsPriceOrOneCoinShort(int coin, bool bought, int coinAfter)
    {
        using var l = new StoreLobby(Page, coin);
        Tab(l, "ASSAULT");
        View(l, "AK-47");
        var buy = Detail(l, "Buy");
        Assert.Equal("1200", l.Label(buy));
        Assert.False(Detail(l, "Equip").activeSelf);
        Assert.True(l.Host.Click(buy));
        Assert.True(l.PopupOpen);
        // Coins and ownership are read while the popup is still open, so the purchase has to be
        // settled by the press and not by closing the popup.
        Assert.Equal(coinAfter, l.Coin);
        Assert.Equal(bought, l.Store.GetInt("AK-47") == 1);
        if (bought)
        {
            Assert.Equal(("Congratulations!", "You have successfully purchased AK-47 ."), (l.PopupTitle, l.PopupText));
            Assert.Equal("OK", l.Navigator.popup!.button1Text!.text);
        }
        else
        {
            Assert.Equal(("Sorry!", "You don't have enough coins to purchase this weapon."), (l.PopupTitle, l.PopupText));
            Assert.Equal("Cancel", l.Navigator.popup!.button1Text!.text);
        }
        // The popup covers the page, and the 3D view steps aside: a second press never reaches Buy.
        var view = l.Host.Get<RawImage>("UIRoot/WeaponSelection/Content/Detail/Showcase/View");
        Assert.False(view.enabled);
        Assert.False(l.Host.Click(buy));
        Assert.True(l.ClosePopup());
        Assert.True(view.enabled);
        Assert.False(l.PopupOpen);
        Assert.Equal(coinAfter, l.Coin);
        // Buy and Equip trade places: one is shown for a weapon still to be bought, the other for
        // an owned one.
        Assert.Equal(!bought, buy.activeSelf);
        Assert.Equal(bought, Detail(l, "Equip").activeSelf);
        var status = Entries(l).transform.Find("AK-47")!.Find("Status")!.GetComponent<Text>()!.text;
        Assert.Equal(bought ? "OWNED" : "1200", status);
    }

    /// <summary>
    /// Invoking onClick directly goes past the popup that would stop a real second press, so the
    /// purchase itself must refuse to run twice. From 5000 coins one M4 leaves 3000; a second debit
    /// would leave 1000.
    /// </summary>
    [Fact]
    public void ADoubleTriggerOfBuyDebitsOnce()
    {
        using var l = new StoreLobby(Page, 5000);
        Tab(l, "ASSAULT");
        View(l, "M4");
        var buy = Detail(l, "Buy").GetComponent<Button>()!;
        buy.onClick.Invoke();
        buy.onClick.Invoke();
        Assert.Equal(3000, l.Coin);
        Assert.Equal(1, l.Store.GetInt("M4"));
    }

    [Fact]
    public void EquipStoresTheViewedOwnedWeaponAndTurnsIntoEquipped()
    {
        using var l = new StoreLobby(Page);
        var equip = Detail(l, "Equip");
        Assert.Equal("EQUIP", l.Label(equip));
        Assert.True(l.Host.Click(equip));
        Assert.Equal(0, l.Store.GetInt(GameConfiguration.gameSelectedWeapon));
        Assert.Equal("EQUIPPED", l.Label(equip));
        Assert.False(equip.GetComponent<Button>()!.interactable);
        Tab(l, "ASSAULT");
        // One Equip button serves whichever weapon is viewed. It reads EQUIP again for the MP-5,
        // which is not the equipped one, and disappears for the AK-47, which is not owned.
        Assert.Equal("EQUIP", l.Label(equip));
        View(l, "AK-47");
        Assert.False(equip.activeSelf);
        Assert.Equal(0, l.Store.GetInt(GameConfiguration.gameSelectedWeapon));
    }

    [Fact]
    public void TheShowcaseCamerasDrawOnlyWhileTheirPageCanBeSeen()
    {
        // Starting on the main menu gives both cameras a state in which neither page is visible,
        // so the later check shows that only the visited page's camera wakes.
        using var l = new StoreLobby(UIScreenType.MainMenu);
        var weapons = l.Host.Get("UIRoot/WeaponSelection/Content/Detail/Showcase/View").GetComponent<ShowcaseView>()!;
        var mates = l.Host.Get("UIRoot/CampanionSelection/Content/Detail/Showcase/View").GetComponent<ShowcaseView>()!;
        Assert.False(weapons.stageCamera!.enabled);
        Assert.False(mates.stageCamera!.enabled);
        l.Navigator.GoToScreen(UIScreenType.WeaponSelection);
        l.Host.RunFor(1f);
        Assert.True(weapons.stageCamera.enabled);
        Assert.False(mates.stageCamera.enabled);
    }

    [Fact]
    public void TheViewsTextureFollowsTheWindowSoItStaysSharp()
    {
        using var l = new StoreLobby(Page);
        var view = l.Host.Get("UIRoot/WeaponSelection/Content/Detail/Showcase/View").GetComponent<ShowcaseView>()!;
        var texture = view.stageCamera!.targetTexture!;
        Assert.Equal((744, 300), (texture.width, texture.height));
        RenderWorld.Of(l.Host.World).SetScreenSize(1920, 1080);
        l.Host.Step(2);
        // Both sides grow by 1.5 (744 to 1116, 300 to 450), which keeps the proportions. The same
        // texture reference is read again, so it must be resized in place and not swapped for
        // another.
        Assert.Equal((1116, 450), (texture.width, texture.height));
    }

    [Fact]
    public void TheViewShowsTheWeaponsNumbersInPlay()
    {
        using var l = new StoreLobby(Page);
        var figures = l.Host.Get<Text>("UIRoot/WeaponSelection/Content/Detail/Showcase/Figures");
        Assert.Equal("22 DAMAGE   4 SHOTS/S   8 ROUNDS   60 M", figures.text);
        Tab(l, "ASSAULT");
        View(l, "Nova");
        // Nova's damage is written as a product where the pistol's is a single number. Only the
        // start of the line is compared, so its rounds and range go unchecked.
        Assert.StartsWith("14×8 DAMAGE   1.3 SHOTS/S", figures.text);
    }
}
