namespace Ridgeline.Shooter;

/// <summary>
/// Frames the first-person weapon for the window's shape. In a window at least as wide as 16:9 it
/// stands as modelled. In a narrower one the weapon camera keeps its vertical view (so the arms below
/// the gun stay out of sight, as they do on a wide screen), the gun moves in so it keeps its place
/// across the screen, and it shrinks so its size on screen follows the window's area rather than its
/// height alone: a portrait window shows a gun in its lower right, not arms and gun over half the screen.
/// </summary>
public sealed class ViewModelFraming : Component
{
    public Camera? weaponCamera;
    /// <summary>Where the guns are held, in the holder's space (about the hand): the point that keeps its place on screen.</summary>
    public Vector3 grip = new(0.17f, -0.2f, 0.44f);
    public float wideAspect = PlayerFactory.WideAspect;

    private float _framedFor = -1f;

    protected override void LateUpdate()
    {
        if (weaponCamera == null) return;
        float aspect = weaponCamera.aspect;
        if (MathF.Abs(aspect - _framedFor) < 1e-4f) return;
        _framedFor = aspect;
        Frame(aspect);
    }

    /// <summary>The holder's scale for a window of <paramref name="aspect"/>: 1 when wide, less when narrower.</summary>
    public float ScaleFor(float aspect) => aspect >= wideAspect ? 1f : MathF.Pow(aspect / wideAspect, 0.4f);

    private void Frame(float aspect)
    {
        var t = transform;
        if (aspect >= wideAspect)
        {
            weaponCamera!.fitAspect = wideAspect;
            t.localScale = Vector3.One;
            t.localPosition = Vector3.Zero;
            return;
        }
        weaponCamera!.fitAspect = 0f;
        // The hand keeps to the right of the screen: a share of the half-width that grows as the window
        // narrows, since a narrow view turns the gun upright and it would otherwise stand in the middle.
        float narrow = 1f - aspect / wideAspect;
        float across = grip.X * aspect / wideAspect * (1f + 0.8f * narrow);
        float s = ScaleFor(aspect);
        var hand = new Vector3(across, grip.Y, grip.Z);
        t.localScale = new Vector3(s, s, s);
        t.localPosition = hand - grip * s;
    }
}
