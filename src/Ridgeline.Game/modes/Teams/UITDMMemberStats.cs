using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One row of the team result screen: flag, name, gold, kills, assist, deaths and ratio. The player's
/// row (place 0 of team A) credits its gold, through its screen so a match pays once.
/// </summary>
public sealed class UITDMMemberStats : Component
{
    public const int GoldPerKill = 25;

    public Image? img_Flag;
    public Text? txt_name;
    public Text? txt_Gold;
    public Text? txt_Kills;
    public Text? txt_Assist;
    public Text? txt_Deaths;
    public Text? txt_Ratio;
    public GameObject? pnlItem;
    public RowSlideIn? uiController;
    /// <summary>The screen that pays; a row without one (the Tab board) never pays.</summary>
    public TDMCompleteScreen? screen;

    public void Init(TDMMemberStats stats, float wait, int i)
    {
        if (img_Flag != null) img_Flag.sprite = stats.flag;
        if (txt_name != null) txt_name.text = stats.name;
        if (txt_Kills != null) txt_Kills.text = Number(stats.kills);
        if (txt_Deaths != null) txt_Deaths.text = Number(stats.deaths);
        int gold = Gold(stats.kills);
        if (txt_Gold != null) txt_Gold.text = Number(gold);
        if (txt_Assist != null) txt_Assist.text = Number(Assist(stats.kills, stats.deaths));
        if (txt_Ratio != null) txt_Ratio.text = RatioText(stats.kills, stats.deaths);
        if (uiController != null) uiController.startWait = wait;
        if (i == 0) screen?.CreditOnce(gold);
        pnlItem?.SetActive(true);
    }

    public static int Gold(int kills) => kills * GoldPerKill;

    /// <summary>A quarter of kills and deaths together, cut toward zero.</summary>
    public static int Assist(int kills, int deaths) => (int)((kills + deaths) * 0.25f);

    /// <summary>Kills over deaths with two decimals ("0.33"); with no deaths the kills alone ("4").</summary>
    public static string RatioText(int kills, int deaths) =>
        deaths <= 0 ? Number(kills) : ((double)kills / deaths).ToString("0.00", CultureInfo.InvariantCulture);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
