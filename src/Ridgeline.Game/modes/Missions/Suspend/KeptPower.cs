using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The super power of a kept mission: ready, active with <see cref="timeLeft"/> seconds to go (and the
/// weapon to give back after), or refilling with its gauge's value and velocity.
/// </summary>
public record struct KeptPower(KeptPowerState state, float timeLeft, GameWeapons weapon, float fill, float velocity);
