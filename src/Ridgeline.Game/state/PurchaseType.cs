namespace Ridgeline.Game;

/// <summary>Which price of an item applies. The numbers are stored and appear in content, so they never change.</summary>
public enum PurchaseType
{
    Cash = 0,
    Gold = 1,
    Free = 3,
}
