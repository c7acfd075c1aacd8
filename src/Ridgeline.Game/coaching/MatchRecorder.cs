using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Keeps the coaching numbers of the match in this scene: the hooks hand it hits and kills, the
/// player's damage event the blows taken. It starts counting when the scene starts.
/// </summary>
public sealed class MatchRecorder : Component
{
    public readonly MatchStats Stats = new();
    public PlayerBody? player;
    /// <summary>The episode's map, for the card's picture.</summary>
    public MapLayout? map;

    private Action<PlayerBody>? _onDamaged;

    protected override void Start()
    {
        Stats.Begin(Time.time, player != null ? player.weaponManager?.weapons : null);
        if (player == null) return;
        _onDamaged ??= OnDamaged;
        player.Damaged += _onDamaged;
    }

    protected override void OnDestroy()
    {
        if (player != null && _onDamaged != null) player.Damaged -= _onDamaged;
    }

    private void OnDamaged(PlayerBody p) =>
        Stats.PlayerDamaged(p.lastDamageAmount, p.DamageIndicatorAngle, p.transform.position);

    public void SoldierKilled(Soldier victim, KillerInfo killer)
    {
        if (killer.kind == KillerKind.Player && !victim.isCompanion) Stats.PlayerKill(victim.transform.position, Time.time);
    }

    public void PlayerKilled(PlayerBody p) => Stats.PlayerDied(p.transform.position);
}
