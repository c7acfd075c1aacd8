/*
 * Checks one map layout in two stages, adding a ContentError to the caller's list for each fault
 * it finds. The first stage judges size, colours, light, fog and boxes from the layout alone, and
 * the walk grid is baked only if that stage added nothing. The second stage asks the grid whether
 * places stand on open floor and can be reached from the first start point, and CheckSpacing then
 * compares distances. Faults in places do not turn the returned grid into null, so a caller must
 * look at the list as well as the result.
 */
namespace Ridgeline.Game;

/// <summary>Rules of a map layout: a play area of fair size, places on open, connected ground, enough places.</summary>
internal static class MapValidator
{
    public const int MaxClouds = 24;
    /// <summary>
    /// Both ends are allowed. MaxSide also caps how high a box's underside may sit, so changing it
    /// moves that limit too.
    /// </summary>
    public const float MinSide = 60f, MaxSide = 100f;
    /// <summary>A map is merged into meshes and baked into a walk grid at start: thousands of boxes or places are not a map.</summary>
    public const int MaxBoxes = 2_000, MaxPlaces = 256;
    /// <summary>Scenery (sea, far hills) may reach well past the play area, not past the farthest fog.</summary>
    public const float MaxReach = 500f;
    /// <summary>Teams-up is five against five, and each member takes a point of its own.</summary>
    public const int TeamSize = 5;
    /// <summary>Enemies never appear right beside a player start.</summary>
    public const float SpawnDistance = 12f;

    public static WalkGrid? Check(MapLayout map, string file, int rewardBoxes, List<ContentError> errors)
    {
        void Err(string entry, string problem) => errors.Add(new ContentError(file, entry, problem));
        // The list belongs to the caller and may already hold faults, so the gate before the bake
        // compares with this count and not with zero.
        int before = errors.Count;
        if (string.IsNullOrWhiteSpace(map.Name)) Err("name", "the map has no name");
        // The range is written as a negation so that NaN, which fails both comparisons, is refused
        // as well. A bad size ends the check here, since the map's Width and Depth read Size by
        // index and no sensible grid could follow.
        if (map.Size is not { Length: 2 } || map.Size.Any(s => !(s >= MinSide && s <= MaxSide)))
        {
            Err("size", $"the play area must be {MinSide} to {MaxSide} m on each side");
            return null;
        }
        ContentValidator.CheckColor(map.GroundColor, "groundColor", "", file, errors);
        ContentValidator.CheckColor(map.SkyColor, "skyColor", "", file, errors);
        ContentValidator.CheckColor(map.HorizonColor, "horizonColor", "", file, errors);
        ContentValidator.CheckColor(map.FogColor, "fogColor", "", file, errors);
        ContentValidator.CheckColor(map.LightColor, "lightColor", "", file, errors);
        ContentValidator.CheckColor(map.AmbientColor, "ambientColor", "", file, errors);
        ContentValidator.CheckColor(map.SunColor, "sunColor", "", file, errors);
        ContentValidator.CheckColor(map.CloudColor, "cloudColor", "", file, errors);
        ContentValidator.CheckColor(map.EnemyUniform, "enemyUniform", "", file, errors);
        ContentValidator.CheckColor(map.EnemyOutline, "enemyOutline", "", file, errors);
        if (!(map.SunSize >= 0f && map.SunSize <= 20f)) Err("sunSize", "the sun must be 0 to 20 degrees wide");
        if (map.Clouds is < 0 or > MaxClouds) Err("clouds", $"a sky holds 0 to {MaxClouds} clouds");
        // A missing perimeter passes null here instead of throwing; the perimeter pattern further
        // down does not match null and reports it.
        ContentValidator.CheckColor(map.Perimeter?.Color, "color", "perimeter", file, errors);
        // The vector is the way the light travels, so downwards means a negative y: the default
        // [0.3, -1, 0.4] passes, a level or rising light does not. The length is tested first to
        // keep the index in bounds.
        if (map.LightDirection is not { Length: 3 } || !(map.LightDirection[1] < 0f))
            Err("lightDirection", "the light needs three components and must shine downwards");
        // Equal distances are refused too, and the upper limit on fogFar is tested only once the
        // order holds.
        if (!(map.FogNear >= 0f && map.FogFar > map.FogNear)) Err("fogNear", "fog must start before it ends");
        else ContentRange.Float(map.FogFar, 0f, 10_000f, "fogFar", p => Err("fogFar", p));
        // A missing nav fails this pattern as well, so the else branch can read its fields. The
        // limits there are tighter: an agent height of 0.2 passes the pattern but lies below the
        // 0.5 asked for next.
        if (map.Nav is not { CellSize: >= 0.1f and <= 2f, AgentRadius: >= 0f, AgentHeight: > 0f })
            Err("nav", "cellSize must be 0.1 to 2 m and the agent size positive");
        else
        {
            ContentRange.Float(map.Nav.AgentRadius, 0f, 2f, "agentRadius", p => Err("nav", p));
            ContentRange.Float(map.Nav.AgentHeight, 0.5f, 5f, "agentHeight", p => Err("nav", p));
        }
        if (map.Perimeter is not { Height: > 0f, Thickness: > 0f }) Err("perimeter", "the walls need a height and thickness");

        var boxes = map.Boxes ?? [];
        // Too many boxes is one fault among others; the loop below still runs and reports on the
        // single entries.
        ContentRange.Int(boxes.Length, 0, MaxBoxes, "boxes", p => Err("boxes", p));
        for (int i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            var e = ContentValidator.Entry("boxes", i, b?.Name);
            if (b == null) { Err(e, "the entry is empty"); continue; }
            // The tests go from shape to limits to kind and stop at the first failure, so a box
            // gets at most one message from this chain. Its colour is checked whatever the
            // outcome.
            if (b.At is not { Length: 2 } || b.Size is not { Length: 3 } || b.Size.Any(s => !(s > 0f)) || !(b.Y >= 0f))
                Err(e, "a box needs at = [x, z], a positive size = [w, h, d] and y of 0 or more");
            else if (b.Size.Any(s => s > MaxReach) || b.Y > MaxSide || b.At.Any(a => !(Math.Abs(a) <= MaxReach)))
                Err(e, $"a box must lie within {MaxReach} m of the centre and be at most {MaxReach} m on a side");
            else if (!Enum.IsDefined(b.Kind)) Err(e, $"kind {b.Kind} is unknown");
            ContentValidator.CheckColor(b.Color, "color", e, file, errors);
        }
        // MapBox works out its centre and corners by indexing At and Size unchecked, so a
        // malformed box must not get past this line to the bake.
        if (errors.Count > before) return null;

        var grid = WalkGrid.Bake(map);
        // The number in each row is the least count of places. Reward places follow the caller's
        // box count but never drop below 1, so 7 boxes need 7 places and 0 boxes still need 1;
        // waypoints may be left out.
        var lists = new (string name, float[][] raw, int least)[]
        {
            ("startPoints", map.StartPoints, 1),
            ("enemySpawnPoints", map.EnemySpawnPoints, 1),
            ("rewardPlaces", map.RewardPlaces, Math.Max(1, rewardBoxes)),
            ("teamAPoints", map.TeamAPoints, TeamSize),
            ("teamBPoints", map.TeamBPoints, TeamSize),
            ("waypoints", map.Waypoints, 0),
        };
        // Stays null when the first start point is missing or malformed. The reachability test is
        // then skipped, so one bad entry does not put the blame on the other places.
        var origin = map.StartPoints is { Length: > 0 } s && s[0] is { Length: 2 or 3 } ? MapPoint.From(s[0]).Position : (Vector3?)null;
        foreach (var (name, raw, least) in lists)
        {
            var points = raw ?? [];
            // An overlong list is reported once and its places are not tested one by one, whereas
            // a list that is too short still has its places examined.
            if (points.Length > MaxPlaces) { Err(name, $"has {points.Length} places, at most {MaxPlaces}"); continue; }
            if (points.Length < least)
                Err(name, $"has {points.Length} places, needs at least {least}" +
                          (name == "rewardPlaces" ? " (the largest reward level's boxes)" : ""));
            for (int i = 0; i < points.Length; i++)
            {
                var e = $"{name}[{i}]";
                if (points[i] is not { Length: 2 or 3 }) { Err(e, "a place is [x, z] or [x, z, yaw]"); continue; }
                var p = MapPoint.From(points[i]).Position;
                // Reachability is asked only for a place on open floor, so a place gets one reason
                // and not two.
                if (!grid.IsWalkable(p))
                    Err(e, $"({p.X}, {p.Z}) is not on open floor: outside the area, inside a box or against a wall");
                else if (origin is { } o && !grid.Connected(o, p))
                    Err(e, $"({p.X}, {p.Z}) cannot be reached on foot from startPoints[0]");
            }
        }
        CheckSpacing(map, file, errors);
        return grid;
    }

    private static void CheckSpacing(MapLayout map, string file, List<ContentError> errors)
    {
        var starts = Valid(map.StartPoints);
        var spawns = Valid(map.EnemySpawnPoints);
        // Places lie at height 0, so this is distance along the ground. Exactly 12 m passes; a
        // start at (0, 0) and a spawn at (9, 7) are about 11.4 m apart and are reported. The break
        // limits a spawn to one error however many starts are near.
        for (int i = 0; i < spawns.Length; i++)
            foreach (var s in starts)
                if (Vector3.Distance(spawns[i].Position, s.Position) < SpawnDistance)
                {
                    errors.Add(new ContentError(file, $"enemySpawnPoints[{i}]",
                        $"is closer than {SpawnDistance} m to a start point"));
                    break;
                }
        var rewards = Valid(map.RewardPlaces);
        // Looking only at earlier entries takes each pair once and keeps a place from matching
        // itself. Without a break, three places on one spot give three errors: one for the second
        // place and two for the third.
        for (int i = 0; i < rewards.Length; i++)
            for (int j = 0; j < i; j++)
                if (Vector3.Distance(rewards[i].Position, rewards[j].Position) < 1.5f)
                    errors.Add(new ContentError(file, $"rewardPlaces[{i}]", $"overlaps rewardPlaces[{j}]"));
    }

    /// <summary>
    /// MapPoint.From reads the first two numbers unchecked, so null places and those of the wrong
    /// length are left out first; a missing list gives an empty array.
    /// </summary>
    private static MapPoint[] Valid(float[][]? raw) =>
        (raw ?? []).Where(p => p is { Length: 2 or 3 }).Select(MapPoint.From).ToArray();
}
