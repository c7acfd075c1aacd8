namespace Ridgeline.Engine;

/// <summary>
/// A picture a camera draws into instead of the window (<see cref="Camera.targetTexture"/>) and a
/// <see cref="RawImage"/> shows, so a 3D view can sit inside a menu page, under its popups and
/// fading with it. Data only: the renderer keeps the GPU side and follows a change of size.
/// </summary>
public sealed class RenderTexture
{
    public string name { get; }
    public int width { get; private set; }
    public int height { get; private set; }

    public RenderTexture(string name, int width, int height)
    {
        this.name = name;
        Resize(width, height);
    }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a size.");
        this.width = width;
        this.height = height;
    }
}
