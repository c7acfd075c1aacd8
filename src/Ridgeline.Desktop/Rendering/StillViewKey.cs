using System.Runtime.CompilerServices;
using Ridgeline.Engine;
using Camera = Ridgeline.Engine.Camera;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Everything the window's 3D view is drawn from, when it may be kept: where its one camera stands and how it
/// sees, the window's size, the render scale and draw distance, and a hash of what it shows (renderers, light,
/// sky). Two frames with equal keys draw the same picture.
/// </summary>
internal readonly record struct StillViewKey(Vector3 Eye, Quaternion Turn, Vector2 Window, float RenderScale, float DrawDistance, int Lens, int Scene)
{
    /// <summary>
    /// The key of this frame's view, or null when it must be drawn live: more than one camera draws into the
    /// window, the one is not a <see cref="Camera.steadyView"/>, or something in the world moves by itself
    /// (particles, marks, floating labels, a muzzle flash).
    /// </summary>
    public static StillViewKey? Of(RenderWorld world, ReadOnlySpan<Camera> cameras)
    {
        Camera? view = null;
        foreach (var cam in cameras)
        {
            if (cam.targetTexture != null) continue;
            if (view != null) return null;
            view = cam;
        }
        if (view is not { steadyView: true }) return null;
        if (world.Particles.Live.Length > 0 || world.Decals.Live.Length > 0 || world.Texts.Live.Length > 0 || world.PointLight != null) return null;
        var t = view.transform;
        return new StillViewKey(t.position, t.rotation, world.ScreenSize, world.RenderScale, world.DrawDistance, LensOf(view), SceneOf(world, view));
    }

    private static int LensOf(Camera c) => HashCode.Combine(
        HashCode.Combine(c.verticalFieldOfView, c.nearClipPlane, c.farClipPlane, c.clearFlags, c.backgroundColor, c.cullingMask),
        c.vignette);

    private static int SceneOf(RenderWorld world, Camera view)
    {
        var h = new HashCode();
        h.Add(world.StaticVersion);
        foreach (var r in world.Renderers)
        {
            if (!r.isActiveAndEnabled || !view.DrawsLayer(r.gameObject.layer)) continue;
            h.Add(RuntimeHelpers.GetHashCode(r));
            if (r.isStatic && r.sprite == null) continue;
            h.Add(r.transform.localToWorldMatrix);
            h.Add(r.color);
            h.Add(r.primitive);
            h.Add(r.sprite);
            h.Add(r.sprite?.Version ?? 0);
            h.Add(r.outlinePixels);
            h.Add(r.outlineColor);
        }
        foreach (var l in world.Lights)
        {
            if (!l.isActiveAndEnabled) continue;
            h.Add(l.type);
            h.Add(l.color);
            h.Add(l.intensity);
            h.Add(l.direction);
        }
        var env = world.Environment;
        h.Add(HashCode.Combine(env.ambientLight, env.fog, env.fogColor, env.fogStartDistance, env.fogEndDistance, env.skyTopColor, env.skyHorizonColor, env.sunColor));
        h.Add(env.sunSize);
        h.Add(env.cloudColor);
        foreach (var cloud in env.clouds) h.Add(cloud);
        return h.ToHashCode();
    }
}
