using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid for how soldiers look (--showcase with --play of a mission): "dog" turns the
/// nearest enemy into a dog that runs at the player and is then held mid-stride and looked at from
/// its side, "chute" sends it down by parachute in front of the
/// player, and "mid" holds it still <see cref="MidRange"/> metres off in the middle of the view (the
/// other enemies out of the way) and prints where each of its parts is on screen, one
/// <c>showcase_part LEFT TOP RIGHT BOTTOM</c> line each in window pixels, for measuring how it stands out.
/// </summary>
public sealed class SoldierShowcase : Component
{
    public static readonly string[] Kinds = { "dog", "chute", "mid" };
    public const float MidRange = 40f;

    public string kind = "mid";
    public GamePlayController? controller;

    private float _clock;
    private int _step;
    private Soldier? _soldier;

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
        if (_soldier == null || !_soldier.IsAlive()) return;
        var aim = kind == "chute" ? _soldier.transform.position + new Vector3(0f, 2.2f, 0f) : _soldier.ChestPoint - new Vector3(0f, 0.3f, 0f);
        if (body.look.enabled) RewardShowcase.Face(body, aim);
        if (kind == "mid" && _step == 1 && _clock >= 3f)
        {
            _step++;
            PrintParts(_soldier);
        }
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
                foreach (var other in ShooterSystem.Current.LivingSoldiers.ToArray())
                    if (other != s && !other.isCompanion) other.gameObject.SetActive(false);
                StandOff(body, s, MidRange);
                s.enabled = false; // still, so the parts printed are where the picture shows them
                break;
        }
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

    private static void PrintParts(Soldier s)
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
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"showcase_part {x0:0} {y0:0} {x1:0} {y1:0} {r.gameObject.name}"));
        }
    }
}
