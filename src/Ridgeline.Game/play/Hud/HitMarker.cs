/*
 * Show restarts a countdown that Update runs down, fading the image with it and disabling it at
 * zero.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The X over the crosshair that confirms a hit: white on the body, red on the head, fading fast.</summary>
public sealed class HitMarker : Component
{
    public const float ShowTime = 0.25f;

    public Image? image;
    public Color bodyColor = Color.white;
    public Color headColor = new(1f, 0.2f, 0.15f);

    private float _left;

    public bool isShowing => _left > 0f;

    public void Show(bool head)
    {
        _left = ShowTime;
        if (image == null) return;
        // Assigning the whole colour also replaces the alpha lowered by an earlier fade.
        image.color = head ? headColor : bodyColor;
        image.enabled = true;
        transform.localScale = Vector3.One * (head ? 1.3f : 1f);
    }

    protected override void Start()
    {
        // A hit shown before Start has _left above zero, so its image stays on.
        if (image != null && _left <= 0f) image.enabled = false;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.deltaTime;
        if (image == null) return;
        if (_left <= 0f)
        {
            image.enabled = false;
            return;
        }
        // Linear fade: 0.125 s left of 0.25 gives alpha 0.5.
        image.color = image.color.WithAlpha(_left / ShowTime);
    }
}
