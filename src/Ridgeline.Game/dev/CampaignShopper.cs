using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// The campaign bot's shopping before a mission, clicked through the real pages from the main page:
/// Store, then Weapons, where it buys the cheapest weapon for sale that leaves at least
/// <see cref="KeepAtLeast"/> coins and equips it; once in a run, as soon as one leaves as much, it
/// first buys and equips a companion the same way. Each buy prints <c>purchase item=NAME price=P coin=C</c> (spaces in the name become
/// "_") once the store has saved it, and it ends back on the main page.
/// </summary>
public sealed class CampaignShopper
{
    public const int KeepAtLeast = 300;
    /// <summary>Game time any one click may wait for its widget.</summary>
    public const float StepSeconds = 30f;

    private readonly ICampaignHands _host;

    /// <summary>Sum of every printed price.</summary>
    public int Spent { get; private set; }
    public int Purchases { get; private set; }
    public bool BoughtCompanion { get; private set; }
    public string? FailReason { get; private set; }

    public CampaignShopper(HeadlessHost host, TextWriter output) : this(new HeadlessHands(host), output) { }

    public CampaignShopper(ICampaignHands host, TextWriter output)
    {
        _host = host;
        CampaignLines.Route(host, output);
    }

    private KeyValueStore Store => _host.World.Store;
    private GameObject? Find(string path) => _host.World.Scenes.FindByPath(path);
    private int Coin => Store.GetInt(GameConfiguration.gameGoldKey);
    private UIManager? Navigator => EngineObject.FindObjectOfType<UIManager>();

    /// <summary>One visit from the main page; false (with <see cref="FailReason"/>) when a page or widget never came.</summary>
    public bool Shop()
    {
        if (!CloseStartOffer()) return false;
        if (!Open(UIScreenType.Store, "UIRoot/MainMenu/Store", "the store")) return false;
        // The one companion goes first, as soon as one leaves enough; weapons take what is left.
        if (!BoughtCompanion && Cheapest(Mates()) is { } mate)
        {
            if (!Open(UIScreenType.CampanionSelection, "UIRoot/Store/Content/Companions", "the companion store")) return false;
            if (!BuyCompanion(mate)) return false;
            if (!Back(UIScreenType.Store)) return false;
        }
        if (!Open(UIScreenType.WeaponSelection, "UIRoot/Store/Content/Weapons", "the weapon store")) return false;
        if (!BuyWeapon()) return false;
        if (!Back(UIScreenType.Store)) return false;
        return Back(UIScreenType.MainMenu) && CloseStartOffer();
    }

    private const string StartOffer = "UIRoot/MainMenu/StartOffer";

    /// <summary>The main page's one-time offer of free supplies covers it: "Later", as a player in a hurry would.</summary>
    private bool CloseStartOffer()
    {
        if (Find(StartOffer) is not { activeInHierarchy: true }) return true;
        return Press(StartOffer + "/Window/Later", "the start offer's Later button")
               && WaitFor(() => Find(StartOffer) is not { activeInHierarchy: true }, "the start offer to close");
    }

    private IEnumerable<(string name, int price, bool forSale)> Guns()
    {
        var store = EngineObject.FindObjectOfType<WeaponStore>();
        if (store == null) yield break;
        foreach (var w in store.weapons)
            yield return (w.WeaponName, w.purchasingAttributes.weaponPrice, w.isWeaponPurchaseable && StoreRules.IsForSale(w));
    }

    private IEnumerable<(string name, int price, bool forSale)> Mates()
    {
        var store = EngineObject.FindObjectOfType<CampanionStore>();
        if (store == null) yield break;
        foreach (var c in store.campanions)
            if (c.isAvailable) yield return (c.name, c.purchasingAttributes.weaponPrice, c.isCampanionPurchaseable && StoreRules.IsForSale(c));
    }

    /// <summary>The cheapest item for sale that leaves <see cref="KeepAtLeast"/> coins (the first of equal prices), or null.</summary>
    public (string name, int price)? Cheapest(IEnumerable<(string name, int price, bool forSale)> items)
    {
        (string name, int price)? best = null;
        int coin = Coin;
        foreach (var (name, price, forSale) in items)
            if (forSale && coin - price >= KeepAtLeast && (best == null || price < best.Value.price)) best = (name, price);
        return best;
    }

    private bool BuyWeapon()
    {
        if (Cheapest(Guns()) is not { } gun) return true;
        var store = EngineObject.FindObjectOfType<WeaponStore>()!;
        var weapon = store.weapons.First(w => w.WeaponName == gun.name);
        const string page = "UIRoot/WeaponSelection/Content/";
        string tab = WeaponStore.ClassNames[WeaponStore.TabOf(weapon.type)];
        if (!Press(page + "Tab" + tab, tab + " tab")) return false;
        var entry = store.ref_Weapons.First(e => e.weaponAttributes == weapon);
        if (!Press(entry.gameObject, gun.name + " in the list")) return false;
        if (!Buy(page + "Detail/Buy", gun.name, gun.price)) return false;
        if (!Press(page + "Detail/Equip", "EQUIP")) return false;
        return Store.GetInt(GameConfiguration.gameSelectedWeapon) == weapon.weaponIndex || Fail(gun.name + " was not equipped");
    }

    private bool BuyCompanion((string name, int price) mate)
    {
        var store = EngineObject.FindObjectOfType<CampanionStore>()!;
        var item = store.ref_Campanions.First(e => e.campanionAttributes?.name == mate.name);
        const string page = "UIRoot/CampanionSelection/Content/";
        if (!Press(item.gameObject, mate.name + " in the list")) return false;
        if (!Buy(page + "Detail/Buy", mate.name, mate.price)) return false;
        BoughtCompanion = true;
        if (!Press(page + "Detail/Equip", "EQUIP")) return false;
        return Store.GetInt(GameConfiguration.gameSelectedCampanion) == item.campanionAttributes!.index || Fail(mate.name + " was not equipped");
    }

    /// <summary>Presses Buy, checks the store debited the price once and granted the item, prints the line and closes the popup.</summary>
    private bool Buy(string buyPath, string name, int price)
    {
        int before = Coin;
        if (!Press(buyPath, "Buy for " + name)) return false;
        if (!WaitFor(() => Navigator?.isPopupOpen == true, "the purchase popup")) return false;
        if (Store.GetInt(name) != 1 || Coin != before - price) return Fail(name + " was not bought for " + price);
        Spent += price;
        Purchases++;
        if (!CampaignLines.Print(_host, string.Create(CultureInfo.InvariantCulture, $"purchase item={name.Replace(' ', '_')} price={price} coin={Coin}")))
            return Fail("the purchase of " + name + " could not be saved");
        // The popup slides in before its button holds still.
        for (int i = (int)MathF.Ceiling(1f / _host.FixedStep); i > 0; i--) _host.Step();
        var ok = Navigator?.popup?.button1;
        if (!Press(ok?.gameObject, "the popup's OK")) return false;
        return WaitFor(() => Navigator?.isPopupOpen == false, "the popup to close");
    }

    private bool Open(UIScreenType page, string buttonPath, string what) =>
        Press(buttonPath, "the way to " + what) && WaitFor(() => Shown(page), what);

    private bool Back(UIScreenType to)
    {
        var active = Navigator?.activeScreen;
        if (active == null) return Fail("no page is shown");
        return Press(active.backButton?.gameObject, "Back on " + active.screenID) && WaitFor(() => Shown(to), to + " after Back");
    }

    private bool Shown(UIScreenType page)
    {
        var a = Navigator?.activeScreen;
        return a != null && a.screenID == page && a.visibility && !a.isFading;
    }

    private bool Press(string path, string what) => Press(Find(path), what);

    private bool Press(GameObject? widget, string what)
    {
        if (widget == null) return Fail("no " + what);
        if (!WaitFor(() => !CampaignBot.AdUp && _host.IsClickable(widget), what + " to be clickable")) return false;
        return _host.Click(widget) || Fail(what + " was covered");
    }

    // An ad left over the page (after a lost mission, say) is closed as a player would, then the wait goes on.
    private bool WaitFor(Func<bool> condition, string what)
    {
        int frames = (int)MathF.Ceiling(StepSeconds / _host.FixedStep);
        for (int i = 0; i < frames && !condition(); i++)
        {
            if (_host.QuitRequested) return Fail("the game closed while waiting for " + what);
            if (CampaignBot.CloseAd(_host)) continue;
            _host.Step();
        }
        return condition() || Fail("no " + what + " within " + StepSeconds.ToString(CultureInfo.InvariantCulture) + " s");
    }

    private bool Fail(string reason)
    {
        FailReason ??= reason;
        return false;
    }
}
