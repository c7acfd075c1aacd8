using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The killer's view: who dealt the fatal blow and how, what the overlay calls it, and the presses that skip it.</summary>
public sealed partial class KillReplay
{
    /// <summary>Why the last death had no replay (the setting off: null), for the failure banner.</summary>
    public string? missed { get; private set; }

    /// <summary>How the player was killed in the replay shown last.</summary>
    public BlowKind cause { get; private set; }

    // Who dealt the fatal blow and from where the view looks: the killer's eyes, or beside the blast nobody set off.
    private bool FindCause(double now)
    {
        var blow = player!.lastBlow;
        _killer = blow.soldier;
        cause = blow.blow == BlowKind.Other && blow.explosion ? BlowKind.Blast : blow.blow;
        _tracer = false;
        if (_killer != null)
        {
            _eyeOffset = _killer.EyePoint - _killer.transform.position;
            _fatal = new ShotRecord { time = now, from = _killer.EyePoint, to = blow.explosion ? blow.origin : player.lastDamagePoint, shooter = _killer, hitPlayer = true };
            if (cause == BlowKind.Shot)
            {
                // The landing shot, when the record has it: the tracer drawn at the end.
                int s = Buffer.LastShotOnPlayer();
                if (s >= 0 && Buffer.Shot(s).time >= now && Buffer.Shot(s).shooter == _killer)
                {
                    _fatal = Buffer.Shot(s);
                    _tracer = true;
                }
            }
            return true;
        }
        if (!blow.explosion) return false;
        // A blast nobody set off: seen from just past its centre, looking back at the player.
        var centre = blow.origin;
        var away = (centre - player.transform.position).Flat();
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
        _eyeOffset = Vector3.Zero;
        _fatal = new ShotRecord { time = now, from = centre + away * 2.5f + new Vector3(0f, 1.8f, 0f), to = centre, hitPlayer = true };
        return true;
    }

    private const float SkipAfter = 0.4f;
    private float _shownFor;
    private bool _freshMouse, _freshSpace, _freshEscape, _tracer;

    // Only a press made after the replay began, and after a short moment, skips it: the finger still on
    // the trigger from the fight does not.
    private bool SkipPressed()
    {
        if (!Input.GetMouseButton(0)) _freshMouse = true;
        if (!Input.GetKey(KeyCode.Space)) _freshSpace = true;
        if (!Input.GetKey(KeyCode.Escape)) _freshEscape = true;
        bool pressed = (_freshMouse && Input.GetMouseButtonDown(0)) || (_freshSpace && Input.GetKeyDown(KeyCode.Space))
                       || (_freshEscape && Input.GetKeyDown(KeyCode.Escape))
                       // The pad's A, B and Start skip too: the pad sends no Esc or clicks of its own, and fires with a trigger.
                       || Input.GetButtonDown(GamepadButton.South) || Input.GetButtonDown(GamepadButton.East) || Input.GetButtonDown(GamepadButton.Start);
        return pressed && _shownFor >= SkipAfter;
    }

    private string KillerName()
    {
        if (_killer == null) return "KILLED BY AN EXPLOSION";
        var key = (killerName(_killer), cause, _killer.enemyType == EnemyType.Dogs);
        if (_killedBy.TryGetValue(key, out var line)) return line;
        string by = "KILLED BY " + key.Item1;
        line = cause switch
        {
            BlowKind.Melee => by + (key.Item3 ? " · BITE" : " · KNIFE"),
            BlowKind.Grenade => by + " · GRENADE",
            BlowKind.Blast => by + " · BLAST",
            _ => by,
        };
        _killedBy[key] = line;
        return line;
    }

    // Each killer's line is made once: a replay builds nothing.
    private readonly Dictionary<(string name, BlowKind cause, bool dog), string> _killedBy = new(16);

    /// <summary>The mark on the spot the fatal blow landed.</summary>
    private string FatalName() => cause switch
    {
        BlowKind.Melee => _killer?.enemyType == EnemyType.Dogs ? "BITE" : "KNIFE",
        BlowKind.Grenade => "GRENADE",
        BlowKind.Blast => "BLAST",
        _ => "FATAL SHOT",
    };
}
