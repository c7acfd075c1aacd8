namespace Ridgeline.Shooter;

/// <summary>
/// A hit location of a soldier: a box on layer 13 tagged "Flesh". Shots on it hurt the soldier
/// by the part's multiplier; a head hit by the player is reported as a head shot.
/// </summary>
public sealed class BodyPart : Component
{
    public Soldier? soldier;
    public bool isHead;
    public float damageMultiplier = 1f;

    public const float HeadMultiplier = 2.5f;
    public const float LimbMultiplier = 0.75f;

    protected override void Awake()
    {
        soldier ??= GetComponentInParent<Soldier>();
        gameObject.tag = ShooterLayers.FleshTag;
        gameObject.layer = ShooterLayers.BodyPart;
    }

    /// <summary>A bullet or pellet landed here.</summary>
    public void TakeShot(in DamageInfo info)
    {
        var s = soldier;
        if (s == null || s.isDead) return;
        var hooks = ShooterSystem.Current.Hooks;
        if (s.isActiveAndEnabled) hooks.BodyPartHit(this, in info);
        if (info.HasAttacker && info.attackerTeam == s.team) return;
        if (info.byPlayer)
        {
            // Confirm the hit by ear, at the player: feedback must not fade with distance.
            var player = ShooterSystem.Current.Player;
            if (player != null) ShooterAudio.Play(isHead ? ShooterSounds.HeadConfirm : ShooterSounds.HitConfirm, player.eye.position, 0.6f);
            if (isHead) hooks.HeadShot(this);
        }
        var scaled = info;
        scaled.amount = info.amount * damageMultiplier;
        s.ApplyDamage(in scaled);
    }
}
