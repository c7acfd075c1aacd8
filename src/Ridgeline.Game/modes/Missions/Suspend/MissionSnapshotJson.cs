/*
 * Writes a MissionSnapshot as one JSON object, straight into a writer that the caller owns, and
 * also flushes. Write puts out the plain figures and most lists itself and leaves the player,
 * marks and stats to helpers; places go through Vec or VecValue, and floats through F. The names
 * and nesting are the contract with Read, which looks entries up by name and refuses a file that
 * lacks a required one. Within lists the order carries meaning, since the entries have no
 * identifiers.
 */
using System.Text.Json;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The snapshot's body as JSON. Writing goes through a reused writer and allocates nothing; reading
/// checks every entry and throws a <see cref="FormatException"/> naming the first that is wrong.
/// </summary>
public static partial class MissionSnapshotJson
{
    /// <summary>
    /// Read finds entries by name, so their order within an object is free, but each object and
    /// list must be closed before the one around it. A renamed entry makes files already kept
    /// unreadable, or quietly loses it where Read treats it as optional.
    /// </summary>
    public static void Write(Utf8JsonWriter w, MissionSnapshot s)
    {
        w.WriteStartObject();
        w.WriteNumber("serial"u8, s.serial);
        w.WriteNumber("mode"u8, s.mode);
        w.WriteNumber("level"u8, s.level);
        w.WriteNumber("episode"u8, s.episode);
        w.WriteNumber("levelPP"u8, s.levelPP);
        w.WriteNumber("minimumReward"u8, s.minimumReward);
        w.WriteString("content"u8, s.content);
        w.WriteBoolean("wasOpen"u8, s.wasOpen);
        w.WriteNumber("seed"u8, s.fightSeed);
        // Four bare numbers, told apart by position alone; Read puts them back into the tuple in
        // this same order.
        w.WriteStartArray("random"u8);
        w.WriteNumberValue(s.fightRandom.Item1);
        w.WriteNumberValue(s.fightRandom.Item2);
        w.WriteNumberValue(s.fightRandom.Item3);
        w.WriteNumberValue(s.fightRandom.Item4);
        w.WriteEndArray();
        // The writer throws on NaN or infinity, so floats pass through F. A clock gone bad is
        // written as 0, which Read accepts as its lowest value.
        w.WriteNumber("clock"u8, F(s.clock));
        // Enums are stored as their numbers here and below, so renumbering MissionState would give
        // a kept file another meaning without any error.
        w.WriteNumber("outcome"u8, (int)s.outcome);
        w.WriteNumber("kills"u8, s.kills);
        w.WriteNumber("headShots"u8, s.headShots);
        // The array's length is fixed by the ledger's targets, which is the length Read insists
        // on.
        w.WriteStartArray("credited"u8);
        foreach (var v in s.credited) w.WriteNumberValue(v);
        w.WriteEndArray();

        w.WriteStartObject("waves"u8);
        w.WriteStartArray("sizes"u8);
        foreach (var v in s.waves) w.WriteNumberValue(v);
        w.WriteEndArray();
        w.WriteNumber("index"u8, s.waveIndex);
        w.WriteNumber("size"u8, s.waveSize);
        w.WriteNumber("killed"u8, s.waveKilled);
        // -1 goes out as it is when no wave is spawning; Read allows it.
        w.WriteNumber("spawned"u8, s.waveSpawned);
        w.WriteNumber("due"u8, s.wavesDue);
        w.WriteBoolean("begun"u8, s.spawningBegun);
        // F leaves -1 alone because it is finite, so "no wait kept" survives the trip for this
        // entry, beginIn and the next box.
        w.WriteNumber("nextIn"u8, F(s.nextSpawnIn));
        w.WriteStartArray("dueIn"u8);
        foreach (var v in s.wavesDueIn) w.WriteNumberValue(F(v));
        w.WriteEndArray();
        w.WriteNumber("beginIn"u8, F(s.beginIn));
        w.WriteEndObject();

        WritePlayer(w, s.player);

        w.WriteStartArray("soldiers"u8);
        // The list order must be kept: a grenade's thrower below is an index into it, so skipping
        // or sorting soldiers here would credit grenades to the wrong one.
        foreach (var k in s.soldiers)
        {
            w.WriteStartObject();
            w.WriteNumber("roster"u8, (int)k.roster);
            w.WriteNumber("template"u8, k.template);
            w.WriteNumber("type"u8, (int)k.type);
            w.WriteNumber("behaviour"u8, (int)k.behaviour);
            w.WriteNumber("hitPoints"u8, F(k.hitPoints));
            w.WriteNumber("damage"u8, F(k.damage));
            Vec(w, "position"u8, k.keep.position);
            w.WriteNumber("yaw"u8, F(k.keep.yaw));
            w.WriteNumber("health"u8, F(k.keep.health));
            w.WriteNumber("state"u8, (int)k.keep.state);
            w.WriteBoolean("dropping"u8, k.keep.dropping);
            // Some entry names differ from their fields: clip holds ammoInClip here, and further
            // down fuse holds fuseLeft and spent holds exploded. Read uses the entry names.
            w.WriteNumber("clip"u8, k.keep.ammoInClip);
            w.WriteNumber("patrolIndex"u8, k.keep.patrolIndex);
            w.WriteBoolean("searching"u8, k.keep.searching);
            Vec(w, "home"u8, k.keep.home);
            w.WriteNumber("homeYaw"u8, F(k.keep.homeYaw));
            w.WriteNumber("grenades"u8, k.keep.grenades);
            w.WriteStartArray("patrol"u8);
            // Copies just this soldier's run out of the shared list: start 3 and count 2 write
            // places 3 and 4. The start itself is not stored, as Read works it out again while
            // appending.
            for (int i = 0; i < k.patrolCount; i++) VecValue(w, s.patrols[k.patrolStart + i]);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("pickups"u8);
        foreach (var p in s.pickups)
        {
            w.WriteStartObject();
            w.WriteNumber("contents"u8, p.contents);
            w.WriteBoolean("fromBox"u8, p.fromBox);
            w.WriteNumber("lifeLeft"u8, F(p.lifeLeft));
            w.WriteNumber("colour"u8, p.colour);
            Vec(w, "position"u8, p.position);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("grenades"u8);
        foreach (var g in s.grenades)
        {
            w.WriteStartObject();
            Vec(w, "position"u8, g.grenade.position);
            Vec(w, "velocity"u8, g.grenade.velocity);
            w.WriteNumber("fuse"u8, F(g.grenade.fuseLeft));
            w.WriteNumber("radius"u8, F(g.grenade.radius));
            w.WriteNumber("damage"u8, F(g.grenade.damage));
            // Either a place in the soldiers list above or KeptGrenade.ByNobody; Read refuses
            // anything outside that range.
            w.WriteNumber("thrower"u8, g.thrower);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        // Written for every mission, also one without reward boxes, because Read demands the
        // object and both its lists; they are then simply empty.
        w.WriteStartObject("rewardBoxes"u8);
        w.WriteNumber("placed"u8, s.boxesPlaced);
        w.WriteNumber("nextIn"u8, F(s.nextBoxIn));
        w.WriteStartArray("places"u8);
        foreach (var v in s.rewardPlaces) w.WriteNumberValue(v);
        w.WriteEndArray();
        w.WriteStartArray("standing"u8);
        foreach (var b in s.boxes)
        {
            w.WriteStartObject();
            w.WriteNumber("reward"u8, b.reward);
            w.WriteNumber("health"u8, F(b.health));
            Vec(w, "position"u8, b.position);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();

        w.WriteStartArray("explosives"u8);
        // Nothing in an entry says which barrel it belongs to. The position in the list is the
        // only link to the scene's explosives, so spent ones are written too instead of being left
        // out.
        foreach (var e in s.explosives)
        {
            w.WriteStartObject();
            w.WriteBoolean("spent"u8, e.exploded);
            w.WriteNumber("hitPoints"u8, F(e.hitPoints));
            w.WriteNumber("fuse"u8, F(e.fuseLeft));
            w.WriteBoolean("byPlayer"u8, e.byPlayer);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        WriteMarks(w, s.marks);

        // Written even when no box is placed, position included, since Read requires all four
        // entries whatever the flags say.
        w.WriteStartObject("lootBox"u8);
        w.WriteBoolean("placed"u8, s.lootBox.placed);
        Vec(w, "position"u8, s.lootBox.position);
        w.WriteBoolean("opened"u8, s.lootBox.opened);
        w.WriteBoolean("spinning"u8, s.lootBox.spinning);
        w.WriteEndObject();

        w.WriteStartObject("power"u8);
        // Read refuses a state above Refilling's number, so a state added after it needs that
        // limit raised as well.
        w.WriteNumber("state"u8, (int)s.power.state);
        w.WriteNumber("timeLeft"u8, F(s.power.timeLeft));
        w.WriteNumber("weapon"u8, (int)s.power.weapon);
        w.WriteNumber("fill"u8, F(s.power.fill));
        w.WriteNumber("velocity"u8, F(s.power.velocity));
        w.WriteEndObject();

        WriteStats(w, s.stats);
        w.WriteEndObject();
    }

    private static void WritePlayer(Utf8JsonWriter w, KeptPlayer p)
    {
        w.WriteStartObject("player"u8);
        Vec(w, "position"u8, p.position);
        w.WriteNumber("yaw"u8, F(p.yaw));
        w.WriteNumber("pitch"u8, F(p.pitch));
        w.WriteNumber("health"u8, F(p.health));
        w.WriteNumber("slot"u8, p.slot);
        w.WriteNumber("kits"u8, p.kits);
        w.WriteNumber("grenades"u8, p.grenades);
        // Read takes recoilYaw only when held is present and then requires it, so the two have to
        // be written together although recoilYaw stands outside the object.
        w.WriteStartObject("held"u8);
        w.WriteNumber("recoil"u8, F(p.held.recoil));
        w.WriteNumber("reloadLeft"u8, F(p.held.reloadLeft));
        w.WriteBoolean("scoped"u8, p.held.scoped);
        w.WriteNumber("lowered"u8, F(p.held.lowered));
        w.WriteEndObject();
        w.WriteNumber("recoilYaw"u8, F(p.recoilYaw));
        w.WriteStartArray("weapons"u8);
        foreach (var k in p.weapons)
        {
            w.WriteStartObject();
            w.WriteNumber("key"u8, (int)k.key);
            w.WriteBoolean("owned"u8, k.owned);
            w.WriteNumber("clip"u8, k.clip);
            w.WriteNumber("reserve"u8, k.reserve);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Keeps the list's order, oldest first, which Read depends on when it drops surplus marks from
    /// the front.
    /// </summary>
    private static void WriteMarks(Utf8JsonWriter w, List<Decal> marks)
    {
        w.WriteStartArray("marks"u8);
        foreach (var m in marks)
        {
            w.WriteStartObject();
            Vec(w, "position"u8, m.position);
            Vec(w, "normal"u8, m.normal);
            w.WriteNumber("size"u8, F(m.size));
            w.WriteNumber("spin"u8, F(m.spin));
            // Red, green, blue, alpha, by position. Read refuses a part outside 0 to 1, so a
            // colour brighter than that would make the whole file count as damaged.
            w.WriteStartArray("colour"u8);
            w.WriteNumberValue(F(m.color.r));
            w.WriteNumberValue(F(m.color.g));
            w.WriteNumberValue(F(m.color.b));
            w.WriteNumberValue(F(m.color.a));
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// The three damage sums and the counts must not be negative or Read refuses them;
    /// firstKillTime may be, and goes out unchanged.
    /// </summary>
    private static void WriteStats(Utf8JsonWriter w, KeptStats k)
    {
        w.WriteStartObject("stats"u8);
        w.WriteNumber("shots"u8, k.shots);
        w.WriteNumber("hits"u8, k.hits);
        w.WriteNumber("headHits"u8, k.headHits);
        w.WriteNumber("kills"u8, k.kills);
        w.WriteNumber("deaths"u8, k.deaths);
        w.WriteNumber("firstKillTime"u8, F(k.firstKillTime));
        w.WriteNumber("damageFront"u8, F(k.damageFront));
        w.WriteNumber("damageSides"u8, F(k.damageSides));
        w.WriteNumber("damageBack"u8, F(k.damageBack));
        Spots(w, "killSpots"u8, k.killSpots);
        Spots(w, "hitSpots"u8, k.hitSpots);
        Spots(w, "deathSpots"u8, k.deathSpots);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the whole list without a limit; the cut to MatchStats.MaxMarkers is made when
    /// reading. An empty list still goes out as an empty array, which Read needs.
    /// </summary>
    private static void Spots(Utf8JsonWriter w, ReadOnlySpan<byte> name, List<Vector3> spots)
    {
        w.WriteStartArray(name);
        foreach (var v in spots) VecValue(w, v);
        w.WriteEndArray();
    }

    /// <summary>
    /// For a place that is an entry of an object: the name goes first, then the array as its value.
    /// Inside a list VecValue is called directly, because the writer accepts no names there.
    /// </summary>
    private static void Vec(Utf8JsonWriter w, ReadOnlySpan<byte> name, Vector3 v)
    {
        w.WritePropertyName(name);
        VecValue(w, v);
    }

    /// <summary>
    /// Each part passes F on its own, so a vector of NaN, 2, 3 is kept as 0, 2, 3. Read takes
    /// exactly three numbers and none beyond a million either way, a limit that is not applied
    /// here.
    /// </summary>
    private static void VecValue(Utf8JsonWriter w, Vector3 v)
    {
        w.WriteStartArray();
        w.WriteNumberValue(F(v.X));
        w.WriteNumberValue(F(v.Y));
        w.WriteNumberValue(F(v.Z));
        w.WriteEndArray();
    }

    // JSON has no NaN; a value gone bad is kept as nothing rather than failing the whole write.
    private static float F(float v) => float.IsFinite(v) ? v : 0f;
}
