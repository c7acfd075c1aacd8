using System.Globalization;

namespace Ridgeline.Game;

/// <summary>Prices as the stores write them, made once per amount (worlds on other threads share them).</summary>
public static class StorePrices
{
    private static readonly Dictionary<int, string> Texts = new();

    public static string Text(int price)
    {
        lock (Texts)
        {
            if (!Texts.TryGetValue(price, out var s)) Texts[price] = s = price.ToString(CultureInfo.InvariantCulture);
            return s;
        }
    }
}
