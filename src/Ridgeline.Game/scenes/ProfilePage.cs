using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The profile page: name, avatar, region and the player's eight stats.</summary>
public static class ProfilePage
{
    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "PROFILE");
    }
}
