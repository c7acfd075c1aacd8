using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Where one body stood and faced at one sample of the replay buffer.</summary>
public struct BodyPose
{
    /// <summary>The soldier or player body (a reference, so nothing is allocated to store it).</summary>
    public Component? body;
    public Vector3 position;
    public Quaternion rotation;
    /// <summary>The player's view direction; a soldier's facing.</summary>
    public Vector3 look;
}
