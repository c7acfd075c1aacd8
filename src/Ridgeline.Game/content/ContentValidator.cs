/*
 * Checks the parsed weapon, companion, mode, drop, episode and first-run files entry by entry and
 * against each other, adding what it finds to the caller's error list instead of throwing
 * ContentException. Check runs the passes in turn; they share a set of reserved names and a map
 * from each accepted name to its entry, so that a weapon, a companion and an episode cannot go by
 * one name. A pass reports a null entry and goes on to the next, so one run gathers the problems
 * of many entries. Mode rules are left to ModeValidator.
 */
using System.Reflection;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The rules the catalog files must keep so that no screen or mission meets a dead end.</summary>
internal static class ContentValidator
{
    /// <summary>
    /// Goes into the File of each ContentError about weapons; the fields below do the same for the
    /// other files, so a message points at the file to edit.
    /// </summary>
    private static readonly string Weapons = ContentCatalog.Path(ContentCatalog.WeaponsFile);
    private static readonly string Companions = ContentCatalog.Path(ContentCatalog.CompanionsFile);
    private static readonly string Modes = ContentCatalog.Path(ContentCatalog.ModesFile);
    private static readonly string Drops = ContentCatalog.Path(ContentCatalog.DropsFile);
    private static readonly string Episodes = ContentCatalog.Path(ContentCatalog.EpisodesFile);
    private static readonly string FirstRun = ContentCatalog.Path(ContentCatalog.FirstRunFile);

    /// <summary>The match kinds by stored "gameMode": mission play dispatches on this numbering.</summary>
    internal static readonly GameModes[] ModeOrder =
        [GameModes.Assault, GameModes.TDM, GameModes.Galting, GameModes.Companion, GameModes.TeamsUp];

    /// <summary>
    /// The order of the passes decides who is blamed for a name clash: the first to claim a name
    /// keeps it, so an episode named like a weapon is the one reported, with the weapon's entry
    /// given as the owner.
    /// </summary>
    public static void Check(WeaponCatalogFile weapons, CompanionCatalogFile companions, ModeCatalogFile modes,
        DropCatalogFile drops, EpisodeCatalogFile episodes, FirstRunContent firstRun, List<ContentError> errors)
    {
        // Reserved names are read by reflection from the public string constants of
        // GameConfiguration; IsLiteral keeps const fields and drops static readonly ones. A string
        // constant added there is refused as an item name with no change here.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in typeof(GameConfiguration).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.GetRawConstantValue() is string s) keys.Add(s);
        keys.Add("Default");
        // Maps a name to the entry that took it first. The weapon, companion and episode passes
        // must be given this same map, or clashes between their files would go unseen.
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);

        CheckWeapons(weapons, firstRun.OwnedWeapons ?? [], keys, owners, errors);
        CheckSoldierWeapons(weapons, errors);
        CheckCompanions(companions, firstRun.OwnedCompanions ?? [], keys, owners, errors);
        // The selected level is measured against the first mode alone; a missing mode or level
        // list counts as 0 levels.
        CheckFirstRun(firstRun, modes.Modes?.FirstOrDefault()?.Levels?.Length ?? 0, errors);
        CheckDrops(drops, weapons.Weapons.Length, errors);
        ModeValidator.Check(modes, drops, errors);
        CheckEpisodes(episodes, keys, owners, errors);
    }

    /// <summary>
    /// Keeps the largest reward count among the Reward levels of all modes, passing over null modes
    /// and levels: two such levels with 3 and 5 rewards give 5, and no such level gives 0.
    /// </summary>
    public static int MostRewardBoxes(ModeCatalogFile modes)
    {
        int most = 0;
        foreach (var m in modes.Modes ?? [])
            foreach (var l in m?.Levels ?? [])
                if (l is { Type: LevelType.Reward }) most = Math.Max(most, l.Rewards?.Length ?? 0);
        return most;
    }

    /// <summary>Each episode is a gameplay scene and a map of its own.</summary>
    internal const int MaxEpisodes = 10;

    /// <summary>Grenades or medical kits a player may hold from one gift or pick-up.</summary>
    internal const int MaxCarried = 99;

    /// <summary>
    /// The position is given even when there is a name, since names may be repeated: the third
    /// weapon reads weapons[2], then its name in quotes if it has one.
    /// </summary>
    internal static string Entry(string list, int i, string? name) =>
        string.IsNullOrEmpty(name) ? $"{list}[{i}]" : $"{list}[{i}] \"{name}\"";

    private static void CheckWeapons(WeaponCatalogFile file, string[] owned, HashSet<string> keys, Dictionary<string, string> owners,
        List<ContentError> errors)
    {
        var list = file.Weapons ?? [];
        void Err(string entry, string problem) => errors.Add(new ContentError(Weapons, entry, problem));
        // Stops here because with no entries each later check would only repeat the same problem.
        if (list.Length == 0) { Err("weapons", "the catalog has no weapons"); return; }
        var seenKeys = new HashSet<GameWeapons>();
        for (int i = 0; i < list.Length; i++)
        {
            var w = list[i];
            if (w == null) { Err(Entry("weapons", i, null), "the entry is empty"); continue; }
            var e = Entry("weapons", i, w.WeaponName);
            CheckName(w.WeaponName, e, Weapons, keys, owners, errors);
            // The order of these tests matters: ClassOf cuts the key's name at an underscore, so
            // none and undefined values must be turned away before it is reached. A key seen
            // before is reported as a repeat and its class is not compared again.
            if (!Enum.IsDefined(w.WeaponKey) || w.WeaponKey is GameWeapons.none or GameWeapons.misc_Grenades)
                Err(e, $"weaponKey {w.WeaponKey} is not a catalog weapon");
            else if (!seenKeys.Add(w.WeaponKey)) Err(e, $"weaponKey {w.WeaponKey} is listed twice");
            else if (ClassOf(w.WeaponKey) != w.Type)
                Err(e, $"type {w.Type} does not match the class of {w.WeaponKey}");
            // The stored index must equal the array position, counted from 0 with null entries
            // included, so moving or inserting an entry means renumbering those after it.
            if (w.WeaponIndex != i) Err(e, $"weaponIndex is {w.WeaponIndex} but the entry is at position {i}");
            CheckBar(w.WeaponDamage, "weaponDamage", e, Weapons, errors);
            CheckBar(w.WeaponClipSize, "weaponClipSize", e, Weapons, errors);
            CheckBar(w.WeaponRange, "weaponRange", e, Weapons, errors);
            CheckBar(w.WeaponAccuracy, "weaponAccuracy", e, Weapons, errors);
            CheckPrice(w.IsWeaponPurchaseable, w.PurchaseType, w.Price, e, Weapons, errors);
            var t = w.Tuning;
            // Without tuning there is nothing left to measure, so only this entry's remaining
            // checks are skipped.
            if (t == null) { Err(e, "tuning is missing"); continue; }
            void Bad(string problem) => Err(e, problem);
            ContentRange.Positive(t.Damage, 10_000f, "tuning.damage", Bad);
            ContentRange.Positive(t.FireRate, 50f, "tuning.fireRate", Bad);
            ContentRange.Positive(t.Range, 2_000f, "tuning.range", Bad);
            ContentRange.Positive(t.ReloadTime, 30f, "tuning.reloadTime", Bad);
            ContentRange.Int(t.ClipSize, 1, 1_000, "tuning.clipSize", Bad);
            ContentRange.Int(t.ReserveAmmo, 0, 10_000, "tuning.reserveAmmo", Bad);
            ContentRange.Int(t.Pellets, 1, 32, "tuning.pellets", Bad);
            ContentRange.Float(t.Spread, 0f, 45f, "tuning.spread", Bad);
            ContentRange.Float(t.Recoil, 0f, 45f, "tuning.recoil", Bad);
            ContentRange.Float(t.ScopeFov, 0f, 120f, "tuning.scopeFov", Bad);
        }
        // Names are compared exactly, case included. Null entries are still in the list here,
        // hence the null-conditional access.
        foreach (var name in owned)
            if (!list.Any(w => w?.WeaponName == name)) Err("weapons", $"no weapon is named \"{name}\", which a fresh install owns");
        foreach (var cls in new[] { WeaponType.assault, WeaponType.heavy })
            if (!list.Any(w => w?.Type == cls)) Err("weapons", $"no {cls} weapon, which a mission mode needs");
        // The bounds are tested before the list is indexed, and the null test comes before the
        // name is read in the next branch. A valid position must also name a weapon among the
        // first run's owned ones.
        if (file.SelectedWeapon < 0 || file.SelectedWeapon >= list.Length || list[file.SelectedWeapon] == null)
            Err("selectedWeapon", $"{file.SelectedWeapon} names no weapon");
        else if (!owned.Contains(list[file.SelectedWeapon].WeaponName))
            Err("selectedWeapon", $"{file.SelectedWeapon} names \"{list[file.SelectedWeapon].WeaponName}\", which a fresh install does not own");
    }

    private static WeaponType ClassOf(GameWeapons key)
    {
        // The class is the part of the key's name before its first underscore, matched to a
        // WeaponType with case respected; a part that matches no class gives none, which the
        // caller reports unless the entry's type is none too.
        var name = key.ToString();
        return Enum.TryParse<WeaponType>(name[..name.IndexOf('_')], out var t) ? t : WeaponType.none;
    }

    /// <summary>
    /// Follows the weapon pass, except that an empty list is no problem in itself: it shows up only
    /// through the owned names that are then not found.
    /// </summary>
    private static void CheckCompanions(CompanionCatalogFile file, string[] owned, HashSet<string> keys,
        Dictionary<string, string> owners, List<ContentError> errors)
    {
        var list = file.Companions ?? [];
        void Err(string entry, string problem) => errors.Add(new ContentError(Companions, entry, problem));
        for (int i = 0; i < list.Length; i++)
        {
            var c = list[i];
            if (c == null) { Err(Entry("companions", i, null), "the entry is empty"); continue; }
            var e = Entry("companions", i, c.Name);
            CheckName(c.Name, e, Companions, keys, owners, errors);
            if (c.Index != i) Err(e, $"index is {c.Index} but the entry is at position {i}");
            CheckBar(c.CampanionHealth, "campanionHealth", e, Companions, errors);
            CheckBar(c.CampanionDamage, "campanionDamage", e, Companions, errors);
            CheckBar(c.CampanionFireRate, "campanionFireRate", e, Companions, errors);
            CheckBar(c.CampanionAccuracy, "campanionAccuracy", e, Companions, errors);
            CheckPrice(c.IsCampanionPurchaseable, c.PurchaseType, c.Price, e, Companions, errors);
            CheckColor(c.Color, "color", e, Companions, errors);
            var t = c.Tuning;
            if (t == null) { Err(e, "tuning is missing"); continue; }
            void Bad(string problem) => Err(e, problem);
            ContentRange.Positive(t.HitPoints, 100_000f, "tuning.hitPoints", Bad);
            ContentRange.Positive(t.Damage, 10_000f, "tuning.damage", Bad);
            ContentRange.Positive(t.FireRate, 50f, "tuning.fireRate", Bad);
            ContentRange.Positive(t.MoveSpeed, 20f, "tuning.moveSpeed", Bad);
            ContentRange.Float(t.AimError, 0f, 45f, "tuning.aimError", Bad);
        }
        foreach (var name in owned)
            if (!list.Any(c => c?.Name == name)) Err("companions", $"no companion is named \"{name}\", which a fresh install owns");
    }

    // Soldiers fire with the catalog's numbers: a weapon they carry that the catalog lacks stops the start.
    private static void CheckSoldierWeapons(WeaponCatalogFile file, List<ContentError> errors)
    {
        var s = file.SoldierWeapons;
        if (s == null) { errors.Add(new ContentError(Weapons, "soldierWeapons", "is missing")); return; }
        // A wrong count does not end the pass; the teammates' weapons that are listed are still
        // looked up below.
        if (s.Teammates.Length != 2) errors.Add(new ContentError(Weapons, "soldierWeapons.teammates", "needs two weapons, one for each teammate uniform"));
        // Pairs each key with its place in the file, so that a missing weapon of the second
        // teammate is reported as soldierWeapons.teammates[1].
        var carried = new (string Entry, GameWeapons Key)[] { ("rifleman", s.Rifleman), ("carbine", s.Carbine), ("heavy", s.Heavy), ("boss", s.Boss), ("companion", s.Companion) }
            .Concat(s.Teammates.Select((k, i) => ($"teammates[{i}]", k)));
        foreach (var (entry, key) in carried)
            if (!(file.Weapons ?? []).Any(w => w?.WeaponKey == key))
                errors.Add(new ContentError(Weapons, "soldierWeapons." + entry, $"{key} is not a weapon of the catalog"));
    }

    private static void CheckFirstRun(FirstRunContent f, int levelCount, List<ContentError> errors)
    {
        void Err(string entry, string problem) => errors.Add(new ContentError(FirstRun, entry, problem));
        void Range(int v, int min, int max, string entry) => ContentRange.Int(v, min, max, entry, p => Err(entry, p));
        Range(f.Coins, 0, ContentRange.MaxCoins, "coins");
        Range(f.Grenades, 0, MaxCarried, "grenades");
        Range(f.MedicalKits, 0, MaxCarried, "medicalKits");
        // The blank test comes first, so Length is not read from a null name.
        if (string.IsNullOrWhiteSpace(f.PlayerName) || f.PlayerName.Length > 16) Err("playerName", "needs 1 to 16 characters");
        Range(f.PlayerAvatar, 0, 99, "playerAvatar");
        Range(f.PlayerLevel, 1, 1_000, "playerLevel");
        Range(f.TotalPerkPoints, 1, ContentRange.MaxCoins, "totalPerkPoints");
        // Unspent points must stay below the total: a total of 10 allows 0 to 9. Math.Max keeps
        // the range at 0 to 0 when the total is itself out of range, so the message never shows a
        // negative maximum.
        Range(f.PerkPoints, 0, Math.Max(0, f.TotalPerkPoints - 1), "perkPoints");
        // Levels are counted from 1 here, unlike the indices elsewhere; with no levels the range
        // shrinks to 1 to 1 instead of turning upside down.
        Range(f.SelectedLevel, 1, Math.Max(1, levelCount), "selectedLevel");
        // The quality and the enemy colour are indices into options.json: checked with it in ContentCheck.
        if (f.Quality < 0) Err("quality", "must not be negative");
        if (f.EnemyColour < 0) Err("enemyColour", "must not be negative");
        if (f.CrosshairColour < 0) Err("crosshairColour", "must not be negative");
        if (f.FrameRateCap < 0) Err("frameRateCap", "must be 0 (no cap) or more");
        if (!Enum.IsDefined(f.OnScreenButtons)) Err("onScreenButtons", $"{f.OnScreenButtons} is not a button layout");
        if ((f.OwnedWeapons ?? []).Length == 0) Err("ownedWeapons", "a fresh install needs a weapon");
        if ((f.OwnedCompanions ?? []).Length == 0) Err("ownedCompanions", "a fresh install needs a companion");
    }

    private static void CheckDrops(DropCatalogFile file, int weaponCount, List<ContentError> errors)
    {
        var list = file.Drops ?? [];
        void Err(string entry, string problem) => errors.Add(new ContentError(Drops, entry, problem));
        if (list.Length == 0) Err("drops", "there are no pick-up contents");
        for (int i = 0; i < list.Length; i++)
        {
            var d = list[i];
            if (d == null) { Err(Entry("drops", i, null), "the entry is empty"); continue; }
            var e = Entry("drops", i, d.Name);
            if (!Enum.IsDefined(d.Type) || d.Type == RewardType.none) Err(e, $"type {d.Type} gives nothing");
            // Compares both ways: a Weapon drop without the flag and another drop with it are
            // equally wrong.
            if (d.IsWeapon != (d.Type == RewardType.Weapon)) Err(e, "isWeapon must be set exactly for the Weapon type");
            // For a weapon the quantity is a position in the weapon list, so 12 weapons allow 0 to
            // 11. For the other types it is an amount, up to 10,000 for gold and up to 10
            // otherwise. The second branch tests the type again because a weapon with a valid
            // position also gets there.
            if (d.Type == RewardType.Weapon && (d.Quantity < 0 || d.Quantity >= weaponCount))
                Err(e, $"quantity {d.Quantity} is not a weapon of the catalog (0 to {weaponCount - 1})");
            else if (d.Type != RewardType.Weapon)
                ContentRange.Int(d.Quantity, 1, d.Type == RewardType.Gold ? 10_000 : 10, "quantity", p => Err(e, p));
            CheckColor(d.Color, "color", e, Drops, errors);
        }
    }

    private static void CheckEpisodes(EpisodeCatalogFile file, HashSet<string> keys,
        Dictionary<string, string> owners, List<ContentError> errors)
    {
        var list = file.Episodes ?? [];
        void Err(string entry, string problem) => errors.Add(new ContentError(Episodes, entry, problem));
        // An empty list gets its own message, so the range check effectively guards only the upper
        // limit.
        if (list.Length == 0) Err("episodes", "there are no episodes");
        else ContentRange.Int(list.Length, 1, MaxEpisodes, "episodes", p => Err("episodes", p));
        for (int i = 0; i < list.Length; i++)
        {
            var ep = list[i];
            if (ep == null) { Err(Entry("episodes", i, null), "the entry is empty"); continue; }
            var e = Entry("episodes", i, ep.Name);
            CheckName(ep.Name, e, Episodes, keys, owners, errors);
            if (ep.Index != i) Err(e, $"index is {ep.Index} but the entry is at position {i}");
            // The scene name is tied to the position: the first episode must use Gameplay0, the
            // second Gameplay1.
            if (ep.Scene != "Gameplay" + i) Err(e, $"scene is \"{ep.Scene}\", expected \"Gameplay{i}\"");
            if (ep.ThersoldValue is < 0 or > 100) Err(e, "thersoldValue must be a percentage from 0 to 100");
            ContentRange.Int(ep.VideosCount, 0, 100, "videosCount", p => Err(e, p));
            if (string.IsNullOrWhiteSpace(ep.Map)) Err(e, "map names no file");
        }
    }

    // Weapon, companion and episode names are all store keys, so they must not meet each other or a settings key.
    private static void CheckName(string? name, string entry, string file, HashSet<string> keys,
        Dictionary<string, string> owners, List<ContentError> errors)
    {
        // The tests run from the name's shape to its uniqueness, and only a name that passes the
        // first two is entered in owners. The ending videos is refused whatever comes before it.
        // When TryAdd fails the first owner stays in the map, so a third user of the name is also
        // told about the first. Comparisons respect case.
        if (string.IsNullOrWhiteSpace(name) || name.Trim() != name)
            errors.Add(new ContentError(file, entry, "the name is empty or has spaces at its ends"));
        else if (keys.Contains(name) || name.EndsWith("videos", StringComparison.Ordinal))
            errors.Add(new ContentError(file, entry, $"the name \"{name}\" is a settings key"));
        else if (!owners.TryAdd(name, entry))
            errors.Add(new ContentError(file, entry, $"the name \"{name}\" is already used by {owners[name]}"));
    }

    internal static void CheckBar(float v, string field, string entry, string file, List<ContentError> errors)
    {
        // Written as a negated range so that NaN fails too: comparisons with NaN are false, and v
        // < 0f || v > 1f would let it pass.
        if (!(v >= 0f && v <= 1f)) errors.Add(new ContentError(file, entry, $"{field} is {v}, outside 0 to 1"));
    }

    private static void CheckPrice(bool purchaseable, PurchaseType type, int price, string entry, string file,
        List<ContentError> errors)
    {
        if (!Enum.IsDefined(type)) errors.Add(new ContentError(file, entry, $"purchaseType {type} is unknown"));
        ContentRange.Int(price, 0, ContentRange.MaxCoins, "price", p => errors.Add(new ContentError(file, entry, p)));
        // Zero is allowed when the item is free or not for sale. A negative price is caught by the
        // range above and not reported twice.
        if (purchaseable && type != PurchaseType.Free && price == 0)
            errors.Add(new ContentError(file, entry, "a purchaseable item needs a price"));
    }

    internal static void CheckColor(string? hex, string field, string entry, string file, List<ContentError> errors)
    {
        // Color.FromHex does the parsing; its FormatException becomes one more problem in the
        // list, so a bad colour does not end the pass.
        try { _ = Color.FromHex(hex ?? ""); }
        catch (FormatException) { errors.Add(new ContentError(file, entry, $"{field} \"{hex}\" is not a #RRGGBB colour")); }
    }
}
