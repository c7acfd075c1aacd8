namespace Ridgeline.Engine;

/// <summary>One live floating label, as the renderer draws it.</summary>
public struct FloatingTextItem
{
    public string text;
    public Vector3 origin;
    public Color color;
    /// <summary>Height of the letters in metres.</summary>
    public float size;
    public float age;
    public float lifetime;
    /// <summary>Metres per second the label climbs.</summary>
    public float rise;

    public readonly Vector3 Position => origin + new Vector3(0f, rise * age, 0f);

    /// <summary>Full until the last third of its life, then fading to nothing.</summary>
    public readonly float Alpha
    {
        get
        {
            if (lifetime <= 0f) return 0f;
            float left = 1f - age / lifetime;
            return Mathf.Clamp01(left * 3f) * color.a;
        }
    }
}
