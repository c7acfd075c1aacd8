using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid for how soldiers look (--showcase with --play of a mission): "dog" turns the
/// nearest enemy into a dog that runs at the player and is then held mid-stride and looked at from
/// its side, "chute" sends it down by parachute in front of the player, and "mid" stands one soldier
/// of each of the mission's looks (the enemy templates and the boss) side by side <see cref="MidRange"/>
/// metres off, held still, the other enemies out of the way and the crosshair over their heads, and
/// prints where each part of each is on screen, one <c>showcase_part LEFT TOP RIGHT BOTTOM PART SOLDIER</c>
/// line each in window pixels, then takes them away at <see cref="HideAt"/>: two pictures, one each side
/// of that moment, measure how they stand out (<c>bench/EnemyContrast</c>).
/// </summary>
public sealed class SoldierShowcase : Component
{
    public static readonly string[] Kinds = { "dog", "chute", "mid" };
    public const float MidRange = 40f;
    /// <summary>Seconds in when "mid" takes its soldiers away again (a picture before shows them, one after what they stood in front of).</summary>
    public const float HideAt = 3.4f;

    public string kind = "mid";
    public GamePlayController? controller;

    private float _clock;
    private int _step;
    private Soldier? _soldier;
    private readonly List<Soldier> _lineUp = new();
    private Vector3 _lookAt;

    public static bool Handles(string name) => Array.IndexOf(Kinds, name) >= 0;

    private PlayerBody? Body => controller?.fps;

    protected override void Update()
    {
        var body = Body;
        if (body == null) return;
        body.invulnerable = true;
        _clock += Time.deltaTime;
        if (_step == 0 && _clock >= 2f)
        {
            _soldier = RewardShowcase.NearestEnemy(body);
            if (_soldier == null) return;
            _step++;
            Begin(body, _soldier);
        }
        if (kind == "mid")
        {
            if (_lineUp.Count == 0) return;
            if (body.look.enabled) RewardShowcase.Face(body, _lookAt);
            if (_step == 1 && _clock >= 2.2f)
            {
                _step++;
                foreach (var s in _lineUp) s.enabled = false; // still, so the parts printed are where the picture shows them
            }
            if (_step == 2 && _clock >= 3f)
            {
                _step++;
                for (int i = 0; i < _lineUp.Count; i++) PrintParts(_lineUp[i], i);
            }
            // Gone again, so a picture a moment later shows what was behind them.
            if (_step == 3 && _clock >= HideAt)
            {
                _step++;
                foreach (var s in _lineUp) s.gameObject.SetActive(false);
            }
            return;
        }
        if (_soldier == null || !_soldier.IsAlive()) return;
        var aim = kind == "chute" ? _soldier.transform.position + new Vector3(0f, 2.2f, 0f) : _soldier.ChestPoint - new Vector3(0f, 0.3f, 0f);
        if (body.look.enabled) RewardShowcase.Face(body, aim);
        if (kind == "dog" && _step == 1 && _clock >= 2.6f)
        {
            _step++;
            _soldier.enabled = false;
            var side = Vector3.Cross(Vector3.UnitY, _soldier.transform.forward.Flat());
            body.Teleport(_soldier.transform.position + (side.LengthSquared() > 1e-4f ? Vector3.Normalize(side) : Vector3.UnitX) * 4.5f);
        }
    }

    private void Begin(PlayerBody body, Soldier s)
    {
        switch (kind)
        {
            case "dog":
                s.MakeReady(null, false, true, false, false, s.hitPoints, s.damage, null, EnemyType.Dogs);
                StandOff(body, s, 12f);
                break;
            case "chute":
                StandOff(body, s, 14f);
                s.MakeReady(null, false, true, false, false, s.hitPoints, s.damage, null, EnemyType.Parachuter);
                break;
            default:
                LineUp(body, s);
                break;
        }
    }

    /// <summary>
    /// Each look of the mission's enemies stands near where the nearest enemy stood, a few metres apart
    /// across the view, with the player where it sees every one of them whole.
    /// </summary>
    private void LineUp(PlayerBody body, Soldier nearest)
    {
        var c = controller!;
        var at = nearest.transform.position;
        foreach (var other in ShooterSystem.Current.LivingSoldiers.ToArray())
            if (!other.isCompanion) other.gameObject.SetActive(false);
        var looks = new List<(Template template, EnemyType type)>();
        foreach (var t in c.enemies) looks.Add((t, EnemyType.Simple));
        foreach (var t in c.bosses) looks.Add((t, EnemyType.Boss));
        var spots = new Vector3[looks.Count];
        var stand = at + new Vector3(0f, 0f, -MidRange);
        int best = -1;
        for (int k = 0; k < 72 && best < 3 * spots.Length; k++)
        {
            // Round the spot in 15° steps, a little nearer or further on each round.
            float a = k * 15f * MathEx.Deg2Rad, r = MidRange + (k / 24 - 1) * 5f;
            if (!NavMesh.SamplePosition(at + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r, out var hit, 1.5f, NavMesh.AllAreas)) continue;
            int seen = Seen(hit.position, at, spots);
            if (seen <= best) continue;
            best = seen;
            stand = hit.position;
        }
        body.Teleport(stand);
        Seen(stand, at, spots);
        for (int i = 0; i < looks.Count; i++)
        {
            var (template, type) = looks[i];
            var go = Instantiate(template, spots[i], Quaternion.Identity);
            var s = go.GetComponent<Soldier>()!;
            s.MakeReady(null, false, true, false, false, 1000f, 0f, null, type);
            var facing = (stand - spots[i]).Flat().NormalizedOrZero();
            s.transform.rotation = MathEx.LookRotation(facing == Vector3.Zero ? Vector3.UnitZ : facing);
            _lineUp.Add(s);
        }
        _lookAt = at + new Vector3(0f, 5f, 0f);
    }

    /// <summary>Fills <paramref name="spots"/> across the view round <paramref name="at"/>; how many of their feet, waists and heads the eye at <paramref name="stand"/> sees.</summary>
    private static int Seen(Vector3 stand, Vector3 at, Vector3[] spots)
    {
        var across = Vector3.Cross(Vector3.UnitY, (at - stand).Flat());
        across = across.LengthSquared() > 1e-4f ? Vector3.Normalize(across) : Vector3.UnitX;
        var eye = stand + new Vector3(0f, 1.6f, 0f);
        int seen = 0;
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = at + across * ((i - (spots.Length - 1) * 0.5f) * 3.5f);
            if (NavMesh.SamplePosition(spot, out var hit, 2f, NavMesh.AllAreas)) spot = hit.position;
            spots[i] = spot;
            foreach (float y in new[] { 0.4f, 1.1f, 1.8f })
                if (Ballistics.LineOfSight(eye, spot + new Vector3(0f, y, 0f))) seen++;
        }
        return seen;
    }

    /// <summary>Puts the player <paramref name="metres"/> from the soldier, where it can see the soldier, trying a few sides.</summary>
    private static void StandOff(PlayerBody body, Soldier s, float metres)
    {
        var from = s.transform.position;
        for (int k = 0; k < 16; k++)
        {
            float a = k * 22.5f * MathEx.Deg2Rad;
            var spot = from + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * metres;
            if (!NavMesh.SamplePosition(spot, out var hit, 1.5f, NavMesh.AllAreas)) continue;
            var eye = hit.position + new Vector3(0f, 1.6f, 0f);
            if (!Ballistics.LineOfSight(eye, s.ChestPoint)) continue;
            body.Teleport(hit.position);
            return;
        }
        body.Teleport(from + new Vector3(0f, 0f, -metres));
    }

    private static void PrintParts(Soldier s, int index)
    {
        var cam = Camera.main;
        if (cam == null) return;
        int h = cam.pixelHeight;
        foreach (var r in s.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.isActiveAndEnabled || r.gameObject.name == "Shadow" || r.color.a < 0.99f) continue;
            var m = r.transform.localToWorldMatrix;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            bool behind = false;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                var p = cam.WorldToScreenPoint(Vector3.Transform(corner, m));
                behind |= p.Z <= 0f;
                x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
                y0 = MathF.Min(y0, h - p.Y); y1 = MathF.Max(y1, h - p.Y);
            }
            if (behind) continue;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"showcase_part {x0:0} {y0:0} {x1:0} {y1:0} {r.gameObject.name} {index}"));
        }
    }
}
