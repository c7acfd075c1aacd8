using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Hears the fight's events before the mode applies its rules (the coaching recorder is one). Called
/// through an interface, so raising an event allocates nothing.
/// </summary>
public interface IMatchListener
{
    void BodyPartHit(BodyPart part, in DamageInfo hit);
    void SoldierKilled(Soldier victim, KillerInfo killer);
    void PlayerKilled(PlayerBody player);
}
