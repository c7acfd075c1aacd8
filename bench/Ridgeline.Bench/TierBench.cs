using System.Globalization;
using System.Text;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Shooter;

namespace Ridgeline.Bench;

/// <summary>
/// Each skill tier of the content fires at a player standing at 10, 20 and 40 m and at one strafing
/// side to side at 20 m, as the game's own enemy (its gun, its bullets). The player steps out of
/// sight every few seconds, so every engagement starts with the tier's reaction and first-sight aim
/// and settles as it would in play. The soldier is held on its spot. Prints one line per tier; with
/// <c>--write [FILE]</c> stores the rates for the difficulty card (default the content's tier_hits.json).
/// </summary>
public static class TierBench
{
    private const float SecondsPerRun = 240f;
    private const float SeenFor = 3.5f, HiddenFor = 1.2f;

    public static int Run(string[] args)
    {
        int w = Array.IndexOf(args, "--write");
        string? write = w < 0 ? null : w + 1 < args.Length && !args[w + 1].StartsWith("--") ? args[w + 1] : "src/Ridgeline.Game/content/tier_hits.json";
        var d = DifficultyCatalog.Shared;
        var rows = new List<TierHitRates>();
        foreach (var tier in d.Tiers)
        {
            var r = new TierHitRates
            {
                Name = tier.Name,
                Hit10m = Measure(tier, 10f, false),
                Hit20m = Measure(tier, 20f, false),
                Hit40m = Measure(tier, 40f, false),
                HitStrafe20m = Measure(tier, 20f, true),
            };
            rows.Add(r);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"tier={tier.Name} reaction_ms={tier.ReactionMin * 1000f:0}-{tier.ReactionMax * 1000f:0} hit_10m={r.Hit10m:0.00} hit_20m={r.Hit20m:0.00} hit_40m={r.Hit40m:0.00} hit_strafe_20m={r.HitStrafe20m:0.00}"));
        }
        if (write != null)
        {
            File.WriteAllText(write, Json(rows));
            Console.WriteLine("written: " + write + " (rebuild the game to show it)");
        }
        return 0;
    }

    private static float Measure(DifficultyTier tier, float distance, bool strafing)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1234 });
        ShooterSystem.Current.Hooks = new RecordingShooterHooks { RecordBodyPartHits = false };
        ShooterEffects.Enabled = false;
        ShooterAudio.Enabled = false;
        Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), Color.gray);
        var catalog = ContentCatalog.Shared;
        var player = PlayerFactory.Build(GameplayScene.PlayerWeapons(catalog)).GetComponent<PlayerBody>()!;
        player.inputEnabled = false;
        player.maxHealth = 1e9f;
        player.health = 1e9f;
        int hits = 0;
        player.Damaged += _ => hits++;
        var spot = Vector3.Zero;
        var template = SoldierTemplates.Enemy(catalog, "Enemy", SoldierFactory.EnemyUniform, GameWeapons.assault_AK47);
        var soldier = EngineObject.Instantiate(template, spot, Quaternion.Identity).GetComponent<Soldier>()!;
        soldier.MakeReady(null, false, true, false, false, catalog.Tuning.Enemy!.HitPoints, catalog.Tuning.Enemy.Damage, null, EnemyType.Simple);
        tier.ApplyTo(soldier);
        // Sight is not what is measured here: a tier that sees less far still aims as it does.
        soldier.viewDistance = MathF.Max(soldier.viewDistance, distance + 10f);
        soldier.preferredRange = 1000f;
        var front = new Vector3(0f, 0f, distance);
        player.Teleport(front);
        int steps = (int)(SecondsPerRun * 60f);
        int shots0 = soldier.shotsFired;
        for (int i = 0; i < steps; i++)
        {
            float t = i / 60f;
            float phase = t % (SeenFor + HiddenFor);
            Vector3 at = front;
            if (strafing) at.X = 2.5f * MathF.Sin(t * 1.6f); // up to 4 m/s across the line of fire
            if (phase >= SeenFor) at = new Vector3(0f, 0f, -300f); // out of sight and range
            player.Teleport(at);
            host.Step(1);
            soldier.transform.position = spot;
        }
        int shots = soldier.shotsFired - shots0;
        return shots == 0 ? 0f : MathF.Round(hits / (float)shots, 3);
    }

    private static string Json(List<TierHitRates> rows)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\n  // Written by: dotnet run -c Release --project bench/Ridgeline.Bench -- tiers --write\n");
        sb.Append("  // Hits per shot of each tier of difficulty.json; the difficulty card shows them.\n  \"tiers\": [\n");
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            sb.Append(c, $"    {{ \"name\": \"{r.Name}\", \"hit10m\": {r.Hit10m:0.000}, \"hit20m\": {r.Hit20m:0.000}, \"hit40m\": {r.Hit40m:0.000}, \"hitStrafe20m\": {r.HitStrafe20m:0.000} }}");
            sb.Append(i + 1 < rows.Count ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
