using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The killer's view. While the player fights it keeps the last three seconds of every body and
/// shot in a <see cref="ReplayBuffer"/>; when the player is killed (a shot, a knife, a bite, a grenade
/// or a blast) it freezes the match and plays those seconds again from the killer's eyes, or from
/// beside a blast nobody set off, the player's body outlined and the fatal blow marked, then puts
/// every body back and lets the match go on. A fresh click, Space or Esc skips it; the setting turns
/// recording and replay off.
/// </summary>
public sealed partial class KillReplay : Component
{
    /// <summary>Seconds the last picture stays up after the fatal shot.</summary>
    public const float Hold = 0.5f;
    private const int Tracers = 12;
    private static readonly Color Outline = new(1f, 0.85f, 0.15f);
    private static readonly Color Fatal = new(1f, 0.12f, 0.08f);

    public readonly ReplayBuffer Buffer = new();
    public PlayerBody? player;

    // Built by the scene: the overlay and its parts.
    public GameObject? overlay;
    public RectTransform? outlineBox;
    public RectTransform? fatalMark;
    public Image? progress;
    public Text? txt_Killer;
    /// <summary>The fatal mark's word: the shot, the knife, the bite, the grenade or the blast.</summary>
    public Text? txt_Fatal;

    /// <summary>For a look at one frame: the replay stops advancing this many seconds in (negative: never).</summary>
    public float holdAt = -1f;

    public bool isPlaying { get; private set; }
    /// <summary>Replays played to their end or skipped, since the scene started.</summary>
    public int played { get; private set; }
    public bool recording { get; private set; }

    private ShooterSystem _system = null!;
    private ShotTraceHandler? _onShot;
    private Camera? _camera;
    private GameObject? _ghost;
    private readonly Transform[] _tracers = new Transform[Tracers];
    private Transform? _fatalTracer;

    private Action? _then;
    private Soldier? _killer;
    private ShotRecord _fatal;
    private double _start, _end, _t;
    private float _timeScale;
    private Vector3 _eyeOffset;
    private readonly Component?[] _liveBodies = new Component?[ReplayBuffer.MaxBodies];
    private readonly Vector3[] _livePositions = new Vector3[ReplayBuffer.MaxBodies];
    private readonly Quaternion[] _liveRotations = new Quaternion[ReplayBuffer.MaxBodies];
    private int _liveCount;
    private readonly List<Camera> _playerCameras = new(2);
    private readonly List<GameObject> _hidden = new(8);

    /// <summary>Canvases drawn under this order (the HUD, name tags, the scoreboard) are hidden while it plays.</summary>
    public const int OverlayOrder = 30;

    protected override void Awake()
    {
        _system = ShooterSystem.Current;
        _onShot = OnShot;
    }

    protected override void Start()
    {
        recording = GameOptions.KillerView;
        if (recording)
        {
            _system.ShotTraced += _onShot;
            // Made with the scene, so the player's death in the middle of a fight builds nothing.
            BuildProps();
        }
        overlay?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_onShot != null) _system.ShotTraced -= _onShot;
        if (isPlaying) Time.timeScale = _timeScale;
    }

    private void OnShot(in ShotTrace shot) => Buffer.AddShot(World.Current.Time.timeAsDouble, in shot);

    protected override void LateUpdate()
    {
        if (isPlaying)
        {
            Present();
            return;
        }
        if (recording) Buffer.Record(World.Current.Time.timeAsDouble, _system.LivingSoldiers, player);
    }

    /// <summary>
    /// Starts the replay of the player's death when the setting is on and the fatal blow has a known
    /// source: a soldier's shot, knife, bite or grenade, or a blast; <paramref name="then"/> runs when
    /// it ends. False (and nothing done) otherwise, with <see cref="missed"/> saying why.
    /// </summary>
    public bool TryPlay(Action then)
    {
        missed = null;
        if (isPlaying || !recording || !GameOptions.KillerView || player == null) return false;
        double now = World.Current.Time.timeAsDouble;
        Buffer.Record(now, _system.LivingSoldiers, player);
        if (Buffer.FrameCount < 2)
        {
            missed = "it died before anything was recorded";
            return false;
        }
        if (!FindCause(now))
        {
            missed = "nothing on record dealt the last blow";
            return false;
        }
        _then = then;
        _end = now;
        _start = Math.Max(Buffer.FrameTime(0), now - ReplayBuffer.Window);
        _t = _start;
        _shownFor = 0f;
        _freshMouse = !Input.GetMouseButton(0);
        _freshSpace = !Input.GetKey(KeyCode.Space);
        _freshEscape = !Input.GetKey(KeyCode.Escape);
        KeepLive();
        _timeScale = Time.timeScale;
        Time.timeScale = 0f;
        isPlaying = true;
        ShowStage(true);
        Present();
        return true;
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        if (SkipPressed())
        {
            Finish();
            return;
        }
        _shownFor += Time.unscaledDeltaTime;
        if (holdAt >= 0f && _t - _start >= holdAt) return;
        // A stalled frame must not swallow the replay.
        _t += Math.Min(Time.unscaledDeltaTime, 0.1f);
        if (_t >= _end + Hold) Finish();
    }

    /// <summary>Ends the replay now: every body back where it is in the match, the match running again.</summary>
    public void Finish()
    {
        if (!isPlaying) return;
        isPlaying = false;
        played++;
        RestoreLive();
        ShowStage(false);
        Time.timeScale = _timeScale;
        var then = _then;
        _then = null;
        _killer = null;
        then?.Invoke();
    }

    private void KeepLive()
    {
        _liveCount = 0;
        var soldiers = _system.LivingSoldiers;
        for (int i = 0; i < soldiers.Count && _liveCount < _liveBodies.Length; i++)
        {
            var t = soldiers[i].transform;
            _liveBodies[_liveCount] = soldiers[i];
            _livePositions[_liveCount] = t.position;
            _liveRotations[_liveCount] = t.rotation;
            _liveCount++;
        }
    }

    private void RestoreLive()
    {
        for (int i = 0; i < _liveCount; i++)
        {
            var b = _liveBodies[i];
            if (b.IsAlive())
            {
                b!.transform.position = _livePositions[i];
                b.transform.rotation = _liveRotations[i];
            }
            _liveBodies[i] = null;
        }
        _liveCount = 0;
    }

    // Soldiers to their poses at the replay's moment; one not yet in the fight then stands out of sight.
    private void Present()
    {
        double t = Math.Min(_t, _end);
        for (int i = 0; i < _liveCount; i++)
        {
            var b = _liveBodies[i];
            if (!b.IsAlive()) continue;
            if (Buffer.TryPose(b!, t, out var pose))
            {
                b!.transform.position = pose.position;
                b.transform.rotation = pose.rotation;
            }
            else b!.transform.position = _livePositions[i] + new Vector3(0f, -500f, 0f);
        }
        Buffer.TryPose(player!, t, out var me);
        if (_ghost != null)
        {
            _ghost.transform.position = me.position;
            var flat = me.look.Flat();
            _ghost.transform.rotation = flat.LengthSquared() > 1e-6f ? MathEx.LookRotation(Vector3.Normalize(flat)) : me.rotation;
        }
        var killerAt = _killer != null && Buffer.TryPose(_killer, t, out var k) ? k.position : _fatal.from - _eyeOffset;
        var eye = killerAt + _eyeOffset;
        var target = me.position + new Vector3(0f, 1.2f, 0f);
        var dir = target - eye;
        float distance = dir.Length();
        dir = distance > 1e-2f ? dir / distance : Vector3.UnitZ;
        if (_camera != null)
        {
            // Over the killer's barrel, so its own arms and gun do not fill the view; never onto the player.
            _camera.transform.position = eye + dir * MathF.Min(0.9f, distance * 0.3f);
            _camera.transform.rotation = MathEx.LookRotation(dir);
        }
        Shots(t);
        Marks(me.position);
        if (progress != null) progress.fillAmount = (float)Math.Clamp((_t - _start) / (_end + Hold - _start), 0.0, 1.0);
    }

    private void Shots(double t)
    {
        int used = 0;
        for (int i = 0; i < Buffer.ShotCount && used < Tracers; i++)
        {
            ref readonly var s = ref Buffer.Shot(i);
            if (s.time > t || s.time < t - 0.08 || (_tracer && s.time == _fatal.time && s.hitPlayer)) continue;
            Place(_tracers[used++], s.from, s.to, 0.025f);
        }
        for (int i = used; i < Tracers; i++) _tracers[i]?.gameObject.SetActive(false);
        if (_fatalTracer != null)
        {
            bool shown = _tracer && t >= _fatal.time;
            _fatalTracer.gameObject.SetActive(shown);
            if (shown) Place(_fatalTracer, _fatal.from, _fatal.to, 0.06f);
        }
    }

    private static void Place(Transform? tracer, Vector3 from, Vector3 to, float width)
    {
        if (tracer == null) return;
        var d = to - from;
        float len = d.Length();
        if (len < 1e-3f) { tracer.gameObject.SetActive(false); return; }
        tracer.gameObject.SetActive(true);
        tracer.position = (from + to) * 0.5f;
        tracer.rotation = MathEx.LookRotation(d / len);
        tracer.localScale = new Vector3(width, width, len);
    }

    // The outline box around the player's body and the ring on the fatal shot's landing point, on screen.
    private void Marks(Vector3 feet)
    {
        if (_camera == null) return;
        var canvas = overlay != null ? overlay.GetComponent<RectTransform>() : null;
        if (canvas == null) return;
        var size = canvas.rect.size;
        if (outlineBox != null)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            bool front = true;
            for (int i = 0; i < 8; i++)
            {
                var corner = feet + new Vector3((i & 1) == 0 ? -0.4f : 0.4f, (i & 2) == 0 ? 0f : 1.85f, (i & 4) == 0 ? -0.4f : 0.4f);
                var v = _camera.WorldToViewportPoint(corner);
                if (v.Z <= 0f) front = false;
                minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
                minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
            }
            outlineBox.gameObject.SetActive(front);
            if (front)
                outlineBox.Place(Ui.BottomLeft, new Vector2((minX + maxX) * 0.5f * size.X, (minY + maxY) * 0.5f * size.Y),
                    new Vector2(MathF.Max(12f, (maxX - minX) * size.X + 8f), MathF.Max(20f, (maxY - minY) * size.Y + 8f)), Ui.Center);
        }
        if (fatalMark != null)
        {
            var v = _camera.WorldToViewportPoint(_fatal.to);
            bool shown = _t >= _fatal.time && v.Z > 0f;
            fatalMark.gameObject.SetActive(shown);
            if (shown) fatalMark.anchoredPosition = new Vector2(v.X * size.X, v.Y * size.Y);
        }
    }

    private void ShowStage(bool on)
    {
        if (on)
        {
            BuildProps();
            _playerCameras.Clear();
            if (player != null)
            {
                player.gameObject.GetComponentsInChildren(_cameraScratch);
                foreach (var c in _cameraScratch)
                    if (c.enabled) { _playerCameras.Add(c); c.enabled = false; }
            }
            if (txt_Killer != null) txt_Killer.text = KillerName();
            if (txt_Fatal != null) txt_Fatal.text = FatalName();
            _hidden.Clear();
            FindObjectsOfType(_canvasScratch);
            foreach (var canvas in _canvasScratch)
            {
                if (canvas.sortingOrder >= OverlayOrder || !canvas.isRootCanvas || !canvas.gameObject.activeSelf) continue;
                _hidden.Add(canvas.gameObject);
                canvas.gameObject.SetActive(false);
            }
            _canvasScratch.Clear();
        }
        else
        {
            foreach (var g in _hidden) if (g.IsAlive()) g.SetActive(true);
            _hidden.Clear();
            foreach (var c in _playerCameras) if (c.IsAlive()) c.enabled = true;
            _playerCameras.Clear();
            foreach (var t in _tracers) t?.gameObject.SetActive(false);
            _fatalTracer?.gameObject.SetActive(false);
        }
        _camera?.gameObject.SetActive(on);
        _ghost?.SetActive(on);
        overlay?.SetActive(on);
    }

    /// <summary>The killer's name in a team match (its roster name), otherwise what it is.</summary>
    public Func<Soldier?, string> killerName = _ => "AN ENEMY";

    private readonly List<Camera> _cameraScratch = new(4);
    private readonly List<Canvas> _canvasScratch = new(32);

    private void BuildProps()
    {
        if (_camera != null) return;
        var cam = new GameObject("KillerViewCamera");
        cam.tag = "MainCamera";
        _camera = cam.AddComponent<Camera>(c =>
        {
            var eye = player?.eyeCamera;
            c.fieldOfView = eye != null ? eye.fieldOfView : 70f;
            c.fitAspect = eye != null ? eye.fitAspect : PlayerFactory.WideAspect;
            c.nearClipPlane = 0.05f;
            c.farClipPlane = eye != null ? eye.farClipPlane : 500f;
            c.cullingMask = ~(1 << WeaponModels.FirstPersonLayer);
        });
        cam.SetActive(false);

        // The player's body: a soldier's look in the player's colours inside a glowing shell.
        _ghost = new GameObject("KillerViewPlayer") { layer = ShooterLayers.IgnoreRaycast };
        var body = SoldierFactory.BuildModel("Body", SoldierFactory.CompanionUniform, ShooterLayers.IgnoreRaycast);
        body.transform.SetParent(_ghost.transform, false);
        var shell = SoldierFactory.BuildModel("Outline", Outline, ShooterLayers.IgnoreRaycast);
        shell.transform.SetParent(_ghost.transform, false);
        shell.transform.localPosition = new Vector3(0f, -0.06f, 0f);
        shell.transform.localScale = new Vector3(1.16f, 1.07f, 1.16f);
        foreach (var r in shell.GetComponentsInChildren<MeshRenderer>(true)) r.color = Outline.WithAlpha(0.42f);
        _ghost.SetActive(false);

        for (int i = 0; i < Tracers; i++) _tracers[i] = Tracer("Tracer" + i, new Color(1f, 0.9f, 0.55f, 0.85f));
        _fatalTracer = Tracer("FatalShot", Fatal);
    }

    private static Transform Tracer(string name, Color colour)
    {
        var go = new GameObject(name) { layer = ShooterLayers.IgnoreRaycast };
        go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Cube; r.color = colour; });
        go.SetActive(false);
        return go.transform;
    }
}
