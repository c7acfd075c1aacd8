namespace Ridgeline.Game;

/// <summary>Price of a weapon or companion. Cash and gold prices both draw on "coin".</summary>
[Serializable]
public sealed class WeaponPurchaseable
{
    public PurchaseType purchaseType;
    public int weaponPrice;
}
