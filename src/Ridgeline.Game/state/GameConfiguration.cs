using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The settings store: class-level get/set over the device store, the key names every screen uses,
/// the shared button click and the lobby's hand-over to the gameplay scene. The component lives on
/// one object of the start scene, which survives every later load; creating it writes the
/// first-run defaults once per device.
/// </summary>
public sealed partial class GameConfiguration : Component
{
    /// <summary>The first-run marker key.</summary>
    public string defaultKey = "Default";

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        FindButtonSound();
        if (GetGameIntegerGameValue(defaultKey) == 0) WriteFirstRunDefaults();
        GameOptions.WriteFirstRunValues();
        SceneHooks.Of(World.Current).RaiseStoreReady();
    }

    // Every value comes from the content's first-run record; the weapon equipped first is the catalog's.
    private void WriteFirstRunDefaults()
    {
        var catalog = ContentCatalog.Shared;
        var f = catalog.FirstRun;
        SetintegerGameValue(gameCashKey, f.Coins);
        SetintegerGameValue(gameGrenade, f.Grenades);
        SetintegerGameValue(gameMedicalKit, f.MedicalKits);
        SetintegerGameValue(gameSelectedLevelKey, f.SelectedLevel);
        SetintegerGameValue(defaultKey, 1);
        SetStringGameKeyValue(gamePlayerNameKey, f.PlayerName);
        foreach (var name in f.OwnedCompanions) SetintegerGameValue(name, 1);
        SetintegerGameValue(gameSelectedWeapon, catalog.SelectedWeapon);
        SetintegerGameValue(gameSelectedPlayerAvatar, f.PlayerAvatar);
        SetintegerGameValue(gameMusicKey, f.Music ? 1 : 0);
        SetintegerGameValue(gameSoundKey, f.Sound ? 1 : 0);
        SetintegerGameValue(gameQualityKey, f.Quality);
        foreach (var name in f.OwnedWeapons) SetintegerGameValue(name, 1);
        SetintegerGameValue(gamePlayerPerksPoints, f.PerkPoints);
        SetintegerGameValue(gamePlayerTotalPerkPoints, f.TotalPerkPoints);
        SetintegerGameValue(gamePlayerLevel, f.PlayerLevel);
        Log.Record(string.Create(CultureInfo.InvariantCulture, $"first start: coin={f.Coins}"));
    }

    public static int GetGameIntegerGameValue(string key) => DeviceStore.GetInt(key);
    public static void SetintegerGameValue(string key, int val) => DeviceStore.SetInt(key, val);

    /// <summary>
    /// Adds <paramref name="val"/> (may be negative) to the stored integer. The sum is not clamped to
    /// any game range, but it stops at the limits of a 32-bit integer instead of wrapping round.
    /// </summary>
    public static void SetVariableIntegerGameValue(string key, int val)
    {
        long sum = (long)DeviceStore.GetInt(key) + val;
        DeviceStore.SetInt(key, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }

    public static string GetStringGameKeyValue(string key) => DeviceStore.GetString(key);

    /// <summary>Visible characters a player name may have, as the name fields take it.</summary>
    public const int PlayerNameLimit = 16;

    /// <summary>
    /// The stored player name as every screen shows it: cleaned once, here, of what typing never lets in
    /// (control and format characters, more than <see cref="PlayerNameLimit"/> characters), since a
    /// stored file may hold anything.
    /// </summary>
    public static string GetPlayerName() => TextInputFilter.Sanitize(GetStringGameKeyValue(gamePlayerNameKey), PlayerNameLimit);
    public static void SetStringGameKeyValue(string key, string val) => DeviceStore.SetString(key, val);
    public static float GetFloatGameKeyValue(string key) => DeviceStore.GetFloat(key);
    public static void SetFloatGameValue(string key, float val) => DeviceStore.SetFloat(key, val);

    /// <summary>Cleared levels of a mode in an episode: mode name + "_" + episode + "_clearedLevel".</summary>
    public static string ClearedLevelKey(string modeName, int episodeIndex) => ModeEpisodeKey(modeName, episodeIndex, "_clearedLevel");

    /// <summary>The reward level of a mode in an episode whose bonus message was shown last: mode name + "_" + episode + "_bonusShown".</summary>
    public static string BonusShownKey(string modeName, int episodeIndex) => ModeEpisodeKey(modeName, episodeIndex, "_bonusShown");

    private static string ModeEpisodeKey(string modeName, int episodeIndex, string suffix)
    {
        // Read for every level of a page each time it shows: made once per mode and episode.
        if (ModeEpisodeKeys.TryGetValue((modeName, episodeIndex, suffix), out var key)) return key;
        key = modeName + "_" + episodeIndex.ToString(CultureInfo.InvariantCulture) + suffix;
        if (ModeEpisodeKeys.Count < 1024) ModeEpisodeKeys.TryAdd((modeName, episodeIndex, suffix), key);
        return key;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, int, string), string> ModeEpisodeKeys = new();

    /// <summary>1 = the episode is unlocked.</summary>
    public static string EpisodeUnlockKey(string episodeName) => episodeName;

    /// <summary>Rewarded videos watched toward unlocking an episode.</summary>
    public static string EpisodeVideosKey(string episodeName) => episodeName + "videos";

    /// <summary>A team member's accumulated kills: place + "_" + name + "kills".</summary>
    public static string MemberKillsKey(int position, string memberName) =>
        position.ToString(CultureInfo.InvariantCulture) + "_" + memberName + "kills";

    public static string MemberDeathsKey(int position, string memberName) =>
        position.ToString(CultureInfo.InvariantCulture) + "_" + memberName + "deaths";

    /// <summary>1 = the weapon or companion of this display name is owned.</summary>
    public static bool IsOwned(string displayName) => GetGameIntegerGameValue(displayName) == 1;

    // Hand-over between scenes: memory only, gone after a restart.
    public static bool isTDM { get => GameSession.Current.isTDM; set => GameSession.Current.isTDM = value; }
    public static List<TDMMemberStats> teamAData { get => GameSession.Current.teamAData; set => GameSession.Current.teamAData = value ?? new(); }
    public static List<TDMMemberStats> teamBData { get => GameSession.Current.teamBData; set => GameSession.Current.teamBData = value ?? new(); }
    public static Weapon[] gameWeapons { get => GameSession.Current.gameWeapons; set => GameSession.Current.gameWeapons = value ?? Array.Empty<Weapon>(); }
    public static Sprite? sprPlayerAvatar { get => GameSession.Current.sprPlayerAvatar; set => GameSession.Current.sprPlayerAvatar = value; }
}
