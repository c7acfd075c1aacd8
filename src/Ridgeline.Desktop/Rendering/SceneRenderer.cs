using Raylib_cs;
using Ridgeline.Engine;
using Camera = Ridgeline.Engine.Camera;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Draws a world's render model: each enabled camera in depth order, clearing to the sky gradient,
/// a colour or depth only, then the merged static map, every other renderer instanced per shape
/// (culled on the CPU), and for the main camera the particles and floating labels.
/// The engine's left-handed world is mirrored in Z into raylib's right-handed space, which also
/// mirrors the winding of every face, so front faces are culled while drawing 3D.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    private readonly MeshData[] _shapes = new MeshData[5];
    private readonly float[] _radius = new float[5];
    private readonly Mesh[] _meshes = new Mesh[5];
    private readonly InstanceList[] _instances = new InstanceList[5];
    private readonly InstanceList _particles = new();
    private readonly InstanceList[] _seeThrough = new InstanceList[5];
    private readonly OutlineShells _outlines = new();
    private readonly InstanceList _puffs = new(), _marks = new();
    private readonly Mesh _disc;
    private readonly LitShader _instanced, _textured, _world, _unlit;
    private readonly FlatShader _flat = new();
    private readonly SkyPainter _sky;
    private readonly VignetteMesh _vignette = new();
    private readonly ScaledView _view = new();
    private readonly StillView _still = new();
    private readonly StillViewGate _stillGate = new();
    private Material _instancedMat, _texturedMat, _worldMat, _unlitMat;
    private readonly StaticBatch _static;
    private readonly SpriteTextures _sprites;
    private readonly WorldLabels _labels;
    private readonly RenderTargets _targets;
    private ViewCone _cone;

    public SceneRenderer(SpriteTextures sprites, WorldLabels labels, RenderTargets targets)
    {
        _sprites = sprites;
        _labels = labels;
        _targets = targets;
        for (int i = 0; i < 5; i++)
        {
            _shapes[i] = PrimitiveShapes.Build((PrimitiveType)i);
            _radius[i] = _shapes[i].BoundingRadius();
            _meshes[i] = GpuMesh.Upload(_shapes[i]);
            _instances[i] = new InstanceList();
            _seeThrough[i] = new InstanceList();
        }
        _disc = GpuMesh.Upload(PrimitiveShapes.Disc());
        _unlit = new LitShader(ShaderSources.InstancedUnlitVertex, ShaderSources.AlphaFragment, instanced: true);
        _unlitMat = MakeMaterial(_unlit);
        _instanced = new LitShader(ShaderSources.InstancedVertex, ShaderSources.PlainFragment, instanced: true);
        _textured = new LitShader(ShaderSources.MeshVertex, ShaderSources.TexturedFragment, instanced: false);
        _instancedMat = MakeMaterial(_instanced);
        _texturedMat = MakeMaterial(_textured);
        _world = new LitShader(ShaderSources.StaticVertex, ShaderSources.PlainFragment, instanced: false);
        _worldMat = MakeMaterial(_world);
        _static = new StaticBatch(_shapes);
        _sky = new SkyPainter(_flat);
    }

    private static Material MakeMaterial(LitShader s)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = s.Shader;
        return m;
    }

    public int DrawnInstances { get; private set; }
    /// <summary>Times a still 3D view was painted into the kept picture (for tests and the bench).</summary>
    public int StillPaints => _stillGate.Paints;
    /// <summary>Frames the 3D view was copied from the kept picture instead of drawn.</summary>
    public int StillReuses { get; private set; }

    /// <summary>
    /// This frame's 3D view when it is a kept picture: not yet on the window. Whoever draws over it copies it
    /// (the UI paints its still layer over it once, so the window takes one copy), else <see cref="PresentHeld"/>.
    /// </summary>
    public StillPicture? HeldView { get; private set; }

    public void PresentHeld()
    {
        if (HeldView != null) _still.Present();
    }
    /// <summary>Merged map chunks drawn in the last frame (the render quality's draw distance cuts them).</summary>
    public int DrawnChunks { get; private set; }

    /// <summary>Draws the cameras; with <paramref name="onScreen"/> false only those drawing into textures (the window is covered).</summary>
    public void Draw(RenderWorld world, bool onScreen = true)
    {
        _static.Refresh(world);
        var env = world.Environment;
        var screen = world.ScreenSize;
        var cameras = world.CamerasInDrawOrder();
        _targets.NextFrame();
        HeldView = null;
        DrawnInstances = 0;
        DrawnChunks = 0;
        int screenCameras = 0;
        foreach (var cam in cameras)
        {
            if (cam.targetTexture == null) screenCameras++;
            else DrawIntoTexture(world, cam, env);
        }
        if (!onScreen) return;
        if (screenCameras == 0)
        {
            Raylib.ClearBackground(ColorUtil.ToRaylib(env.skyHorizonColor));
            Raylib.DrawRectangleGradientV(0, 0, (int)screen.X, (int)screen.Y, ColorUtil.ToRaylib(env.skyTopColor), ColorUtil.ToRaylib(env.skyHorizonColor));
            return;
        }
        // A backdrop standing still is drawn once and then copied; a moving one or play is drawn every frame.
        var still = _stillGate.Decide(StillViewKey.Of(world, cameras));
        if (still == StillViewChoice.Reuse)
        {
            StillReuses++;
            HeldView = new StillPicture(_still.Texture.Texture, _stillGate.Paints);
            return;
        }
        if (still == StillViewChoice.Paint) _still.BeginPaint(screen);
        var main = world.MainCamera;
        bool scaled = world.RenderScale < 0.999f;
        var size = scaled ? _view.Begin(screen, world.RenderScale) : screen;
        bool first = true;
        foreach (var cam in cameras)
        {
            if (cam.targetTexture != null) continue;
            Clear(cam, env, size, first);
            DrawCamera(world, cam, cam == main, size, skyCleared: first);
            first = false;
        }
        if (scaled) _view.End(screen, still == StillViewChoice.Paint ? _still.Texture : null);
        if (still == StillViewChoice.Paint)
        {
            _still.EndPaint();
            HeldView = new StillPicture(_still.Texture.Texture, _stillGate.Paints);
        }
        // Labels are drawn at the window's own size, sharp over a scaled view.
        if (main != null) _labels.Draw(world.Texts.Live, main, screen);
    }

    /// <summary>A camera drawing into its own texture: cleared there on its own, never the main camera.</summary>
    private void DrawIntoTexture(RenderWorld world, Camera cam, RenderEnvironment env)
    {
        var target = cam.targetTexture!;
        var rt = _targets.BeginDraw(target);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(rt);
        var size = new Vector2(target.width, target.height);
        Raylib.ClearBackground(cam.clearFlags == CameraClearFlags.Sky ? SkyPainter.Low(env) : ColorUtil.ToRaylib(cam.backgroundColor));
        DrawCamera(world, cam, isMain: false, size, skyCleared: true);
        Raylib.EndTextureMode();
    }

    /// <summary>A sky camera only clears here: its sky is painted behind its solid world in <see cref="DrawCamera"/>.</summary>
    private static void Clear(Camera cam, RenderEnvironment env, Vector2 screen, bool first)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Sky:
                if (first) Raylib.ClearBackground(SkyPainter.Low(env));
                else GlDepth.Clear();
                break;
            case CameraClearFlags.SolidColor:
                if (first) Raylib.ClearBackground(ColorUtil.ToRaylib(cam.backgroundColor));
                else
                {
                    Raylib.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, ColorUtil.ToRaylib(cam.backgroundColor));
                    GlDepth.Clear();
                }
                break;
            default:
                if (first) Raylib.ClearBackground(ColorUtil.ToRaylib(env.skyHorizonColor));
                else GlDepth.Clear();
                break;
        }
    }

    /// <summary>
    /// The solid world, then the sky behind it (for a sky camera), then what is see-through over both;
    /// <paramref name="size"/> is the target's size in pixels.
    /// </summary>
    private void DrawCamera(RenderWorld world, Camera cam, bool isMain, Vector2 size, bool skyCleared)
    {
        var t = cam.transform;
        var eye = t.position;
        var rot = t.rotation;
        var rc = RaylibCamera.From(eye, rot, cam.verticalFieldOfView);
        _cone.Set(eye, rot, cam.verticalFieldOfView, cam.aspect, cam.nearClipPlane, cam.farClipPlane);
        SetLighting(world, GpuMesh.Flip(eye));
        _far = world.DrawDistance;
        _eye = eye;
        _metresPerPixel = 2f * MathF.Tan(cam.verticalFieldOfView * 0.5f * MathEx.Deg2Rad) / MathF.Max(1f, cam.pixelHeight);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Raylib.BeginMode3D(rc);
        Rlgl.SetCullFace(CullFront);

        // Small pieces first, then the long walls and big blocks they often stand in front of; the floor
        // goes after the soldiers and props below, which stand on it.
        DrawStatic(cam, eye, floor: false, large: false);
        DrawStatic(cam, eye, floor: false, large: true);

        for (int i = 0; i < 5; i++) { _instances[i].Clear(); _seeThrough[i].Clear(); }
        _outlines.Clear();
        float tinyPerMetre = 1.5f * MathF.Tan(cam.verticalFieldOfView * 0.5f * MathEx.Deg2Rad) / MathF.Max(1f, world.ScreenSize.Y * 0.5f);
        foreach (var r in world.Renderers)
        {
            if (r.isStatic && r.sprite == null) continue;
            if (!r.isActiveAndEnabled || !cam.DrawsLayer(r.gameObject.layer)) continue;
            var m = r.transform.localToWorldMatrix;
            int shape = (int)r.primitive;
            float radius = _radius[shape] * MaxScale(m);
            if (!_cone.Sees(m.Translation, radius) || Beyond(m.Translation, eye, radius)) continue;
            // A few pixels across at most (a distant soldier's hand): not worth its vertices.
            if (radius < tinyPerMetre * Vector3.Distance(m.Translation, eye)) continue;
            var c = r.color;
            if (r.sprite != null) DrawTextured(r, m);
            else if (c.a < 0.99f) _seeThrough[shape].AddTranslucent(m, c, c.a);
            else
            {
                _instances[shape].Add(m, c);
                if (r.outlinePixels > 0f)
                    _outlines.Add(shape, m, Vector3.Distance(m.Translation, eye) * _metresPerPixel * r.outlinePixels, r.outlineColor);
            }
        }
        for (int i = 0; i < 5; i++) Flush(_instances[i], i);
        if (_outlines.Any)
        {
            _unlit.SetSoft(0f);
            DrawnInstances += _outlines.Draw(_meshes, _unlitMat, CullFront, CullBack);
        }
        DrawStatic(cam, eye, floor: true, large: true);

        _puffs.Clear();
        _marks.Clear();
        if (cam.clearFlags == CameraClearFlags.Sky)
        {
            Raylib.EndMode3D();
            Rlgl.SetCullFace(CullBack);
            _sky.Draw(cam, world.Environment, size, skyCleared, world.MainLight);
            Raylib.BeginMode3D(rc);
            Rlgl.SetCullFace(CullFront);
        }
        if (isMain)
        {
            DrawParticles(world.Particles.Live, t.right, t.up, t.forward);
            CollectMarks(world.Decals.Live);
        }
        DrawSeeThrough();

        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        if (cam.vignette.isOn) _vignette.Draw(_flat, cam.vignette, size);
    }

    /// <summary>
    /// Visible chunks of one group (small pieces, pieces cut from large ones, the floor), nearest first by their
    /// nearest point, so hidden fragments fail the depth test early.
    /// </summary>
    private void DrawStatic(Camera cam, Vector3 eye, bool floor, bool large)
    {
        var chunks = _static.Chunks;
        if (_order.Length < chunks.Count) { _order = new int[chunks.Count * 2]; _orderKey = new float[chunks.Count * 2]; }
        int n = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            if (c.Floor != floor || c.Large != large || !cam.DrawsLayer(c.Layer) || !_cone.Sees(c.Centre, c.Radius)) continue;
            if (Beyond(c.Centre, eye, c.Radius)) continue;
            float key = MathF.Max(0f, Vector3.Distance(c.Centre, eye) - c.Radius);
            int j = n++;
            while (j > 0 && _orderKey[j - 1] > key) { _order[j] = _order[j - 1]; _orderKey[j] = _orderKey[j - 1]; j--; }
            _order[j] = i; _orderKey[j] = key;
        }
        for (int k = 0; k < n; k++) Raylib.DrawMesh(chunks[_order[k]].Mesh, _worldMat, Matrix4x4.Identity);
        DrawnChunks += n;
    }

    /// <summary>Draw distance of this frame (the render quality's); infinity draws all.</summary>
    private float _far = float.PositiveInfinity;
    private Vector3 _eye;
    private float _metresPerPixel;

    /// <summary>
    /// True only when the whole sphere lies past the draw distance. With _far 100 and radius 5 the
    /// reach is 105, so a centre at 104 is still drawn.
    /// </summary>
    private bool Beyond(Vector3 centre, Vector3 eye, float radius)
    {
        if (float.IsPositiveInfinity(_far)) return false;
        float reach = _far + radius;
        return Vector3.DistanceSquared(centre, eye) > reach * reach;
    }

    /// <summary>
    /// Chunk indices and their sort keys in matching slots, kept between frames to avoid
    /// allocating. Only the first n slots of the current DrawStatic call are valid.
    /// </summary>
    private int[] _order = new int[64];
    private float[] _orderKey = new float[64];

    /// <summary>
    /// The caller has checked that the sprite is not null. One material serves all sprites because
    /// DrawMesh draws immediately, before the next object overwrites map 0. The fragment shader
    /// discards nearly clear texels and writes the rest opaque, so sprites are cut out, not
    /// blended.
    /// </summary>
    private void DrawTextured(MeshRenderer r, in Matrix4x4 m)
    {
        _texturedMat.Maps[0].Texture = _sprites.Get(r.sprite!);
        _texturedMat.Maps[0].Color = ColorUtil.ToRaylib(r.color);
        Raylib.DrawMesh(_meshes[(int)r.primitive], _texturedMat, GpuMesh.ToRaylibModel(m));
    }

    /// <summary>
    /// Fast shrinking particles (tracers, sparks) are solid streaks along their motion; the rest (smoke,
    /// fire, dust and blood puffs) are discs facing the camera that grow or shrink and fade out.
    /// </summary>
    private void DrawParticles(ReadOnlySpan<Particle> live, Vector3 right, Vector3 up, Vector3 forward)
    {
        _particles.Clear();
        foreach (ref readonly var p in live)
        {
            float progress = p.Progress;
            float s = p.size * (1f + (p.endScale - 1f) * progress);
            float speed = p.velocity.Length();
            if (speed > 2f && p.endScale < 1f)
            {
                // Streaks stretch along their motion over about a frame.
                float length = s + speed * StreakSeconds;
                if (!_cone.Sees(p.position, MathF.Max(s, length)) || Beyond(p.position, _eye, length)) continue;
                var dir = p.velocity / speed;
                var at = p.position;
                float width = s;
                if (!StreakFit.Fit(ref at, dir, ref length, ref width, _eye, _metresPerPixel)) continue;
                _particles.Add(Streak(at, dir, width, length), p.color);
                continue;
            }
            if (!_cone.Sees(p.position, s) || Beyond(p.position, _eye, s)) continue;
            float alpha = p.color.a * (1f - progress) * MathF.Min(1f, 0.25f + progress * 10f);
            var m = new Matrix4x4(right.X * s, right.Y * s, right.Z * s, 0, up.X * s, up.Y * s, up.Z * s, 0,
                forward.X * s, forward.Y * s, forward.Z * s, 0, p.position.X, p.position.Y, p.position.Z, 1);
            _puffs.AddTranslucent(m, p.color, alpha);
        }
        Flush(_particles, (int)PrimitiveType.Cube);
    }

    /// <summary>Each mark a disc lying on its surface, turned by its spin.</summary>
    private void CollectMarks(ReadOnlySpan<Decal> decals)
    {
        foreach (ref readonly var d in decals)
        {
            if (!_cone.Sees(d.position, d.size)) continue;
            var n = d.normal;
            // Builds two axes in the surface from the normal, which must have unit length.
            // Near-vertical normals are crossed with X, as crossing with the parallel Y would give
            // zero: a normal of +Y yields a = +Z and b = +X.
            var a = Vector3.Normalize(Vector3.Cross(MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, n));
            var b = Vector3.Cross(n, a);
            // Turns both axes by spin radians within the surface and scales them; spin 0 leaves a
            // and b in place.
            float cs = MathF.Cos(d.spin) * d.size, sn = MathF.Sin(d.spin) * d.size;
            var u = a * cs + b * sn;
            var v = b * cs - a * sn;
            var m = new Matrix4x4(u.X, u.Y, u.Z, 0, v.X, v.Y, v.Z, 0, n.X * d.size, n.Y * d.size, n.Z * d.size, 0,
                d.position.X, d.position.Y, d.position.Z, 1);
            _marks.AddTranslucent(m, d.color, d.color.a);
        }
    }

    /// <summary>See-through things last, over the solid world, testing depth without writing it.</summary>
    private void DrawSeeThrough()
    {
        int n = _puffs.Count + _marks.Count;
        for (int i = 0; i < 5; i++) n += _seeThrough[i].Count;
        if (n == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Without depth writes, overlapping transparent things cannot cut holes in each other, and
        // draw order decides what blends on top: marks, then shapes, then puffs. Culling is off so
        // that both sides of a disc or shape show.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (_marks.Count > 0)
        {
            // A softness of 2 keeps a mark at full opacity out to half its radius, then fades it
            // to nothing at the rim.
            _unlit.SetSoft(2f);
            DrawnInstances += _marks.Count;
            Raylib.DrawMeshInstanced(_disc, _unlitMat, _marks.Items, _marks.Count);
        }
        // The uniform keeps its last value, so it must be set to 0 here or the shapes would fade
        // by their texture coordinates.
        _unlit.SetSoft(0f);
        for (int i = 0; i < 5; i++)
        {
            var list = _seeThrough[i];
            if (list.Count == 0) continue;
            DrawnInstances += list.Count;
            Raylib.DrawMeshInstanced(_meshes[i], _unlitMat, list.Items, list.Count);
        }
        if (_puffs.Count > 0)
        {
            // With 1.2 the fade starts near the centre: halfway out, 0.5 * 1.2 leaves 60% opacity.
            _unlit.SetSoft(1.2f);
            DrawnInstances += _puffs.Count;
            Raylib.DrawMeshInstanced(_disc, _unlitMat, _puffs.Items, _puffs.Count);
        }
        // Both states must be restored, or the next camera's solid geometry would draw back faces
        // and leave no depth.
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private const float StreakSeconds = 1f / 60f;

    /// <summary>A box <paramref name="width"/> across and <paramref name="length"/> long along <paramref name="dir"/>.</summary>
    private static Matrix4x4 Streak(Vector3 pos, Vector3 dir, float width, float length)
    {
        // Needs a unit dir. Near-vertical directions are crossed with X to avoid a zero vector.
        // For dir +Z, width 0.1 and length 0.5 the rows are X * 0.1, Y * 0.1 and Z * 0.5.
        var right = Vector3.Cross(MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, dir);
        right = Vector3.Normalize(right) * width;
        var up = Vector3.Normalize(Vector3.Cross(dir, right)) * width;
        var f = dir * length;
        return new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, f.X, f.Y, f.Z, 0, pos.X, pos.Y, pos.Z, 1);
    }

    /// <summary>
    /// Draws a whole list in one lit call. The list is not emptied here; its owner clears it before
    /// refilling.
    /// </summary>
    private void Flush(InstanceList list, int shape)
    {
        if (list.Count == 0) return;
        DrawnInstances += list.Count;
        Raylib.DrawMeshInstanced(_meshes[shape], _instancedMat, list.Items, list.Count);
    }

    /// <summary>
    /// Runs once per camera, because the eye differs. Light direction and eye are given in mirrored
    /// space, where the shaders work.
    /// </summary>
    private void SetLighting(RenderWorld world, Vector3 eyeRight)
    {
        var env = world.Environment;
        var light = world.MainLight;
        // Without a main light the colour is black, so only ambient and flash remain and the
        // downward direction has no effect.
        var dir = light != null ? GpuMesh.Flip(light.direction) : new Vector3(0, -1, 0);
        var col = light != null ? ColorUtil.Rgb(light.color) * light.intensity : Vector3.Zero;
        // Fog that is switched off gets a range so distant that the shader's blend factor stays 1
        // at ordinary distances.
        var fog = env.fog ? new Vector2(env.fogStartDistance, env.fogEndDistance) : new Vector2(1e8f, 2e8f);
        // A nearer draw distance pulls the fog in with it, so what is left out has faded away first.
        float far = world.DrawDistance;
        // Fog from 100 to 200 with a draw distance of 120 becomes 54 to 120. This also applies
        // with fog switched off, so a finite draw distance still fades out.
        if (far < fog.Y) fog = new Vector2(MathF.Min(fog.X, far * 0.45f), far);
        var amb = ColorUtil.Rgb(env.ambientLight);
        var fogCol = ColorUtil.Rgb(env.fogColor);
        var point = world.PointLight;
        // The fourth component is 1 / range, which the shader multiplies by distance. The minimum
        // range avoids division by zero, and a zero vector adds no light.
        var flash = point != null ? new Vector4(ColorUtil.Rgb(point.color) * point.intensity, 1f / MathF.Max(point.range, 0.01f)) : Vector4.Zero;
        _instanced.SetFrame(dir, col, amb, eyeRight, fog, fogCol, flash);
        _textured.SetFrame(dir, col, amb, eyeRight, fog, fogCol, flash);
        _world.SetFrame(dir, col, amb, eyeRight, fog, fogCol, flash);
        _unlit.SetFrame(dir, col, amb, eyeRight, fog, fogCol, flash);
    }

    /// <summary>
    /// The first three rows of the matrix are the scaled axes, whose lengths do not change with
    /// rotation. Scales of 1, 2 and 3 give squares 1, 4 and 9, and one root returns 3.
    /// </summary>
    private static float MaxScale(in Matrix4x4 m)
    {
        float a = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float b = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float c = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(a, MathF.Max(b, c)));
    }

    public void Dispose()
    {
        _static.Dispose();
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(_disc);
        _unlit.Dispose();
        _instanced.Dispose();
        _textured.Dispose();
        _world.Dispose();
        _flat.Dispose();
        _view.Dispose();
        _still.Dispose();
    }
}
