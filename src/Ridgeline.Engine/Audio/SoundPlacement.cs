namespace Ridgeline.Engine;

/// <summary>
/// How loud and where between the ears a sound at a point is heard: full within the reference distance,
/// falling off with distance beyond it (halved at twice the reference distance) and silent past the
/// maximum; panned by how far to the side it lies, and a little quieter behind the listener.
/// </summary>
public static class SoundPlacement
{
    /// <summary>Most a sound leans to one ear; the other still hears some, as in a room.</summary>
    public const float MaxPan = 0.8f;
    public const float BehindGain = 0.8f;

    public static (float gain, float pan) Place(Vector3 listener, Vector3 right, Vector3 forward, Vector3 source,
        float referenceDistance = 3f, float maxDistance = 150f)
    {
        var to = source - listener;
        float d = to.Length();
        if (d >= maxDistance) return (0f, 0f);
        float gain = d <= referenceDistance ? 1f : referenceDistance / d;
        // Fade the last fifth out to silence, so nothing cuts off at the edge.
        float edge = maxDistance * 0.8f;
        if (d > edge) gain *= 1f - (d - edge) / (maxDistance - edge);
        if (d < 1e-3f) return (gain, 0f);
        var dir = to / d;
        // Close sounds are less sided: within a metre they are nearly in the middle.
        float pan = Math.Clamp(Vector3.Dot(dir, right), -1f, 1f) * MaxPan * MathF.Min(1f, d);
        float front = Vector3.Dot(dir, forward);
        if (front < 0f) gain *= 1f + (BehindGain - 1f) * -front;
        return (gain, pan);
    }
}
