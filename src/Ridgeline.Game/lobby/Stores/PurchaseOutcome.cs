namespace Ridgeline.Game;

/// <summary>What a press of a store's Buy button came to.</summary>
public enum PurchaseOutcome
{
    /// <summary>Paid once and owned.</summary>
    Bought,
    /// <summary>The balance is below the price: nothing changed.</summary>
    ShortOfCoins,
    /// <summary>Never sold (owned from the start): nothing charged.</summary>
    NotForSale,
    /// <summary>Owned already (a second press, a double trigger): nothing charged.</summary>
    AlreadyOwned,
}
