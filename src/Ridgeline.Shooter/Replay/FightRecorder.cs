namespace Ridgeline.Shooter;

/// <summary>
/// Keeps the last <see cref="Seconds"/> seconds of a fight: every body's pose sampled
/// <see cref="SampleRate"/> times a second of game time (so the window is the same at any frame
/// rate), and every soldier's shot. Fixed-size rings filled in place: recording allocates nothing.
/// Slot 0 is the player; soldiers take a free slot when first seen.
/// </summary>
public sealed class FightRecorder : Component
{
    public const int Seconds = 3;
    public const int SampleRate = 30;
    public const int Samples = Seconds * SampleRate + 1;
    public const int MaxBodies = 40;
    public const int MaxShots = 256;
    public const double Step = 1.0 / SampleRate;

    private readonly BodyPose[] _poses = new BodyPose[Samples * MaxBodies];
    private readonly double[] _times = new double[Samples];
    private readonly Soldier?[] _slots = new Soldier?[MaxBodies];
    private readonly ShotMark[] _shots = new ShotMark[MaxShots];
    private int _newest = -1, _count, _shotNewest = -1, _shotCount;
    private double _nextSample = double.NaN;
    private ShooterSystem _system = null!;

    /// <summary>False stops recording (the setting that turns the killer's view off).</summary>
    public bool recording = true;

    public int SampleCount => _count;
    public double NewestTime => _count > 0 ? _times[_newest] : 0;
    public double OldestTime => _count > 0 ? _times[(_newest - _count + 1 + Samples) % Samples] : 0;
    public int ShotCount => _shotCount;

    protected override void Awake()
    {
        _system = ShooterSystem.Current;
        _system.Recorder = this;
    }

    protected override void OnDestroy()
    {
        if (_system.Recorder == this) _system.Recorder = null;
    }

    protected override void LateUpdate()
    {
        if (!recording || Time.deltaTime <= 0f) return;
        double now = Clock.Now;
        if (double.IsNaN(_nextSample)) _nextSample = now;
        // A long frame records the same poses at each sample time it spans, at most a window's worth.
        int guard = 0;
        while (_nextSample <= now + 1e-9 && guard++ < Samples)
        {
            Sample(_nextSample);
            _nextSample += Step;
        }
        if (_nextSample <= now) _nextSample = now + Step;
    }

    private void Sample(double time)
    {
        _newest = (_newest + 1) % Samples;
        if (_count < Samples) _count++;
        _times[_newest] = time;
        var list = _system.Soldiers;
        for (int i = 0; i < list.Count; i++) SlotOf(list[i], claim: true);
        int row = _newest * MaxBodies;
        var player = _system.Player;
        _poses[row] = player != null && player.IsAlive()
            ? new BodyPose { position = player.transform.position, eye = player.eye.position, yaw = player.look.yaw, alive = !player.isDead }
            : default;
        for (int s = 1; s < MaxBodies; s++)
        {
            var soldier = _slots[s];
            if (soldier == null) { _poses[row + s] = default; continue; }
            if (!soldier.IsAlive()) { _slots[s] = null; _poses[row + s] = default; continue; }
            var t = soldier.transform;
            _poses[row + s] = new BodyPose { position = t.position, eye = soldier.EyePoint, yaw = t.eulerAngles.Y, alive = !soldier.isDead };
        }
    }

    /// <summary>The slot of a soldier (1..), or −1; with <paramref name="claim"/> a free slot is taken for it.</summary>
    public int SlotOf(Soldier soldier, bool claim = false)
    {
        int free = -1;
        for (int s = 1; s < MaxBodies; s++)
        {
            var o = _slots[s];
            if (ReferenceEquals(o, soldier)) return s;
            if (free < 0 && (o == null || !o.IsAlive())) free = s;
        }
        if (!claim || free < 0) return -1;
        _slots[free] = soldier;
        return free;
    }

    public Soldier? SoldierIn(int slot) => (uint)slot < MaxBodies && slot > 0 ? _slots[slot] : null;

    /// <summary>A soldier's shot; the framework calls it as the bullet flies.</summary>
    public void Shot(Soldier shooter, Vector3 from, Vector3 to, bool hitPlayer)
    {
        if (!recording) return;
        _shotNewest = (_shotNewest + 1) % MaxShots;
        if (_shotCount < MaxShots) _shotCount++;
        _shots[_shotNewest] = new ShotMark { time = Clock.Now, from = from, to = to, shooter = SlotOf(shooter, claim: true), hitPlayer = hitPlayer };
    }

    /// <summary>The <paramref name="back"/>-th newest shot (0 the newest).</summary>
    public ShotMark ShotAt(int back) => _shots[(_shotNewest - back + MaxShots * 2) % MaxShots];

    /// <summary>The newest shot that hit the player, if one is in the rings.</summary>
    public bool LastHitOnPlayer(out ShotMark shot)
    {
        for (int i = 0; i < _shotCount; i++)
        {
            shot = ShotAt(i);
            if (shot.hitPlayer) return true;
        }
        shot = default;
        return false;
    }

    /// <summary>A body's pose at a moment inside the window, between the two samples around it.</summary>
    public BodyPose PoseAt(int slot, double time)
    {
        if (_count == 0 || (uint)slot >= MaxBodies) return default;
        double oldest = OldestTime;
        double f = Math.Clamp((time - oldest) / Step, 0, _count - 1);
        int i = (int)Math.Floor(f);
        int j = Math.Min(i + 1, _count - 1);
        float u = (float)(f - i);
        var a = _poses[Row(i) + slot];
        var b = _poses[Row(j) + slot];
        if (!a.alive || !b.alive || u < 0.5f && !b.alive) return u < 0.5f ? a : b;
        return new BodyPose
        {
            position = Vector3.Lerp(a.position, b.position, u),
            eye = Vector3.Lerp(a.eye, b.eye, u),
            yaw = a.yaw + Mathf.DeltaAngle(a.yaw, b.yaw) * u,
            alive = true,
        };
    }

    /// <summary>The sample time of the i-th oldest sample.</summary>
    public double SampleTime(int i) => _times[(_newest - _count + 1 + i + Samples * 2) % Samples];

    private int Row(int i) => ((_newest - _count + 1 + i + Samples * 2) % Samples) * MaxBodies;

    public void Clear()
    {
        _count = 0;
        _newest = -1;
        _shotCount = 0;
        _shotNewest = -1;
        _nextSample = double.NaN;
        Array.Clear(_slots);
    }
}
