namespace Ridgeline.Game;

/// <summary>
/// Draws the treasure bank's widgets from the store, for the main page and the result screen alike.
/// The break handler is bound at most once however often the bank is redrawn, so a click pays once.
/// </summary>
public static class TreasureBankView
{
    public static void Refresh(TreasureBank bank, Action breakHandler)
    {
        int b = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTreasureBankKey);
        if (bank.txt_TreasureBankValue != null) bank.txt_TreasureBankValue.text = ProgressionRules.TreasureBankValueText(b);
        if (bank.txt_TreasureBankFilled != null) bank.txt_TreasureBankFilled.text = ProgressionRules.TreasureBankFilledText(b);
        if (bank.img_TreasureBankFillBar != null) bank.img_TreasureBankFillBar.fillAmount = ProgressionRules.TreasureBankFill(b);
        var button = bank.btn_BreakTreasureBank;
        if (button == null) return;
        bool show = ProgressionRules.CanBreak(b);
        button.gameObject.SetActive(show);
        button.onClick.RemoveListener(breakHandler);
        if (show) button.onClick.AddListener(breakHandler);
    }
}
