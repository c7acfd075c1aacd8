namespace Ridgeline.Game;

/// <summary>
/// Draws the lobby's pictures and makes its music in the background while the start scene is up,
/// so the lobby loads without waiting for them. Anything not ready yet is made on first use.
/// </summary>
public static class LobbyWarmUp
{
    private static int _started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        Task.Run(() =>
        {
            try
            {
                // The start scene's backdrop first: the desktop starts this while its window opens.
                _ = LobbyBackdrops.Pages;
                _ = Avatars.All;
                _ = LobbySounds.LobbyTheme;
                _ = RegionFlags.All;
                _ = LobbyBackdrops.Armory;
                _ = LobbySounds.Whoosh;
                _ = LobbySounds.MissionLoop;
            }
            catch (Exception)
            {
                // The same fault comes up again, and is reported, where the lobby uses the asset.
            }
        });
    }
}
