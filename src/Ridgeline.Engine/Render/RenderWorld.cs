using System.Runtime.InteropServices;

namespace Ridgeline.Engine;

/// <summary>
/// The render model of one world: every mesh renderer, camera and light (active or not; the renderer
/// checks <c>isActiveAndEnabled</c>), the environment, the particle, decal and floating-text pools it
/// moves each frame. The desktop renderer walks the spans here; walking allocates nothing.
/// Installed on first use, picking up components created before it.
/// </summary>
public sealed class RenderWorld : IWorldSystem
{
    private readonly World _world;
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private Camera[] _sorted = new Camera[4];
    private int _sortedCount;

    public RenderEnvironment Environment { get; } = new();
    public ParticlePool Particles { get; }
    public FloatingTextPool Texts { get; } = new();
    public DecalPool Decals { get; } = new();

    /// <summary>Rises whenever the set or the look of static renderers changes; the renderer rebuilds its merged meshes then.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Metres beyond which the renderer leaves things out (see <see cref="QualitySettings"/>).</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The smallest share of the window's size the 3D view is drawn at.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>Share of the window's size the on-screen 3D view is drawn at before it is scaled up (see <see cref="QualitySettings"/>).</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Window size in pixels as the host reports it (1280×720 until it does).</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    private RenderWorld(World world)
    {
        _world = world;
        Particles = new ParticlePool(0x2D1F);
    }

    /// <summary>The render model of <paramref name="world"/>, installed on first call.</summary>
    public static RenderWorld Of(World world)
    {
        var rw = world.FindSystem<RenderWorld>();
        if (rw != null) return rw;
        rw = world.AddSystem(new RenderWorld(world));
        foreach (var c in world.Components.All) rw.ComponentAdded(c);
        return rw;
    }

    public static RenderWorld Current => Of(World.Current);

    public ReadOnlySpan<MeshRenderer> Renderers => CollectionsMarshal.AsSpan(_renderers);
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras);
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights);

    public void SetScreenSize(int width, int height) => ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));

    /// <summary>The active and enabled cameras, lowest depth first (stable for equal depths).</summary>
    public ReadOnlySpan<Camera> CamerasInDrawOrder()
    {
        if (_sorted.Length < _cameras.Count) _sorted = new Camera[_cameras.Count * 2];
        _sortedCount = 0;
        foreach (var c in _cameras)
        {
            if (!c.isActiveAndEnabled) continue;
            int j = _sortedCount++;
            while (j > 0 && _sorted[j - 1].depth > c.depth) { _sorted[j] = _sorted[j - 1]; j--; }
            _sorted[j] = c;
        }
        for (int i = _sortedCount; i < _sorted.Length && _sorted[i] != null; i++) _sorted[i] = null!;
        return new ReadOnlySpan<Camera>(_sorted, 0, _sortedCount);
    }

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (!c.isActiveAndEnabled || c.targetTexture != null) continue;
                if (c.gameObject.tag == "MainCamera") return c;
                if (first == null || c.depth < first.depth) first = c;
            }
            return first;
        }
    }

    /// <summary>The first active directional light, or null (ambient light only).</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var l in _lights)
                if (l.isActiveAndEnabled && l.type == LightType.Directional) return l;
            return null;
        }
    }

    /// <summary>The first active point light (a muzzle flash), or null.</summary>
    public Light? PointLight
    {
        get
        {
            foreach (var l in _lights)
                if (l.isActiveAndEnabled && l.type == LightType.Point) return l;
            return null;
        }
    }

    internal void StaticChanged() => StaticVersion++;

    void IWorldSystem.ComponentAdded(Component c) => ComponentAdded(c);

    private void ComponentAdded(Component c)
    {
        switch (c)
        {
            case MeshRenderer r when r._renderSlot < 0:
                r._renderSlot = _renderers.Count;
                _renderers.Add(r);
                if (r.isStatic) StaticVersion++;
                break;
            case Camera cam when cam._renderSlot < 0:
                cam._renderSlot = _cameras.Count;
                _cameras.Add(cam);
                break;
            case Light l when l._renderSlot < 0:
                l._renderSlot = _lights.Count;
                _lights.Add(l);
                break;
        }
    }

    void IWorldSystem.ComponentRemoved(Component c)
    {
        switch (c)
        {
            case MeshRenderer r when r._renderSlot >= 0:
                SwapRemove(_renderers, r._renderSlot, static (x, i) => x._renderSlot = i);
                r._renderSlot = -1;
                if (r.isStatic) StaticVersion++;
                break;
            case Camera cam when cam._renderSlot >= 0:
                SwapRemove(_cameras, cam._renderSlot, static (x, i) => x._renderSlot = i);
                cam._renderSlot = -1;
                break;
            case Light l when l._renderSlot >= 0:
                SwapRemove(_lights, l._renderSlot, static (x, i) => x._renderSlot = i);
                l._renderSlot = -1;
                break;
        }
    }

    private static void SwapRemove<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }

    void IWorldSystem.PostLateUpdate()
    {
        float dt = _world.Time.deltaTime;
        Particles.Simulate(dt);
        Texts.Simulate(dt);
    }

    void IWorldSystem.SceneLoaded(Scene scene)
    {
        Particles.Clear();
        Texts.Clear();
        Decals.Clear();
    }
}
