using Ridgeline.Engine;

namespace Ridgeline.Desktop.Showroom;

/// <summary>Moves the Showroom camera along its orbit in unscaled game time.</summary>
public sealed class ShowroomCameraRig : Component
{
    protected override void LateUpdate()
    {
        var (pos, rot) = ShowroomLayout.CameraPose(World.Current.Time.unscaledTimeAsDouble);
        transform.SetPositionAndRotation(pos, rot);
    }
}
