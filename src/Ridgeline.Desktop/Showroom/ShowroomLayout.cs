using Ridgeline.Engine;

namespace Ridgeline.Desktop.Showroom;

/// <summary>
/// Where the Showroom's extra boxes and labels go and how its camera moves: pure functions of
/// their inputs, so the bare comparison loop draws exactly the same frame.
/// </summary>
public static class ShowroomLayout
{
    public readonly record struct Box(Vector3 Position, Vector3 Size, float Yaw, Ridgeline.Engine.Color Color);

    public static readonly Vector3 Focus = new(0, 1, 0);

    public static Box[] Boxes(int count)
    {
        var rng = new Ridgeline.Engine.Random(7);
        var boxes = new Box[count];
        for (int i = 0; i < count; i++)
        {
            float angle = rng.NextFloat(0f, MathF.Tau);
            float radius = MathF.Sqrt(rng.NextFloat(14f * 14f, 75f * 75f));
            float s = rng.NextFloat(0.6f, 2.2f);
            var size = new Vector3(s * rng.NextFloat(0.7f, 1.3f), s * rng.NextFloat(0.5f, 1.8f), s * rng.NextFloat(0.7f, 1.3f));
            var pos = new Vector3(MathF.Cos(angle) * radius, size.Y * 0.5f, MathF.Sin(angle) * radius);
            float shade = rng.NextFloat(0.55f, 1f);
            var color = new Ridgeline.Engine.Color(0.75f * shade, 0.58f * shade, 0.38f * shade);
            boxes[i] = new Box(pos, size, rng.NextFloat(0f, 90f), color);
        }
        return boxes;
    }

    /// <summary>The camera orbits the yard once a minute, looking at its middle.</summary>
    public static (Vector3 position, Quaternion rotation) CameraPose(double seconds)
    {
        float a = (float)(seconds * MathF.Tau / 60.0) + 0.6f;
        var pos = new Vector3(MathF.Sin(a) * 17f, 6.5f, -MathF.Cos(a) * 17f);
        return (pos, MathEx.LookRotation(Focus - pos, Vector3.UnitY));
    }

    public const float CameraFov = 60f;
    public const int LabelFontSize = 16;

    public static string LabelText(int i) => $"Label {i + 1:D2}";

    /// <summary>Canvas position (bottom-left origin) of a label: columns down the right side of the screen.</summary>
    public static Vector2 LabelPosition(int i) => new(1180f - (i / 20) * 100f, 680f - (i % 20) * 22f);
}
