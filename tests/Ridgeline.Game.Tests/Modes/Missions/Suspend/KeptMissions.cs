using System.Text.Json.Nodes;
using Ridgeline.Engine;
using static Ridgeline.Game.Tests.Modes.Missions.Suspend.ResumeRuns;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>A real kept mission, made once: a few seconds of level 2 kept and left, and ways to spoil its file.</summary>
internal static class KeptMissions
{
    private static readonly Lazy<(byte[] bytes, Dictionary<string, int> ints)> Made = new(() =>
    {
        var store = new KeyValueStore();
        using var host = StartPlay("0:2@0", store, 5);
        var player = new ScriptedPlayer();
        Assert.True(PlayUntil(host, player, c => c.totalEnemiesKilledCount >= 1));
        PlayUntil(host, player, _ => false, 0.7f);
        Controller(host)!.keeper!.KeepNow();
        return (KeptBytes(host), store.IntValues.ToDictionary(p => p.Key, p => p.Value));
    });

    public static byte[] Bytes => Made.Value.bytes;

    /// <summary>The store as the kept mission left it (its serial marked as the one that may be resumed).</summary>
    public static KeyValueStore Store()
    {
        var store = new KeyValueStore();
        foreach (var (k, v) in Made.Value.ints) store.SetInt(k, v);
        store.Flush();
        return store;
    }

    public static MissionSnapshot Snapshot => MissionSnapshotJson.Read(KeptFile.Unwrap(Bytes, MissionSnapshot.FormatVersion).Body!);

    /// <summary>The kept file with its body changed and a right checksum, in format <paramref name="version"/>.</summary>
    public static byte[] Edited(Action<JsonObject> edit, int version = MissionSnapshot.FormatVersion)
    {
        var body = JsonNode.Parse(KeptFile.Unwrap(Bytes, MissionSnapshot.FormatVersion).Body!)!.AsObject();
        edit(body);
        var file = new MemoryKeptFile(MissionSnapshot.FileName, version);
        file.Write(System.Text.Encoding.UTF8.GetBytes(body.ToJsonString()));
        return file.Bytes!;
    }

    /// <summary>Puts <paramref name="bytes"/> in the world's kept file (from the host's install step).</summary>
    public static void Shelve(World w, byte[] bytes) =>
        ((MemoryKeptFile)KeptFile.For(w, MissionSnapshot.FileName, MissionSnapshot.FormatVersion)).Bytes = bytes;

    public static MemoryKeptFile File(HeadlessHost host) =>
        (MemoryKeptFile)KeptFile.For(host.World, MissionSnapshot.FileName, MissionSnapshot.FormatVersion);
}
