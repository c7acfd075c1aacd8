using System.Globalization;

namespace Ridgeline.Game;

/// <summary>The treasure bank and perk-point rules, shared by the main page and the result screen.</summary>
public static partial class ProgressionRules
{
    public const int TreasureBankCapacity = 1000;
    public const int BreakPerkPoints = 175;

    /// <summary>Adds to the bank; what would overflow it is lost.</summary>
    public static void AddToTreasureBank(int val)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTreasureBankKey, val);
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTreasureBankKey) >= TreasureBankCapacity)
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameTreasureBankKey, TreasureBankCapacity);
    }

    /// <summary>Empties the bank into "coin" and grants the break bonus of perk points.</summary>
    public static void BreakTreasureBank()
    {
        int bank = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTreasureBankKey);
        CoinLedger.Add(bank, "treasure bank");
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTreasureBankKey, 0);
        GrantPerkPoints(BreakPerkPoints);
    }

    /// <summary>Breaks the bank only when it may be broken, so a stray second call pays nothing.</summary>
    public static bool TryBreakTreasureBank()
    {
        if (!CanBreak(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTreasureBankKey))) return false;
        BreakTreasureBank();
        return true;
    }

    /// <summary>Adds perk points; a full bar raises the player level by one (at most one per grant).</summary>
    public static void GrantPerkPoints(int val)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerPerksPoints, val);
        int points = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerPerksPoints);
        int total = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints);
        if (points < total) return;
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerPerksPoints, -total);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerLevel, 1);
        int level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints, level * 100);
    }

    /// <summary>Fill of the bank, 0 to 1.</summary>
    public static float TreasureBankFill(int bank) => bank / (float)TreasureBankCapacity;

    /// <summary>"834/1000".</summary>
    public static string TreasureBankValueText(int bank) => bank.ToString(CultureInfo.InvariantCulture) + "/1000";

    /// <summary>"83.4% Filled": the percentage in its shortest form.</summary>
    public static string TreasureBankFilledText(int bank) =>
        (bank / 10.0).ToString(CultureInfo.InvariantCulture) + "% Filled";

    /// <summary>The break button shows from 80 % on.</summary>
    public static bool CanBreak(int bank) => TreasureBankFill(bank) >= 0.8f;
}
