namespace Ridgeline.Shooter;

/// <summary>Where one body stood and looked at one moment of a recording.</summary>
public struct BodyPose
{
    public Vector3 position;
    public Vector3 eye;
    public float yaw;
    public bool alive;
}
