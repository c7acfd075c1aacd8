using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One leaderboard row: rank, name, points, flag and avatar over its background.</summary>
public sealed class UILeaderBoardItem : Component
{
    public Text? txt_Rank, txt_Name, txt_Points;
    public Image? img_Flag, img_Avatar;
    /// <summary>The row's background, which ranks 1 to 3 replace.</summary>
    public Image? img_Background;

    public void InitItem(LBData data)
    {
        if (txt_Rank != null) txt_Rank.text = data.rank.ToString(CultureInfo.InvariantCulture);
        if (txt_Name != null) txt_Name.text = data.name;
        if (txt_Points != null) txt_Points.text = data.points.ToString(CultureInfo.InvariantCulture);
        if (img_Flag != null) img_Flag.sprite = data.flag;
        if (img_Avatar != null) img_Avatar.sprite = data.avatar;
        gameObject.SetActive(true);
    }
}
