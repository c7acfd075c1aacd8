using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A mission kept to be taken up later: what was played, the fight's seed and clock, the waves and
/// counts, every living soldier, the player, the grenades in the air, the pick-ups and boxes lying
/// about, the map's barrels and the marks on it, the loot box, the super power and the coaching
/// numbers. The keeper captures into lists made once, so a capture in the middle of a fight allocates
/// nothing;
/// <see cref="MissionSnapshotJson"/> writes and reads it.
/// </summary>
public sealed class MissionSnapshot
{
    public const int FormatVersion = 1;
    public const string FileName = "mission.json";

    // What was played, as the lobby's Play stored it.
    public int serial, mode, level, episode, levelPP, minimumReward;
    /// <summary>The content the fight was played with (<see cref="ContentCatalog.ContentHash"/>).</summary>
    public string content = "";
    /// <summary>The level was open by the lobby's gates when the mission began (a development start plays any).</summary>
    public bool wasOpen;
    public int fightSeed;
    public (uint, uint, uint, uint) fightRandom;
    /// <summary>Seconds of play so far.</summary>
    public float clock;
    /// <summary>Decided already: the fight is over and only its banner and result are due.</summary>
    public MissionState outcome;
    public int kills, headShots;
    /// <summary>The ledger's running figures (<see cref="MissionLedger.Targets"/>).</summary>
    public readonly int[] credited = new int[MissionLedger.Count];

    // The waves: their sizes, the next to spawn, the one spawning, kills toward it and how far its spawning got.
    public readonly List<int> waves = new(64);
    public int waveIndex, waveSize, waveKilled;
    /// <summary>Enemies of the wave at <see cref="waveIndex"/> spawned so far, or -1 when no wave is spawning.</summary>
    public int waveSpawned = -1;
    /// <summary>Waves asked for and not yet begun (each waits half a second first).</summary>
    public int wavesDue;
    /// <summary>The level's spawning has begun (it waits a second at the start).</summary>
    public bool spawningBegun;
    // Seconds left of the spawning's waits when the fight was kept; -1 (or no entry) where a file
    // from before kept none, and the whole wait is waited.
    /// <summary>Until the spawning wave's next enemy.</summary>
    public float nextSpawnIn = -1f;
    /// <summary>Until each wave of <see cref="wavesDue"/> begins, earliest first.</summary>
    public readonly List<float> wavesDueIn = new(8);
    /// <summary>Until the level's spawning begins.</summary>
    public float beginIn = -1f;

    public readonly KeptPlayer player = new();
    public readonly List<KeptSoldier> soldiers = new(48);
    /// <summary>The patrol places of every kept soldier, one run after another.</summary>
    public readonly List<Vector3> patrols = new(192);
    public readonly List<KeptPickup> pickups = new(24);
    public readonly List<KeptGrenade> grenades = new(8);

    // A reward level: boxes placed so far, the reward places taken and the boxes still standing.
    public int boxesPlaced;
    /// <summary>Seconds until the next box is placed, or -1.</summary>
    public float nextBoxIn = -1f;
    public readonly List<int> rewardPlaces = new(32);
    public readonly List<KeptBox> boxes = new(32);

    /// <summary>The map's explosives in the order the scene made them (<see cref="GamePlayController.mapExplosives"/>).</summary>
    public readonly List<ExplosiveKeep> explosives = new(16);

    /// <summary>
    /// The marks on the map (blast scorches and bullet holes), oldest first: the pool they come back to
    /// is bounded, and a new mark takes the oldest one's place.
    /// </summary>
    public readonly List<Decal> marks = new(DecalPool.Capacity);

    public KeptLootBox lootBox;
    public KeptPower power;
    public readonly KeptStats stats = new();

    /// <summary>"1:05" for the seconds played.</summary>
    public string ClockText => ResumeCountdown.ClockText(clock);

    /// <summary>Empties the lists for the next capture; their room stays.</summary>
    public void Clear()
    {
        outcome = MissionState.none;
        waves.Clear();
        soldiers.Clear();
        patrols.Clear();
        pickups.Clear();
        grenades.Clear();
        rewardPlaces.Clear();
        boxes.Clear();
        explosives.Clear();
        marks.Clear();
        wavesDueIn.Clear();
        player.weapons.Clear();
        player.held = HeldWeaponKeep.Settled;
        player.recoilYaw = 0f;
        stats.killSpots.Clear();
        stats.hitSpots.Clear();
        stats.deathSpots.Clear();
        lootBox = default;
        power = default;
        waveSpawned = -1;
        wavesDue = 0;
        spawningBegun = false;
        nextSpawnIn = beginIn = nextBoxIn = -1f;
        boxesPlaced = 0;
    }
}
