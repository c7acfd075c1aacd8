using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Names, flags and avatars for team rosters: the same lists the lobby draws from, and the player's own profile
/// read from the store (a stored region or avatar outside the lists falls back to the first).
/// </summary>
public static class BotProfiles
{
    public static Sprite[] countryFlags => RegionFlags.All;
    public static Sprite[] avatarIcons => Avatars.All;
    public static IReadOnlyList<string> botsName => LobbyContent.Shared.BotNames;

    public static string GetBotsName() => botsName.Count == 0 ? "Bot" : botsName[Random.Range(0, botsName.Count)];
    public static Sprite GetCountryFlag() => countryFlags[Random.Range(0, countryFlags.Length)];
    public static Sprite GetRandomCountrySprite() => GetCountryFlag();
    public static Sprite GetRandomAvatar() => avatarIcons[Random.Range(0, avatarIcons.Length)];

    public static Sprite GetPlayerFlag() => countryFlags[InRange(GameConfiguration.gamePlayerRegion, countryFlags.Length)];

    public static Sprite GetPlayerAvatar() => avatarIcons[InRange(GameConfiguration.gamePlayerIcon, avatarIcons.Length)];

    public static string GetPlayerName() => GameConfiguration.GetPlayerName();

    public static TDMMemberStats Player() => new() { name = GetPlayerName(), flag = GetPlayerFlag(), avatar = GetPlayerAvatar() };

    public static TDMMemberStats Bot(string name) => new() { name = name, flag = GetCountryFlag(), avatar = GetRandomAvatar() };

    private static int InRange(string key, int length)
    {
        int i = GameConfiguration.GetGameIntegerGameValue(key);
        return (uint)i < (uint)length ? i : 0;
    }
}
