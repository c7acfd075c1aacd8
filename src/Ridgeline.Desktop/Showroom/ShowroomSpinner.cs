/*
 * Turns its object about Y at a steady rate, whatever the frame rate.
 */
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Showroom;

public sealed class ShowroomSpinner : Component
{
    public float degreesPerSecond { get; set; } = 45f;

    protected override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
}
