namespace Ridgeline.Game;

/// <summary>Where the banner sits on the screen.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
