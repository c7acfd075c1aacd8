using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The set pieces of the maps: a barrel yard by the enemies' first spawn point on every map, a flag
/// the enemies must not reach on the first long shooting level of each mode, a charge that blows
/// the barrel yard a few seconds into the bigger shooting levels, and a squadmate who joins on
/// boss levels. Level pieces are each level's <c>obj</c>, switched on when it starts.
/// </summary>
public static class LevelFeatures
{
    public const int DefendEnemies = 6, BreachEnemies = 8;
    public const float BreachDelay = 12f, ReinforcementDelay = 20f, ReinforcementBannerTime = 3f;
    public static readonly Color FlagColour = new(0.2f, 0.55f, 0.95f);

    public static void Build(GamePlayController c, MapLayout map)
    {
        var spawns = MapLayout.Points(map.EnemySpawnPoints);
        var yard = spawns.Length > 0 ? YardPlace(spawns[0].Position) : Vector3.Zero;
        c.mapExplosives = BarrelYard(yard).GetComponentsInChildren<Explosive>();
        var canvas = Ui.Canvas("LevelFeaturesHud", 12);
        foreach (var mode in c.gameModes)
        {
            bool defended = false;
            foreach (var level in mode.levels)
            {
                if (level.obj != null) continue;
                if (level.type == LevelType.Boss) level.obj = Reinforcements(canvas.transform);
                else if (level.type == LevelType.Shooting && !defended && level.enemiesCount >= DefendEnemies)
                {
                    defended = true;
                    level.obj = DefendPoint(canvas.transform);
                }
                else if (level.type == LevelType.Shooting && level.enemiesCount >= BreachEnemies) level.obj = Breach(yard);
            }
        }
    }

    // Between the spawn point and the middle of the map, so the fight passes by it.
    private static Vector3 YardPlace(Vector3 spawn)
    {
        var toCentre = -spawn.Flat();
        if (toCentre.LengthSquared() < 1f) return spawn + new Vector3(6f, 0f, 0f);
        return spawn + Vector3.Normalize(toCentre) * 7f;
    }

    public static GameObject BarrelYard(Vector3 at)
    {
        var root = new GameObject("BarrelYard");
        root.transform.position = at;
        var offsets = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0.3f), new Vector3(0.4f, 0f, 1f), new Vector3(-0.9f, 0f, 0.5f), new Vector3(2.4f, 0f, -0.6f) };
        foreach (var o in offsets) RewardTemplates.Barrel(root.transform, at + o);
        RewardTemplates.Part(root.transform, "Pallet", PrimitiveType.Cube, new Vector3(0.3f, 0.06f, 0.4f), new Vector3(3.4f, 0.12f, 2.4f), RewardTemplates.CrateBand);
        return root;
    }

    /// <summary>A flag at the start place: an edge zone arms the inner fail point when anyone comes close.</summary>
    private static GameObject DefendPoint(Transform canvas)
    {
        var root = new GameObject("DefendPoint");
        var banner = Ui.Label(canvas, "DefendBanner", "DEFEND THE FLAG: NO ENEMY MAY REACH IT", Ui.TopCenter, new Vector2(0f, -190f),
            new Vector2(800f, 40f), 26, color: FlagColour, style: FontStyle.Bold).gameObject;
        banner.SetActive(false);
        // After the mission text has been typed out.
        root.AddComponent<BannerOnEnable>(b => { b.banner = banner; b.delay = 7f; b.seconds = 4f; });
        root.AddComponent<PlaceAtLevelStart>(p => p.offset = new Vector3(0f, 0f, 3f));
        RewardTemplates.Part(root.transform, "Pole", PrimitiveType.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.08f, 1.6f, 0.08f), new Color(0.8f, 0.8f, 0.8f));
        RewardTemplates.Part(root.transform, "Flag", PrimitiveType.Cube, new Vector3(0.45f, 2.8f, 0f), new Vector3(0.9f, 0.55f, 0.04f), FlagColour);
        RewardTemplates.Part(root.transform, "Zone", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(5f, 0.02f, 5f), new Color(0.95f, 0.8f, 0.2f, 0.5f));
        var fail = new GameObject("FailPoint") { layer = ShooterLayers.IgnoreRaycast };
        fail.transform.SetParent(root.transform, false);
        var inner = fail.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(5f, 3f, 5f); b.center = new Vector3(0f, 1.7f, 0f); });
        inner.enabled = false;
        fail.AddComponent<TriggerPoint>();
        var edge = new GameObject("EdgeZone") { layer = ShooterLayers.IgnoreRaycast };
        edge.transform.SetParent(root.transform, false);
        edge.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(16f, 4f, 16f); b.center = new Vector3(0f, 2.2f, 0f); });
        edge.AddComponent<EdgeClimbTriggerActivate>(e => e.triggerToActivate = inner);
        root.SetActive(false);
        return root;
    }

    /// <summary>After <see cref="BreachDelay"/> seconds a hidden charge goes off in the barrel yard.</summary>
    private static GameObject Breach(Vector3 yard)
    {
        var root = new GameObject("Breach");
        var charge = new GameObject("Charge");
        charge.transform.SetParent(root.transform, false);
        charge.transform.position = yard + new Vector3(0.5f, 0.5f, 0.5f);
        var blast = charge.AddComponent<InvisibleExpolsion>(i => i.damageObject = ChargeTemplate);
        charge.SetActive(false);
        root.AddComponent<DelayedObjectEnabler>(d => { d.obj = charge; d.waitTime = BreachDelay; d.prepare = blast.Prepare; });
        root.SetActive(false);
        return root;
    }

    /// <summary>An explosive that sets itself off the moment it exists, then clears away.</summary>
    public static readonly Template ChargeTemplate = new("Charge", () =>
    {
        var go = new GameObject("ChargeBlast");
        var t = ContentCatalog.Shared.Tuning.Charge!;
        go.AddComponent<Explosive>(e => { e.hitPoints = t.HitPoints; e.blastRadius = t.BlastRadius; e.blastDamage = t.BlastDamage; });
        go.AddComponent<EffectHandler>(e => e.destroyObject = true);
        return go;
    });

    private static GameObject Reinforcements(Transform canvas)
    {
        var root = new GameObject("Reinforcements");
        var banner = Ui.Label(canvas, "ReinforcementBanner", "REINFORCEMENTS HAVE ARRIVED", Ui.TopCenter, new Vector2(0f, -190f),
            new Vector2(700f, 44f), 30, color: new Color(0.45f, 1f, 0.5f), style: FontStyle.Bold).gameObject;
        banner.SetActive(false);
        var arrival = new GameObject("Arrival");
        arrival.transform.SetParent(root.transform, false);
        var joining = arrival.AddComponent<ReinforcementArrival>();
        arrival.SetActive(false);
        root.AddComponent<DelayedObjectEnabler>(d => { d.obj = arrival; d.waitTime = ReinforcementDelay; d.prepare = joining.Prepare; });
        // Counted from the level's start like the arrival, so a resumed fight shows what was still up.
        root.AddComponent<BannerOnEnable>(b => { b.banner = banner; b.delay = ReinforcementDelay; b.seconds = ReinforcementBannerTime; });
        root.SetActive(false);
        return root;
    }
}
