/*
 * Loads the lobby's settings from the JSON text of lobby.json and checks them. Shared runs Parse
 * on first use; Parse reads the entries through the lenient helpers Str, Int and Strings, then
 * tests the values and gathers the faults so that one ContentException reports them together.
 * CheckAgainst is a separate second step: it needs a loaded ContentCatalog and returns its faults
 * instead of throwing them. Parse does not call it, so a caller that relies on the Gatling award
 * matching the catalog has to run it too.
 */
using System.Text.Json;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's tuning from <c>content/lobby.json</c>: the web addresses it opens, the Gatling award's
/// condition, the start offer's reward, the region names and the bot names. Checked once at load.
/// </summary>
public sealed class LobbyContent
{
    public const string File = "lobby.json";

    public string PrivacyPolicyLink { get; private init; } = "";
    public string RateUsLink { get; private init; } = "";
    public string MoreGamesLink { get; private init; } = "";
    /// <summary>The address the leaderboard fetches once to learn whether the computer is online.</summary>
    public string ConnectivityTestLink { get; private init; } = "";
    /// <summary>The mode (by name) and episode whose cleared-level count earns the Gatling gun.</summary>
    public string GatlingMode { get; private init; } = "";
    /// <summary>
    /// Parse does not test this value; a missing entry leaves -1 here, which CheckAgainst reports.
    /// </summary>
    public int GatlingEpisode { get; private init; }
    public int GatlingClearedLevels { get; private init; }
    /// <summary>Place of the Gatling gun in the weapon catalog.</summary>
    public int GatlingWeaponIndex { get; private init; }
    public int StartRewardGrenades { get; private init; }
    public int StartRewardMedicalKits { get; private init; }
    public int StartRewardCoins { get; private init; }
    public IReadOnlyList<string> Regions { get; private init; } = Array.Empty<string>();
    public IReadOnlyList<string> BotNames { get; private init; } = Array.Empty<string>();

    /// <summary>
    /// Lazy runs Parse once even when several threads ask together, and it keeps the outcome: if
    /// Parse throws, later reads of Shared throw the same exception without a second try.
    /// </summary>
    private static readonly Lazy<LobbyContent> SharedContent = new(() => Parse(ContentCatalog.ReadEmbedded(File)));

    public static LobbyContent Shared => SharedContent.Value;

    /// <summary>Reads and checks the file's text; a fault is a <see cref="ContentException"/> naming the entry.</summary>
    public static LobbyContent Parse(string? text)
    {
        // Faults in single values are collected here and thrown together at the end, while missing
        // text or broken JSON ends the load at once because there is nothing left to inspect.
        var errors = new List<ContentError>();
        var path = ContentCatalog.Path(File);
        if (text == null) throw new ContentException(new List<ContentError> { new(path, "", "the file is missing") });
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { throw new ContentException(new List<ContentError> { new(path, "", e.Message) }); }
        // The elements read below point into the document and cannot be used once it is disposed.
        // The content outlives it because the helpers hand back strings, numbers and new arrays.
        using (doc)
        {
            var root = doc.RootElement;
            string Link(string name)
            {
                // A missing or non-string link arrives as empty text and gets the same message as
                // a malformed one. The text is returned even after a fault, so the object
                // initializer runs on and the other entries are checked as well.
                var s = Str(root, name);
                if (!Uri.TryCreate(s, UriKind.Absolute, out var u) || u.Scheme != Uri.UriSchemeHttps)
                    errors.Add(new ContentError(path, name, "must be an https address"));
                return s;
            }
            // Without its section the variable holds a default JsonElement of kind Undefined. Str
            // and Int test the kind before looking inside, so the fields become "" and -1, and the
            // checks below can name the entries.
            var award = root.TryGetProperty("gatlingAward", out var a) ? a : default;
            var reward = root.TryGetProperty("startReward", out var r) ? r : default;
            var content = new LobbyContent
            {
                PrivacyPolicyLink = Link("privacyPolicyLink"),
                RateUsLink = Link("rateUsLink"),
                MoreGamesLink = Link("moreGamesLink"),
                ConnectivityTestLink = Link("connectivityTestLink"),
                GatlingMode = Str(award, "mode"),
                GatlingEpisode = Int(award, "episode"),
                GatlingClearedLevels = Int(award, "clearedLevels"),
                GatlingWeaponIndex = Int(award, "weaponIndex"),
                StartRewardGrenades = Int(reward, "grenades"),
                StartRewardMedicalKits = Int(reward, "medicalKits"),
                StartRewardCoins = Int(reward, "coins"),
                Regions = Strings(root, "regions"),
                BotNames = Strings(root, "botNames"),
            };
            if (content.GatlingMode.Length == 0) errors.Add(new ContentError(path, "gatlingAward.mode", "needs a mode name"));
            if (content.GatlingClearedLevels < 1) errors.Add(new ContentError(path, "gatlingAward.clearedLevels", "must be at least 1"));
            if (content.GatlingWeaponIndex < 0) errors.Add(new ContentError(path, "gatlingAward.weaponIndex", "must not be negative"));
            // The lower bound is 0, so a reward is switched off by writing 0, not by leaving it
            // out: a missing entry is read as -1 and falls below the range.
            void Range(int v, int max, string entry) => ContentRange.Int(v, 0, max, entry, p => errors.Add(new ContentError(path, entry, p)));
            Range(content.StartRewardGrenades, ContentValidator.MaxCarried, "startReward.grenades");
            Range(content.StartRewardMedicalKits, ContentValidator.MaxCarried, "startReward.medicalKits");
            Range(content.StartRewardCoins, ContentRange.MaxCoins, "startReward.coins");
            if (content.Regions.Count == 0) errors.Add(new ContentError(path, "regions", "needs at least one region"));
            if (content.BotNames.Count == 0) errors.Add(new ContentError(path, "botNames", "needs at least one name"));
            if (errors.Count > 0) throw new ContentException(errors);
            return content;
        }
    }

    /// <summary>
    /// The award checked against the catalog it names: a mode with levels, an episode, a reachable count
    /// and a weapon that exist, so the award can fire. Empty when it can.
    /// </summary>
    public IReadOnlyList<ContentError> CheckAgainst(ContentCatalog catalog)
    {
        var errors = new List<ContentError>();
        var path = ContentCatalog.Path(File);
        void Err(string entry, string problem) => errors.Add(new ContentError(path, entry, problem));
        // Names are compared exactly, case included, and a mode without levels is no match because
        // nothing could be cleared in it. The level count is compared only when a mode was found:
        // with 10 levels a required count of 10 passes and 11 is reported.
        var mode = catalog.Modes.FirstOrDefault(m => m.Name == GatlingMode && m.Levels.Length > 0);
        if (mode == null)
            Err("gatlingAward.mode", $"\"{GatlingMode}\" is not a mode with levels in content/modes.json (" +
                                     string.Join(", ", catalog.Modes.Where(m => m.Levels.Length > 0).Select(m => m.Name)) + ")");
        else if (GatlingClearedLevels > mode.Levels.Length)
            Err("gatlingAward.clearedLevels", $"is {GatlingClearedLevels}, but mode \"{mode.Name}\" has {mode.Levels.Length} levels");
        // The cast to uint folds both bounds into one comparison: -1 becomes 4294967295, larger
        // than a list count can be, so negative indexes are caught together with those past the
        // end. With 3 episodes, 0 to 2 pass.
        if ((uint)GatlingEpisode >= (uint)catalog.Episodes.Count)
            Err("gatlingAward.episode", $"is {GatlingEpisode}, content/episodes.json has episodes 0 to {catalog.Episodes.Count - 1}");
        if ((uint)GatlingWeaponIndex >= (uint)catalog.Weapons.Count)
            Err("gatlingAward.weaponIndex", $"is {GatlingWeaponIndex}, content/weapons.json has weapons 0 to {catalog.Weapons.Count - 1}");
        return errors;
    }

    private static string Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// The result is -1 for a missing section, a missing entry, or a number that is fractional or
    /// too large for an int. It can serve as a marker because the fields read this way are all
    /// refused by a later check when negative.
    /// </summary>
    private static int Int(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.TryGetInt32(out int n) ? n : -1;

    private static string[] Strings(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array) return Array.Empty<string>();
        var list = new List<string>();
        // Items that are not strings, or are empty, are dropped without an error and the rest keep
        // their order. Parse complains only when nothing is left: ["A", "", 5] gives one name and
        // passes.
        foreach (var item in v.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } s) list.Add(s);
        return list.ToArray();
    }
}
