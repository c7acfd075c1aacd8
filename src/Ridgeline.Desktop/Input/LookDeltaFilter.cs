using System.Numerics;

namespace Ridgeline.Desktop.Input;

/// <summary>
/// Turns the window's pointer movement into look movement: only while the pointer is captured,
/// and not for the first frames after a capture or release, when the pointer is warped to the
/// window centre and the jump would snap the player's view to the floor.
/// </summary>
public sealed class LookDeltaFilter
{
    public const int SettleFrames = 2;
    private int _settle;

    public void LockChanged() => _settle = SettleFrames;

    public Vector2 Filter(Vector2 raw, bool locked)
    {
        if (_settle > 0)
        {
            _settle--;
            return Vector2.Zero;
        }
        return locked ? raw : Vector2.Zero;
    }
}
