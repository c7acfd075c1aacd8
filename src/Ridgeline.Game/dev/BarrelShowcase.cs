using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid for the map's barrel yard (--showcase barrels with --play of a mission): the player
/// stands <see cref="Range"/> metres off the yard looking at it, and at <see cref="BlowAt"/> seconds a
/// shot of the player's sets off its first barrel, the rest going with it. Pictures before and after
/// the blow, and of the fight kept and taken up again, show whether the yard comes back as it was left.
/// </summary>
public sealed class BarrelShowcase : Component
{
    public static readonly string[] Kinds = { "barrels" };
    public const float Range = 9f, BlowAt = 2.5f;

    public GamePlayController? controller;

    private float _clock;
    private bool _placed, _blown;
    private Vector3 _yard;

    public static bool Handles(string name) => Array.IndexOf(Kinds, name) >= 0;

    protected override void Update()
    {
        var c = controller;
        var body = c?.fps;
        if (body == null || c!.mapExplosives.Length == 0) return;
        body.invulnerable = true;
        _clock += Time.deltaTime;
        if (!_placed)
        {
            _placed = true;
            _yard = c.mapExplosives[0].transform.position + new Vector3(0.8f, 0.4f, 0.3f);
            StandOff(body, _yard);
        }
        if (body.look.enabled) RewardShowcase.Face(body, _yard);
        if (_blown || _clock < BlowAt) return;
        _blown = true;
        var barrel = c.mapExplosives[0];
        if (barrel.IsAlive() && !barrel.exploded)
            barrel.ApplyDamage(DamageInfo.FromPlayer(barrel.hitPoints + 1f, body.eye.position, barrel.transform.position, null));
    }

    // Where the eye sees the yard, trying a few sides.
    private static void StandOff(PlayerBody body, Vector3 yard)
    {
        for (int k = 0; k < 16; k++)
        {
            float a = k * 22.5f * MathEx.Deg2Rad;
            if (!NavMesh.SamplePosition(yard + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Range, out var hit, 1.5f, NavMesh.AllAreas)) continue;
            if (!Ballistics.LineOfSight(hit.position + new Vector3(0f, 1.6f, 0f), yard)) continue;
            body.Teleport(hit.position);
            return;
        }
        body.Teleport(yard + new Vector3(0f, 0f, -Range));
    }
}
