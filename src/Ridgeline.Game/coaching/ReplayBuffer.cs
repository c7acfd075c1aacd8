using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The last three seconds of a fight: every body's pose sampled thirty times a second of game
/// time, whatever the frame rate (a long frame writes several samples, a short one may write none),
/// and every shot with its time. Fixed arrays sized up front; recording allocates nothing.
/// </summary>
public sealed class ReplayBuffer
{
    public const float Window = 3f;
    public const int SampleRate = 30;
    public const int Frames = (int)(Window * SampleRate);
    public const int MaxBodies = 48;
    public const int MaxShots = 512;

    private readonly double[] _frameTime = new double[Frames];
    private readonly int[] _frameBodies = new int[Frames];
    private readonly BodyPose[] _poses = new BodyPose[Frames * MaxBodies];
    private int _frameHead, _frameCount;
    private long _nextSample = long.MinValue;

    private readonly ShotRecord[] _shots = new ShotRecord[MaxShots];
    private int _shotHead, _shotCount;

    /// <summary>Samples held, oldest first through <see cref="FrameTime"/>.</summary>
    public int FrameCount => _frameCount;
    public int ShotCount => _shotCount;

    public void Clear()
    {
        _frameHead = _frameCount = 0;
        _shotHead = _shotCount = 0;
        _nextSample = long.MinValue;
        Array.Clear(_poses);
        Array.Clear(_shots);
    }

    /// <summary>
    /// Game time advanced to <paramref name="now"/>: writes the bodies' present poses for every sample
    /// time passed since the last call (so a sample is at most one frame late), and drops what fell
    /// out of the window.
    /// </summary>
    public void Record(double now, IReadOnlyList<Soldier> soldiers, PlayerBody? player)
    {
        long last = (long)Math.Floor(now * SampleRate);
        // The first call starts the record; after a gap longer than the window only its end is kept.
        if (_nextSample == long.MinValue) _nextSample = last;
        else if (last - _nextSample >= Frames) _nextSample = last - Frames + 1;
        for (; _nextSample <= last; _nextSample++) WriteFrame(_nextSample / (double)SampleRate, soldiers, player);
        DropOldShots(now);
    }

    private void WriteFrame(double time, IReadOnlyList<Soldier> soldiers, PlayerBody? player)
    {
        int f = (_frameHead + _frameCount) % Frames;
        if (_frameCount == Frames) _frameHead = (_frameHead + 1) % Frames;
        else _frameCount++;
        _frameTime[f] = time;
        int n = 0, at = f * MaxBodies;
        if (player != null) _poses[at + n++] = Pose(player, player.eye != null ? player.eye.forward : player.transform.forward);
        for (int i = 0; i < soldiers.Count && n < MaxBodies; i++)
        {
            var s = soldiers[i];
            _poses[at + n++] = Pose(s, s.transform.forward);
        }
        for (int i = n; i < _frameBodies[f]; i++) _poses[at + i] = default;
        _frameBodies[f] = n;
    }

    private static BodyPose Pose(Component body, Vector3 look) => new()
    {
        body = body,
        position = body.transform.position,
        rotation = body.transform.rotation,
        look = look,
    };

    /// <summary>A shot fired at game time <paramref name="time"/>.</summary>
    public void AddShot(double time, in ShotTrace shot)
    {
        int i = (_shotHead + _shotCount) % MaxShots;
        if (_shotCount == MaxShots) _shotHead = (_shotHead + 1) % MaxShots;
        else _shotCount++;
        _shots[i] = new ShotRecord
        {
            time = time, from = shot.from, to = shot.to, shooter = shot.shooter, byPlayer = shot.byPlayer, hitPlayer = shot.hitPlayer,
        };
    }

    private void DropOldShots(double now)
    {
        while (_shotCount > 0 && _shots[_shotHead].time <= now - Window)
        {
            _shots[_shotHead] = default;
            _shotHead = (_shotHead + 1) % MaxShots;
            _shotCount--;
        }
    }

    /// <summary>Time of sample <paramref name="i"/>, 0 the oldest.</summary>
    public double FrameTime(int i) => _frameTime[(_frameHead + i) % Frames];

    /// <summary>Bodies in sample <paramref name="i"/>.</summary>
    public int BodyCount(int i) => _frameBodies[(_frameHead + i) % Frames];

    /// <summary>Pose <paramref name="b"/> of sample <paramref name="i"/>.</summary>
    public ref readonly BodyPose Pose(int i, int b) => ref _poses[(_frameHead + i) % Frames * MaxBodies + b];

    /// <summary>Shot <paramref name="i"/>, 0 the oldest.</summary>
    public ref readonly ShotRecord Shot(int i) => ref _shots[(_shotHead + i) % MaxShots];

    /// <summary>The latest shot that struck the player, or -1.</summary>
    public int LastShotOnPlayer()
    {
        for (int i = _shotCount - 1; i >= 0; i--)
            if (Shot(i).hitPlayer) return i;
        return -1;
    }

    /// <summary>
    /// Where <paramref name="body"/> was at <paramref name="time"/>, between the two samples around it;
    /// false when no sample holds it near then.
    /// </summary>
    public bool TryPose(Component body, double time, out BodyPose pose)
    {
        pose = default;
        if (_frameCount == 0) return false;
        int hi = 0;
        while (hi < _frameCount - 1 && FrameTime(hi) < time) hi++;
        int lo = Math.Max(0, hi - 1);
        bool a = Find(lo, body, out var pa), b = Find(hi, body, out var pb);
        if (!a && !b) return false;
        if (!a) { pose = pb; return true; }
        if (!b || hi == lo) { pose = pa; return true; }
        double t0 = FrameTime(lo), t1 = FrameTime(hi);
        float k = t1 > t0 ? (float)Math.Clamp((time - t0) / (t1 - t0), 0.0, 1.0) : 1f;
        pose = new BodyPose
        {
            body = body,
            position = Vector3.Lerp(pa.position, pb.position, k),
            rotation = Quaternion.Slerp(pa.rotation, pb.rotation, k),
            look = Vector3.Normalize(Vector3.Lerp(pa.look, pb.look, k) + new Vector3(0f, 1e-6f, 0f)),
        };
        return true;
    }

    private bool Find(int frame, Component body, out BodyPose pose)
    {
        int n = BodyCount(frame);
        for (int b = 0; b < n; b++)
        {
            ref readonly var p = ref Pose(frame, b);
            if (ReferenceEquals(p.body, body)) { pose = p; return true; }
        }
        pose = default;
        return false;
    }
}
