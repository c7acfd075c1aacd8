using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Keeps the coaching numbers of the match in this scene: it listens to the hits and kills of the
/// play controller it sits beside, and to the player's damage event for the blows taken. It starts
/// counting when the scene starts.
/// </summary>
public sealed class MatchRecorder : Component, IMatchListener
{
    public readonly MatchStats Stats = new();
    public PlayerBody? player;
    /// <summary>The episode's map, for the card's picture.</summary>
    public MapLayout? map;

    private Action<PlayerBody>? _onDamaged;
    private GamePlayController? _controller;
    private KeptStats? _kept;
    private float _keptStart;
    private bool _begun;

    protected override void Awake()
    {
        _controller = GetComponent<GamePlayController>();
        _controller?.AddListener(this);
    }

    protected override void Start()
    {
        Stats.Begin(Time.time, player != null ? player.weaponManager?.weapons : null);
        _begun = true;
        if (_kept != null) Stats.RestoreFrom(_kept, _keptStart);
        if (player == null) return;
        _onDamaged ??= OnDamaged;
        player.Damaged += _onDamaged;
    }

    /// <summary>A resumed mission's numbers, counted on from; kept until the count begins when it has not yet.</summary>
    public void Restore(KeptStats kept, float startedAt)
    {
        _kept = kept;
        _keptStart = startedAt;
        if (_begun) Stats.RestoreFrom(kept, startedAt);
    }

    protected override void OnDestroy()
    {
        if (player != null && _onDamaged != null) player.Damaged -= _onDamaged;
        _controller?.RemoveListener(this);
    }

    private void OnDamaged(PlayerBody p) =>
        Stats.PlayerDamaged(p.lastDamageAmount, p.DamageIndicatorAngle, p.transform.position);

    public void BodyPartHit(BodyPart part, in DamageInfo hit) => Stats.BodyPartHit(part, in hit);

    public void SoldierKilled(Soldier victim, KillerInfo killer)
    {
        if (killer.kind == KillerKind.Player && !victim.isCompanion) Stats.PlayerKill(victim.transform.position, Time.time);
    }

    public void PlayerKilled(PlayerBody p) => Stats.PlayerDied(p.transform.position);
}
