using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Widgets of the player header: level, name, perk points and avatar.</summary>
[Serializable]
public sealed class PlayerProfileUIAttributes
{
    public Text? txt_PlayerLevel;
    public Text? txt_PlayerName;
    public Text? txt_PlayerPerkPoints;
    public Image? img_PlayerLevelBar;
    public Image? img_PlayerIcon;
}
