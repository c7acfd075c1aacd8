namespace Ridgeline.Game;

/// <summary>One offer of the coin store.</summary>
[Serializable]
public sealed class UIStoreItem
{
    public string name = "";
    /// <summary>Coins paid when its video has been watched to the end.</summary>
    public int quantity;
}
