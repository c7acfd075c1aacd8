namespace Ridgeline.Engine;

/// <summary>A sprite drawn through a chosen part of it (<see cref="uvRect"/> in 0..1, origin bottom left).</summary>
public sealed class RawImage : Graphic
{
    public Sprite? texture { get; set; }
    /// <summary>What a camera drew this frame; shown instead of <see cref="texture"/> when set.</summary>
    public RenderTexture? renderTexture { get; set; }
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);
}
