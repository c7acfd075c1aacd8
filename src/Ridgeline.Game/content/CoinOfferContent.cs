namespace Ridgeline.Game;

/// <summary>One offer of the coin store: coins for watching a rewarded video.</summary>
public sealed class CoinOfferContent
{
    public string Name { get; set; } = "";
    public int Quantity { get; set; }
}
