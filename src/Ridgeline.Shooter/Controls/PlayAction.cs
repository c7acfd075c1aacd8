namespace Ridgeline.Shooter;

/// <summary>Everything the player does in play, each bound to a key or mouse input and a gamepad button (<see cref="PlayActions"/>).</summary>
public enum PlayAction
{
    MoveForward, MoveBack, MoveLeft, MoveRight, Look, Jump, Sprint, Crouch,
    Fire, Zoom, Reload, Grenade, MedicalKit, SuperPower,
    Weapon1, Weapon2, Weapon3, Weapon4, Weapon5, Weapon6, Weapon7, Weapon8, Weapon9,
    NextWeapon, PreviousWeapon, Scoreboard, Pause,
}
