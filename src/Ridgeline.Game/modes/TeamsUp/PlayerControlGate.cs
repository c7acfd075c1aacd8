using Ridgeline.Shooter;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// While this object is inactive the player can neither move nor fire (the teams-up countdown): the
/// mode switches it off at set-up and on again when the round starts. A bot at the controls asks
/// <see cref="GamePlayController.playerHeld"/>.
/// </summary>
public sealed class PlayerControlGate : Component
{
    public PlayerBody? body;
    public GamePlayController? controller;

    private bool _holding;
    private bool _inputWas = true;

    protected override void OnEnable()
    {
        if (!_holding) return;
        _holding = false;
        if (controller != null) controller.playerHeld = false;
        if (body.IsAlive()) body!.inputEnabled = _inputWas;
    }

    protected override void OnDisable()
    {
        if (_holding || !body.IsAlive()) return;
        _holding = true;
        if (controller != null) controller.playerHeld = true;
        _inputWas = body!.inputEnabled;
        body.inputEnabled = false;
    }
}
