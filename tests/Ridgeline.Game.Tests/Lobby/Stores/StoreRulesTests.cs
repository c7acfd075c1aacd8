/*
 * Checks the rules for buying, equipping, ordering and resetting weapons and companions without
 * opening a lobby page. The calls to StoreRules take no store, so the constructor starts a bare
 * host on the test's own store, and each test writes balances and ownership there before calling a
 * rule and reads the result back. An item is owned when the store holds 1 under its name. Gun and
 * Mate build the items with just the fields that the cases vary.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class StoreRulesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so balances and
    /// ownership never carry over from one case to the next.
    /// </summary>
    private readonly KeyValueStore _store = new();
    private readonly HeadlessHost _host;

    public StoreRulesTests() => _host = new HeadlessHost(new HostOptions { Store = _store });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name is the key ownership is stored under, while the index is what equipping stores as
    /// the selection.
    /// </summary>
    private static Weapon Gun(string name, int price, bool purchaseable = true, int index = 2) => new()
    {
        weaponName = name,
        weaponIndex = index,
        isWeaponPurchaseable = purchaseable,
        purchasingAttributes = new WeaponPurchaseable { purchaseType = PurchaseType.Gold, weaponPrice = price },
    };

    /// <summary>
    /// Carries the purchase type Cash where Gun has Gold, yet the price is taken from the same coin
    /// balance: 3000 coins and a price of 3000 leave 0.
    /// </summary>
    private static Campanion Mate(string name, int index, int price, bool purchaseable = true, bool available = true) => new()
    {
        name = name,
        index = index,
        isAvailable = available,
        isCampanionPurchaseable = purchaseable,
        purchasingAttributes = new WeaponPurchaseable { purchaseType = PurchaseType.Cash, weaponPrice = price },
    };

    // balance, price, purchaseable, owned before, presses → outcome of the last press, balance after, owned after
    [Theory]
    [InlineData(1500, 1500, true, false, 1, PurchaseOutcome.Bought, 0, true)]
    [InlineData(1499, 1500, true, false, 1, PurchaseOutcome.ShortOfCoins, 1499, false)]
    [InlineData(5000, 1200, true, false, 2, PurchaseOutcome.AlreadyOwned, 3800, true)]
    [InlineData(5000, 1200, true, false, 5, PurchaseOutcome.AlreadyOwned, 3800, true)]
    [InlineData(5000, 1200, false, false, 1, PurchaseOutcome.NotForSale, 5000, false)]
    [InlineData(5000, 1200, true, true, 1, PurchaseOutcome.AlreadyOwned, 5000, true)]
    [InlineData(0, 0, true, false, 1, PurchaseOutcome.Bought, 0, true)]
    public void AWeaponPurchaseDebitsAndGrantsExactlyOnce(int balance, int price, bool purchaseable, bool ownedBefore, int presses,
        PurchaseOutcome last, int balanceAfter, bool ownedAfter)
    {
        _store.SetInt(GameConfiguration.gameGoldKey, balance);
        if (ownedBefore) _store.SetInt("AK-47", 1);
        var gun = Gun("AK-47", price, purchaseable);
        var outcome = PurchaseOutcome.Bought;
        // Only the last outcome is kept. With 5000 coins and a price of 1200, the first press
        // leaves 3800 and grants the weapon; each further press reports AlreadyOwned and must not
        // debit again.
        for (int i = 0; i < presses; i++) outcome = StoreRules.Buy(gun);
        Assert.Equal(last, outcome);
        Assert.Equal(balanceAfter, _store.GetInt(GameConfiguration.gameGoldKey));
        Assert.Equal(ownedAfter, _store.GetInt("AK-47") == 1);
    }

    /// <summary>
    /// A balance equal to the price is enough and one coin less is not. A companion that is not
    /// available is refused even with 9000 coins.
    /// </summary>
    [Theory]
    [InlineData(3000, 3000, true, PurchaseOutcome.Bought, 0)]
    [InlineData(2999, 3000, true, PurchaseOutcome.ShortOfCoins, 2999)]
    [InlineData(9000, 3000, false, PurchaseOutcome.NotForSale, 9000)]
    public void ACompanionPurchaseFollowsTheSameRules(int balance, int price, bool available, PurchaseOutcome expected, int balanceAfter)
    {
        _store.SetInt(GameConfiguration.gameGoldKey, balance);
        Assert.Equal(expected, StoreRules.Buy(Mate("Ghost", 2, price, available: available)));
        Assert.Equal(balanceAfter, _store.GetInt(GameConfiguration.gameGoldKey));
        Assert.Equal(expected == PurchaseOutcome.Bought, _store.GetInt("Ghost") == 1);
    }

    /// <summary>
    /// The last case is the one to notice: a weapon that cannot be purchased needs no ownership
    /// mark and can be equipped as it is.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void EquipActsOnlyOnAnOwnedWeapon(bool purchaseable, bool owned, bool equipped)
    {
        // Starts on 1 while the gun's index is 3, so a refusal shows as an unchanged 1 and not
        // merely as a false result.
        _store.SetInt(GameConfiguration.gameSelectedWeapon, 1);
        if (owned) _store.SetInt("M4", 1);
        Assert.Equal(equipped, StoreRules.Equip(Gun("M4", 2000, purchaseable, index: 3)));
        Assert.Equal(equipped ? 3 : 1, _store.GetInt(GameConfiguration.gameSelectedWeapon));
    }

    [Fact]
    public void EquipActsOnlyOnAnOwnedOfferedCompanion()
    {
        _store.SetInt(GameConfiguration.gameSelectedCampanion, 0);
        // Covers the two refusals apart: "Ghost" is offered but not yet owned, and "Hidden" is
        // owned but not offered. Neither may touch the stored selection.
        _store.SetInt("Hidden", 1);
        Assert.False(StoreRules.Equip(Mate("Ghost", 2, 3000)));
        Assert.False(StoreRules.Equip(Mate("Hidden", 3, 100, available: false)));
        Assert.Equal(0, _store.GetInt(GameConfiguration.gameSelectedCampanion));
        _store.SetInt("Ghost", 1);
        Assert.True(StoreRules.Equip(Mate("Ghost", 2, 3000)));
        Assert.Equal(2, _store.GetInt(GameConfiguration.gameSelectedCampanion));
    }

    [Fact]
    public void OwnedWeaponsComeFirstThenTheRestEachInCatalogOrder()
    {
        var catalog = ContentCatalog.Shared.CreateWeapons();
        _store.SetInt("Pistol", 1);
        _store.SetInt("MP-5", 1);
        _store.SetInt("Negev", 1);
        var order = StoreRules.ArrangeWeaponsAccordingToAvailablity(catalog).Select(w => w.WeaponName).ToArray();
        // Negev moves ahead of AK-47 because it is owned, but stays behind Pistol and MP-5. The
        // unowned weapons keep their catalog order after it.
        Assert.Equal(new[] { "Pistol", "MP-5", "Negev", "AK-47", "M4", "Barrett M82", "M-134 Gatling", "Nova", "PDR", "R93", "TAC-50", "SC Rifle" }, order);
    }

    // stored choice, owned companions → choice after the lobby starts
    [Theory]
    [InlineData(2, new[] { "Junior Agent", "Ghost" }, 2)]
    [InlineData(2, new[] { "Junior Agent" }, 0)]
    [InlineData(3, new[] { "Hidden", "Ghost" }, 0)]
    [InlineData(1, new[] { "Ghost" }, 0)]
    [InlineData(99, new[] { "Ghost" }, 0)]
    [InlineData(-1, new string[0], 0)]
    public void TheStoredCompanionIsResetToAnOwnedOfferedOne(int stored, string[] owned, int expected)
    {
        // Junior Agent, at index 0 and not for sale, is the fallback in each reset. A stored 1
        // with only "Ghost" owned goes to 0 and not to Ghost's 2, and 0 is chosen even when
        // nothing is owned.
        var list = new[] { Mate("Junior Agent", 0, 0, purchaseable: false), Mate("Desert Fox", 1, 1500), Mate("Ghost", 2, 3000), Mate("Hidden", 3, 100, available: false) };
        // The values 99 and -1 match no companion's index and have to be handled without a
        // failure.
        _store.SetInt(GameConfiguration.gameSelectedCampanion, stored);
        foreach (var name in owned) _store.SetInt(name, 1);
        var chosen = StoreRules.ResetSelectedCampanion(list);
        Assert.Equal(expected, _store.GetInt(GameConfiguration.gameSelectedCampanion));
        // The returned companion must agree with the index just stored, so a caller can use it
        // without looking it up again.
        Assert.Equal(expected, chosen!.index);
    }
}
