using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Creates one enemy from a template and a spawn record, gives a patroller a random walk of points
/// on the navigation mesh and hands everything to the soldier's set-up. Also places the companion.
/// The flags, points and path are scratch state of one spawn and are reset after each.
/// </summary>
public sealed class EnemySpawner : Component
{
    public Template? itemPoint;
    public Template? wayPointGroup;
    public int min_PointOffset = 6;
    public int max_PointOffset = 20;
    public int waypointsCount;
    public bool walkOnPatrol, standWatch, huntPlayer, patrolOnce;
    public SoldierAnimation? animator;
    public List<Vector3> randomPoints = new();
    public WaypointGroup? newWaypoints;
    /// <summary>The player body, for the scene whose spawn points follow the player.</summary>
    public Transform? player;
    /// <summary>The fight's own random source for patrol points; null draws from the world's.</summary>
    public Random? random;

    /// <summary>Enemies and patrol markers made ahead of the waves (see <see cref="Prewarm"/>).</summary>
    public readonly TemplatePool pool = new();

    /// <summary>Builds the enemies of a level before they are needed, with a patrol path for each.</summary>
    public void Prewarm(Template enemy, int count)
    {
        pool.Prewarm(enemy, count);
        if (wayPointGroup != null)
        {
            pool.Prewarm(wayPointGroup, count);
            WakeStored(wayPointGroup);
        }
        if (itemPoint != null) pool.Prewarm(itemPoint, count * 4);
    }

    // Stored objects sleep until first taken; a path group makes room for its places when it wakes,
    // so each is woken once here rather than in the middle of a wave.
    private void WakeStored(Template template)
    {
        for (int n = pool.Stored(template); n > 0; n--)
            pool.Return(template, pool.Take(template, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>Scene name whose spawn points are moved next to the player (an exact comparison).</summary>
    public const string NearPlayerSceneName = "GamePlay1";

    public GameObject InstanitateEnemy(Template enemy, EnemyAttributes attri)
    {
        var spawn = attri.spawnPoint;
        if (SceneManager.GetActiveScene().name == NearPlayerSceneName && spawn != null && player != null)
            spawn.position = RandomNavmeshLocation(100f, player.position);
        var at = spawn != null ? spawn.position : Vector3.Zero;
        var go = pool.Take(enemy, at, Quaternion.Identity);
        switch (attri.behaviour)
        {
            case EnemyBehaviour.Patrol:
                walkOnPatrol = true;
                waypointsCount = attri.wayPointCount;
                if (spawn != null) MakeRandomWayPoints(spawn);
                break;
            case EnemyBehaviour.Hunt:
                huntPlayer = true;
                break;
        }
        var soldier = go.GetComponent<Soldier>();
        soldier?.MakeReady(newWaypoints, walkOnPatrol, standWatch, huntPlayer, patrolOnce,
            attri.hitPoints, attri.damage, animator, attri.type);
        ResetAttributes();
        return go;
    }

    private static readonly string[] WayPointNames = { "WayPoint0", "WayPoint1", "WayPoint2", "WayPoint3", "WayPoint4", "WayPoint5" };

    private static string WayPointName(int k) =>
        k < WayPointNames.Length ? WayPointNames[k] : "WayPoint" + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>A squadmate near <paramref name="pos"/>, from the store when one was made ahead.</summary>
    public GameObject InstanitateCampanion(Template enemy, Transform pos) =>
        pool.Take(enemy, RandomNavmeshLocation(20f, pos.localPosition), Quaternion.Identity);

    public void MakeRandomWayPoints(Transform trans)
    {
        var group = WayPointGroupAt(trans.position);
        int k = 0;
        while (waypointsCount > 0)
        {
            int radius = random != null ? random.NextInt(min_PointOffset, max_PointOffset) : Random.Range(min_PointOffset, max_PointOffset);
            var from = k == 0 ? trans.position : randomPoints[k - 1];
            var point = RandomNavmeshLocation(radius, from);
            randomPoints.Add(point);
            AddWayPoint(group, k, point);
            waypointsCount--;
            k++;
        }
        newWaypoints = group;
    }

    /// <summary>An enemy of a kept mission where it stood, a patroller on the path it had; nothing is drawn.</summary>
    public GameObject RestoreEnemy(Template enemy, EnemyAttributes attri, Vector3 at, ReadOnlySpan<Vector3> patrol)
    {
        var go = pool.Take(enemy, at, Quaternion.Identity);
        if (attri.behaviour == EnemyBehaviour.Patrol && patrol.Length > 0)
        {
            walkOnPatrol = true;
            var group = WayPointGroupAt(patrol[0]);
            for (int k = 0; k < patrol.Length; k++) AddWayPoint(group, k, patrol[k]);
            newWaypoints = group;
        }
        else if (attri.behaviour == EnemyBehaviour.Hunt) huntPlayer = true;
        go.GetComponent<Soldier>()?.MakeReady(newWaypoints, walkOnPatrol, standWatch, huntPlayer, patrolOnce,
            attri.hitPoints, attri.damage, animator, attri.type);
        ResetAttributes();
        return go;
    }

    private WaypointGroup WayPointGroupAt(Vector3 position)
    {
        var groupObject = wayPointGroup != null
            ? pool.Take(wayPointGroup, position, Quaternion.Identity)
            : new GameObject("WayPoints");
        if (wayPointGroup == null) groupObject.transform.position = position;
        var group = groupObject.GetComponent<WaypointGroup>() ?? groupObject.AddComponent<WaypointGroup>();
        group.points.Clear();
        return group;
    }

    private void AddWayPoint(WaypointGroup group, int k, Vector3 point)
    {
        var marker = itemPoint != null ? pool.Take(itemPoint, point, Quaternion.Identity) : new GameObject();
        marker.transform.position = point;
        marker.name = WayPointName(k);
        marker.transform.SetParent(group.transform, worldPositionStays: true);
        group.points.Add(marker.transform);
    }

    /// <summary>The navigable point nearest to a random point within <paramref name="radius"/> of <paramref name="pos"/>, or zero.</summary>
    public Vector3 RandomNavmeshLocation(float radius, Vector3 pos)
    {
        var candidate = (random != null ? random.NextInsideUnitSphere() : Random.insideUnitSphere) * radius + pos;
        return NavMesh.SamplePosition(candidate, out var hit, radius, 1) ? hit.position : Vector3.Zero;
    }

    public void ResetAttributes()
    {
        newWaypoints = null;
        randomPoints.Clear();
        waypointsCount = 0;
        walkOnPatrol = standWatch = huntPlayer = patrolOnce = false;
        animator = null;
    }
}
