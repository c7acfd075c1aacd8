namespace Ridgeline.Engine;

/// <summary>
/// Draws a primitive shape with a flat colour (and optionally a sprite on its faces) at the
/// object's transform. A static renderer is map geometry: the renderer merges all of them into a
/// few meshes when they appear, so their placement, shape and colour must not change afterwards.
/// </summary>
public sealed class MeshRenderer : Component
{
    private PrimitiveType _primitive;
    private Color _color = Color.white;
    private Sprite? _sprite;
    private bool _isStatic;
    internal int _renderSlot = -1;

    public PrimitiveType primitive { get => _primitive; set { if (_primitive != value) { _primitive = value; Changed(); } } }
    public Color color { get => _color; set { if (_color != value) { _color = value; Changed(); } } }
    public Sprite? sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; Changed(); } } }

    public bool isStatic { get => _isStatic; set { if (_isStatic != value) { _isStatic = value; if (IsPersistentOwner) RenderWorld.Of(gameObject._world).StaticChanged(); } } }

    /// <summary>
    /// When above zero, a rim of <see cref="outlineColor"/> about this many pixels wide is drawn round
    /// the shape wherever it stands against something else (for soldiers to read at any distance).
    /// </summary>
    public float outlinePixels;
    public Color outlineColor = Color.white;

    /// <summary>The layer bit cameras test against their culling mask.</summary>
    public int layerMask => 1 << (gameObject.layer & 31);

    protected override void Awake() => RenderWorld.Of(gameObject._world);
    protected override void OnEnable() { if (_isStatic) RenderWorld.Of(gameObject._world).StaticChanged(); }
    protected override void OnDisable() { if (_isStatic) RenderWorld.Of(gameObject._world).StaticChanged(); }

    private void Changed()
    {
        if (_isStatic && IsPersistentOwner) RenderWorld.Of(gameObject._world).StaticChanged();
    }
}
