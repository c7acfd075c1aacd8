/*
 * Rebuilds a MissionSnapshot from the bytes of a kept mission and refuses bad entries instead of
 * repairing them. Read parses the body, fills the plain figures, then goes through the nested
 * objects and lists, handing the larger ones to ReadPlayer, ReadSoldier, ReadMarks and ReadStats.
 * Those rest on small typed readers that check kind and range before converting, and their
 * FormatException is what MissionShelf.Inspect catches to set the mission aside. The order matters
 * in one place: soldiers come before grenades, because a grenade names its thrower by place in the
 * soldier list. Entry names and list orders must match those written by Write.
 */
using System.Text.Json;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

public static partial class MissionSnapshotJson
{
    /// <summary>
    /// The snapshot a body holds; a missing or ill-formed entry is a <see cref="FormatException"/> naming
    /// it. The grenades in the air, the map's barrels, a soldier's grenades left and the gun in hand's
    /// recoil, reload, scope and draw, the marks on the map and what was left of the spawning's waits
    /// came later and may be missing: a mission kept before comes back without them (barrels standing,
    /// the gun up and settled, no marks, each wait waited whole).
    /// </summary>
    public static MissionSnapshot Read(byte[] body)
    {
        JsonDocument doc;
        // A repeated name is refused by the parser, since a lookup would otherwise quietly take
        // just one of the two values. The JsonException becomes a FormatException because that is
        // the type Inspect catches.
        try { doc = JsonDocument.Parse(body, new JsonDocumentOptions { AllowDuplicateProperties = false }); }
        catch (JsonException e) { throw new FormatException(e.Message); }
        // The elements read below are views into the document's memory, so everything has to be
        // copied into the snapshot before the document is disposed.
        using (doc)
        {
            var r = doc.RootElement;
            // The number after each name is the lowest value accepted; int.MinValue lets any int
            // through. Serials start at 1 because the store uses 0 for "nothing to resume", so a
            // file can't match a closed ledger.
            var s = new MissionSnapshot
            {
                serial = Int(r, "serial", 1), mode = Int(r, "mode", 0), level = Int(r, "level", 1), episode = Int(r, "episode", 0),
                levelPP = Int(r, "levelPP", int.MinValue), minimumReward = Int(r, "minimumReward", int.MinValue),
                content = Get(r, "content", JsonValueKind.String).GetString()!, wasOpen = Bool(r, "wasOpen"), fightSeed = Int(r, "seed", int.MinValue),
                clock = Float(r, "clock", 0f), outcome = (MissionState)Int(r, "outcome", 0, (int)MissionState.resume),
                kills = Int(r, "kills", 0), headShots = Int(r, "headShots", 0),
            };
            var random = Array(r, "random");
            // The length is checked before indexing, as reaching past the end of a JSON array
            // throws an IndexOutOfRangeException, which Inspect does not catch.
            if (random.GetArrayLength() != 4) throw new FormatException("random needs four numbers");
            s.fightRandom = (UInt(random[0]), UInt(random[1]), UInt(random[2]), UInt(random[3]));
            var credited = Array(r, "credited");
            // The figures carry no names and are matched to MissionLedger.Targets by position.
            // With its five targets, a list of four or six is refused rather than paid to the
            // wrong figures.
            if (credited.GetArrayLength() != s.credited.Length) throw new FormatException($"credited needs {s.credited.Length} numbers");
            for (int i = 0; i < s.credited.Length; i++) s.credited[i] = IntValue(credited[i], "credited", 0);

            var waves = Get(r, "waves", JsonValueKind.Object);
            foreach (var v in Array(waves, "sizes").EnumerateArray()) s.waves.Add(IntValue(v, "waves.sizes", 0));
            s.waveIndex = Int(waves, "index", 0);
            s.waveSize = Int(waves, "size", 0);
            s.waveKilled = Int(waves, "killed", 0);
            // -1 is accepted here because it means that no wave is spawning; 0 means one is
            // spawning and has put out nobody yet.
            s.waveSpawned = Int(waves, "spawned", -1);
            s.wavesDue = Int(waves, "due", 0);
            s.spawningBegun = Bool(waves, "begun");
            s.nextSpawnIn = Left(waves, "nextIn");
            s.beginIn = Left(waves, "beginIn");
            // Without this list wavesDueIn stays empty. When it is there, it must be a list and
            // its waits can't be negative, so -1 is not allowed here as it is for nextIn and
            // beginIn.
            if (waves.TryGetProperty("dueIn", out _))
                foreach (var v in Array(waves, "dueIn").EnumerateArray()) s.wavesDueIn.Add(FloatValue(v, "waves.dueIn", 0f));

            ReadPlayer(Get(r, "player", JsonValueKind.Object), s.player);
            // Each soldier's patrol places are appended to the one shared list. This loop must
            // also finish before the grenades are read, since the soldier count limits their
            // throwers.
            foreach (var k in Array(r, "soldiers").EnumerateArray()) s.soldiers.Add(ReadSoldier(k, s.patrols));
            foreach (var p in Array(r, "pickups").EnumerateArray())
                s.pickups.Add(new KeptPickup(Int(p, "contents", 0), Bool(p, "fromBox"), Float(p, "lifeLeft", float.MinValue), Int(p, "colour", 0), Vec(p, "position")));

            // The thrower is an index into s.soldiers: with three soldiers kept, 2 is the highest
            // accepted. The lower limit is KeptGrenade.ByNobody, for a grenade without a thrower
            // among them.
            if (r.TryGetProperty("grenades", out _))
                foreach (var g in Array(r, "grenades").EnumerateArray())
                    s.grenades.Add(new KeptGrenade(new GrenadeKeep(Vec(g, "position"), Vec(g, "velocity"), Float(g, "fuse", 0f), Float(g, "radius", 0f),
                        Float(g, "damage", 0f)), Int(g, "thrower", KeptGrenade.ByNobody, s.soldiers.Count - 1)));

            var boxes = Get(r, "rewardBoxes", JsonValueKind.Object);
            s.boxesPlaced = Int(boxes, "placed", 0);
            s.nextBoxIn = Left(boxes, "nextIn");
            // The last two arguments are an inclusive range, so a place can only be 0 or 1.
            foreach (var v in Array(boxes, "places").EnumerateArray()) s.rewardPlaces.Add(IntValue(v, "rewardBoxes.places", 0, 1));
            foreach (var b in Array(boxes, "standing").EnumerateArray())
                s.boxes.Add(new KeptBox(Int(b, "reward", 0), Float(b, "health", float.MinValue), Vec(b, "position")));

            // Missing barrels leave the list empty, but an entry that is present must be complete.
            // Its fuse may go down to -1.
            if (r.TryGetProperty("explosives", out _))
                foreach (var e in Array(r, "explosives").EnumerateArray())
                    s.explosives.Add(new ExplosiveKeep(Bool(e, "spent"), Float(e, "hitPoints", float.MinValue), Float(e, "fuse", -1f), Bool(e, "byPlayer")));

            if (r.TryGetProperty("marks", out _)) ReadMarks(Array(r, "marks"), s.marks);

            var loot = Get(r, "lootBox", JsonValueKind.Object);
            s.lootBox = new KeptLootBox(Bool(loot, "placed"), Vec(loot, "position"), Bool(loot, "opened"), Bool(loot, "spinning"));
            var power = Get(r, "power", JsonValueKind.Object);
            // The state is cast from a number, and a cast to an enum checks nothing, so the number
            // is held between 0 and that of Refilling first. The weapon has no such limit: any int
            // is taken.
            s.power = new KeptPower((KeptPowerState)Int(power, "state", 0, (int)KeptPowerState.Refilling), Float(power, "timeLeft", 0f),
                (GameWeapons)Int(power, "weapon", int.MinValue), Float(power, "fill", float.MinValue), Float(power, "velocity", float.MinValue));
            ReadStats(Get(r, "stats", JsonValueKind.Object), s.stats);
            return s;
        }
    }

    private static void ReadPlayer(JsonElement p, KeptPlayer k)
    {
        k.position = Vec(p, "position");
        k.yaw = Float(p, "yaw", float.MinValue);
        k.pitch = Float(p, "pitch", float.MinValue);
        k.health = Float(p, "health", 0f);
        k.slot = Int(p, "slot", -1);
        k.kits = Int(p, "kits", int.MinValue);
        k.grenades = Int(p, "grenades", int.MinValue);
        // held and recoilYaw go together: without held, recoilYaw is not looked at and both keep
        // what the new KeptPlayer started with; with held, a missing recoilYaw is an error.
        if (p.TryGetProperty("held", out _))
        {
            var h = Get(p, "held", JsonValueKind.Object);
            k.held = new HeldWeaponKeep(Float(h, "recoil", 0f), Float(h, "reloadLeft", -1f), Bool(h, "scoped"), Float(h, "lowered", 0f));
            k.recoilYaw = Float(p, "recoilYaw", float.MinValue);
        }
        foreach (var w in Array(p, "weapons").EnumerateArray())
            k.weapons.Add(new KeptWeapon((GameWeapons)Int(w, "key", int.MinValue), Bool(w, "owned"), Int(w, "clip", 0), Int(w, "reserve", 0)));
    }

    /// <summary>
    /// The soldier does not own a list of places but a run in the shared one, given by start and
    /// count. If the first soldier adds three places and the second two, the second gets start 3
    /// and count 2.
    /// </summary>
    private static KeptSoldier ReadSoldier(JsonElement k, List<Vector3> patrols)
    {
        int start = patrols.Count;
        foreach (var v in Array(k, "patrol").EnumerateArray()) patrols.Add(VecValue(v, "patrol"));
        var keep = new SoldierKeep(Vec(k, "position"), Float(k, "yaw", float.MinValue), Float(k, "health", 0f),
            (SoldierState)Int(k, "state", 0, (int)SoldierState.TakeCover), Bool(k, "dropping"), Int(k, "clip", 0),
            Int(k, "patrolIndex", 0), Bool(k, "searching"), Vec(k, "home"), Float(k, "homeYaw", float.MinValue),
            k.TryGetProperty("grenades", out _) ? Int(k, "grenades", -1) : -1);
        // The count is taken from how far the shared list has grown, so nothing else may add to
        // patrols between the loop above and this line. An empty patrol gives a count of 0.
        return new KeptSoldier((KeptRoster)Int(k, "roster", 0, (int)KeptRoster.Companion), Int(k, "template", 0),
            (EnemyType)Int(k, "type", int.MinValue), (EnemyBehaviour)Int(k, "behaviour", int.MinValue),
            Float(k, "hitPoints", 0f), Float(k, "damage", float.MinValue), keep, start, patrols.Count - start);
    }

    /// <summary>
    /// Relies on the file listing marks oldest first, so dropping from the front leaves the newest.
    /// A mark that is dropped later is still checked in full, and a bad one fails the whole read.
    /// </summary>
    private static void ReadMarks(JsonElement list, List<Decal> into)
    {
        foreach (var m in list.EnumerateArray())
        {
            var colour = Array(m, "colour");
            if (colour.GetArrayLength() != 4) throw new FormatException("colour needs four numbers");
            var mark = new Decal
            {
                position = Vec(m, "position"), normal = Vec(m, "normal"), size = Float(m, "size", 0f), spin = Float(m, "spin", float.MinValue),
                color = new Color(Unit(colour[0]), Unit(colour[1]), Unit(colour[2]), Unit(colour[3])),
            };
            // A pool's worth at most: the newest, as the pool would keep them.
            if (into.Count == DecalPool.Capacity) into.RemoveAt(0);
            into.Add(mark);
        }
    }

    /// <summary>
    /// FloatValue refuses anything below 0 and this adds the upper limit. The comparison is made
    /// after rounding to float, so 1.00000001 becomes 1 and passes, while 1.01 is refused.
    /// </summary>
    private static float Unit(JsonElement v) =>
        FloatValue(v, "colour", 0f) is var f && f <= 1f ? f : throw new FormatException("colour holds a number above 1");

    // Seconds left of a wait; -1 when the file kept none.
    private static float Left(JsonElement o, string name) => o.TryGetProperty(name, out _) ? Float(o, name, -1f) : -1f;

    /// <summary>
    /// Figures are checked one by one and not against each other. firstKillTime may be negative;
    /// the counts and damage sums may not.
    /// </summary>
    private static void ReadStats(JsonElement e, KeptStats k)
    {
        k.shots = Int(e, "shots", 0);
        k.hits = Int(e, "hits", 0);
        k.headHits = Int(e, "headHits", 0);
        k.kills = Int(e, "kills", 0);
        k.deaths = Int(e, "deaths", 0);
        k.firstKillTime = Float(e, "firstKillTime", float.MinValue);
        k.damageFront = Float(e, "damageFront", 0f);
        k.damageSides = Float(e, "damageSides", 0f);
        k.damageBack = Float(e, "damageBack", 0f);
        Spots(e, "killSpots", k.killSpots);
        Spots(e, "hitSpots", k.hitSpots);
        Spots(e, "deathSpots", k.deathSpots);
    }

    /// <summary>
    /// Keeps the first MaxMarkers spots, unlike the marks, where the newest stay. Spots past the
    /// limit are skipped without being checked.
    /// </summary>
    private static void Spots(JsonElement e, string name, List<Vector3> into)
    {
        foreach (var v in Array(e, name).EnumerateArray())
            if (into.Count < MatchStats.MaxMarkers) into.Add(VecValue(v, name));
    }

    /// <summary>
    /// The common lookup behind the typed readers. The owner's kind is tested first because
    /// TryGetProperty throws an InvalidOperationException on anything but an object. The message
    /// names the kind wanted, such as "waves is not object".
    /// </summary>
    private static JsonElement Get(JsonElement o, string name, JsonValueKind kind)
    {
        if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty(name, out var v)) throw new FormatException($"no {name}");
        if (v.ValueKind != kind) throw new FormatException($"{name} is not {(kind == JsonValueKind.Array ? "a list" : kind.ToString().ToLowerInvariant())}");
        return v;
    }

    private static JsonElement Array(JsonElement o, string name) => Get(o, name, JsonValueKind.Array);

    /// <summary>
    /// Does its own lookup because JSON gives true and false separate kinds, while Get compares
    /// with a single one. A missing entry gets the same message as one of the wrong kind.
    /// </summary>
    private static bool Bool(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new FormatException($"{name} is not true or false");
        return v.GetBoolean();
    }

    private static int Int(JsonElement o, string name, int min, int max = int.MaxValue) =>
        IntValue(Get(o, name, JsonValueKind.Number), name, min, max);

    /// <summary>
    /// Both limits are inclusive. TryGetInt32 answers false for 1.5 or 3000000000 but throws on a
    /// string, so the kind has to be tested before it.
    /// </summary>
    private static int IntValue(JsonElement v, string name, int min, int max = int.MaxValue)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n) || n < min || n > max)
            throw new FormatException($"{name} is not a whole number from {min} to {max}");
        return n;
    }

    /// <summary>
    /// The random numbers use the full unsigned range, up to 4294967295, which IntValue would
    /// refuse above 2147483647.
    /// </summary>
    private static uint UInt(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetUInt32(out uint n) ? n : throw new FormatException("random holds a bad number");

    private static float Float(JsonElement o, string name, float min) => FloatValue(Get(o, name, JsonValueKind.Number), name, min);

    /// <summary>
    /// Read as a double so that a number too large for a float, such as 1e39, is refused here
    /// instead of turning into infinity in the cast. A min of float.MinValue sets no lower limit of
    /// its own.
    /// </summary>
    private static float FloatValue(JsonElement v, string name, float min)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || !double.IsFinite(d) || Math.Abs(d) > float.MaxValue || d < min)
            throw new FormatException($"{name} is not a usable number");
        return (float)d;
    }

    private static Vector3 Vec(JsonElement o, string name) => VecValue(Get(o, name, JsonValueKind.Array), name);

    /// <summary>
    /// Takes exactly three numbers, each from -1000000 to 1000000, a much tighter limit than
    /// FloatValue sets. It serves places as well as velocities and normals.
    /// </summary>
    private static Vector3 VecValue(JsonElement v, string name)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3) throw new FormatException($"{name} needs three numbers");
        Span<float> xyz = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            if (v[i].ValueKind != JsonValueKind.Number || !v[i].TryGetDouble(out double d) || !double.IsFinite(d) || Math.Abs(d) > 1e6) throw new FormatException($"{name} holds a bad number");
            xyz[i] = (float)d;
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }
}
