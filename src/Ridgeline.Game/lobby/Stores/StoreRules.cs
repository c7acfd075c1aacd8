namespace Ridgeline.Game;

/// <summary>
/// The weapon and companion stores' rules: ownership, display order, buying and equipping. A buy
/// debits and grants exactly once: whatever is owned or not for sale is never charged, and a short
/// balance changes nothing.
/// </summary>
public static class StoreRules
{
    /// <summary>Owned: its ownership key is 1, or it is never sold (owned from the start).</summary>
    public static bool Owns(Weapon w) => !w.isWeaponPurchaseable || GameConfiguration.IsOwned(w.WeaponName);

    public static bool Owns(Campanion c) => !c.isCampanionPurchaseable || GameConfiguration.IsOwned(c.name);

    /// <summary>Shown with a Buy button: sold and not yet owned.</summary>
    public static bool IsForSale(Weapon w) => !Owns(w);

    public static bool IsForSale(Campanion c) => !Owns(c);

    public static int Balance => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);

    public static PurchaseOutcome Buy(Weapon w) =>
        Buy(w.WeaponName, w.isWeaponPurchaseable, w.purchasingAttributes.weaponPrice);

    /// <summary>Companions that are not offered cannot be bought here.</summary>
    public static PurchaseOutcome Buy(Campanion c) =>
        c.isAvailable ? Buy(c.name, c.isCampanionPurchaseable, c.purchasingAttributes.weaponPrice) : PurchaseOutcome.NotForSale;

    private static PurchaseOutcome Buy(string ownershipKey, bool purchaseable, int price)
    {
        if (!purchaseable || price < 0) return PurchaseOutcome.NotForSale;
        if (GameConfiguration.IsOwned(ownershipKey)) return PurchaseOutcome.AlreadyOwned;
        if (Balance < price) return PurchaseOutcome.ShortOfCoins;
        CoinLedger.Add(-price, "purchase of " + ownershipKey);
        GameConfiguration.SetintegerGameValue(ownershipKey, 1);
        return PurchaseOutcome.Bought;
    }

    /// <summary>Stores the weapon as the one taken into missions, if it is owned.</summary>
    public static bool Equip(Weapon w)
    {
        if (!Owns(w)) return false;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedWeapon, w.weaponIndex);
        return true;
    }

    /// <summary>Stores the companion as the one that fights beside the player, if it is offered and owned.</summary>
    public static bool Equip(Campanion c)
    {
        if (!c.isAvailable || !Owns(c)) return false;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedCampanion, c.index);
        return true;
    }

    public static bool IsEquipped(Weapon w) =>
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedWeapon) == w.weaponIndex;

    public static bool IsEquipped(Campanion c) =>
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedCampanion) == c.index;

    /// <summary>The weapon store's order: weapons whose ownership key is 1 in catalog order, then the rest in catalog order.</summary>
    public static List<Weapon> ArrangeWeaponsAccordingToAvailablity(IReadOnlyList<Weapon> weapons)
    {
        var list = new List<Weapon>(weapons.Count);
        foreach (var w in weapons) if (GameConfiguration.IsOwned(w.WeaponName)) list.Add(w);
        foreach (var w in weapons) if (!GameConfiguration.IsOwned(w.WeaponName)) list.Add(w);
        return list;
    }

    /// <summary>
    /// Keeps "selectedCampanion" on a companion that is offered and owned; otherwise moves it to the
    /// first such companion. Answers the companion chosen, or null when none is offered and owned.
    /// </summary>
    public static Campanion? ResetSelectedCampanion(IReadOnlyList<Campanion> campanions)
    {
        int stored = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedCampanion);
        Campanion? first = null;
        foreach (var c in campanions)
        {
            if (!c.isAvailable || !Owns(c)) continue;
            if (c.index == stored) return c;
            first ??= c;
        }
        if (first != null) GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedCampanion, first.index);
        return first;
    }
}
