using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Every change of the one coin balance goes through here and is written to the log with its cause and
/// the balance after it, so the coin total the log tells follows the saved one line by line.
/// </summary>
public static class CoinLedger
{
    /// <summary>Adds <paramref name="amount"/> (negative for a purchase) to "coin" and logs "coins +N CAUSE coin=C".</summary>
    public static void Add(int amount, string cause)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, amount);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        Log.Record(string.Create(CultureInfo.InvariantCulture, $"coins {amount:+0;-0;+0} {cause} coin={coin}"));
    }
}
