using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The killer's view: after the player's death, the last three seconds again from the eyes of the
/// soldier whose bullet landed, with the player's body picked out in a bright outline colour and
/// the landing shot drawn. The fight stands still meanwhile (time scale 0); the soldiers are put
/// back where they were when it ends. Space or a click skips it; the setting turns it off.
/// </summary>
public sealed class KillerView : Component
{
    public const float Length = FightRecorder.Seconds;
    /// <summary>The last frame, with the landing shot drawn, stays this long before play goes on.</summary>
    public const float Hold = 0.7f;

    public FightRecorder? recorder;
    public Camera? replayCamera;
    /// <summary>The player's cameras, off while the replay draws.</summary>
    public Camera[] playerCameras = Array.Empty<Camera>();
    public Transform? ghost;
    public Transform? shotLine;
    public GameObject? overlay;
    public Text? txt_Time;

    /// <summary>For a look at one frame: the replay stops advancing at this many seconds (negative: never).</summary>
    public float holdAt = -1f;

    public bool playing { get; private set; }
    /// <summary>Seconds of the replay shown so far.</summary>
    public float shown { get; private set; }
    public bool skipped { get; private set; }
    /// <summary>The soldier whose shot landed, while playing.</summary>
    public Soldier? killer { get; private set; }

    private double _from;
    private int _killerSlot;
    private ShotMark _landing;
    private float _timeScale = 1f;
    private Action? _onEnd;
    private readonly Vector3[] _livePosition = new Vector3[FightRecorder.MaxBodies];
    private readonly Quaternion[] _liveRotation = new Quaternion[FightRecorder.MaxBodies];
    private readonly HudNumber _seconds = new(" s");

    /// <summary>The player's choice; on unless turned off.</summary>
    public static bool Enabled => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKillerViewOffKey) != 1;

    protected override void Awake()
    {
        if (recorder != null) recorder.recording = Enabled;
        Show(false);
    }

    /// <summary>Starts the replay; false (and nothing shown) when it is off or no soldier's bullet killed the player.</summary>
    public bool Play(Action? onEnd = null)
    {
        if (playing || !Enabled || recorder == null || recorder.SampleCount < 2) return false;
        if (!recorder.LastHitOnPlayer(out _landing) || _landing.shooter <= 0) return false;
        _killerSlot = _landing.shooter;
        killer = recorder.SoldierIn(_killerSlot);
        recorder.recording = false;
        for (int s = 1; s < FightRecorder.MaxBodies; s++)
        {
            var soldier = recorder.SoldierIn(s);
            if (soldier == null || !soldier.IsAlive()) continue;
            _livePosition[s] = soldier.transform.position;
            _liveRotation[s] = soldier.transform.rotation;
        }
        _from = Math.Max(recorder.NewestTime, _landing.time) - Length;
        _onEnd = onEnd;
        shown = 0f;
        skipped = false;
        playing = true;
        _timeScale = Time.timeScale;
        Time.timeScale = 0f;
        Show(true);
        Apply(_from);
        return true;
    }

    protected override void Update()
    {
        if (!playing) return;
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0))
        {
            skipped = true;
            Stop();
            return;
        }
        if (holdAt >= 0f && shown >= holdAt) return;
        shown += Time.unscaledDeltaTime;
        if (shown >= Length + Hold) { Stop(); return; }
        Apply(_from + Math.Min(shown, Length));
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        for (int s = 1; s < FightRecorder.MaxBodies; s++)
        {
            var soldier = recorder!.SoldierIn(s);
            if (soldier == null || !soldier.IsAlive()) continue;
            soldier.transform.SetPositionAndRotation(_livePosition[s], _liveRotation[s]);
        }
        Show(false);
        Time.timeScale = _timeScale;
        recorder!.recording = Enabled;
        killer = null;
        var then = _onEnd;
        _onEnd = null;
        then?.Invoke();
    }

    private void Show(bool on)
    {
        if (replayCamera != null) replayCamera.gameObject.SetActive(on);
        foreach (var c in playerCameras) if (c != null) c.enabled = !on;
        ghost?.gameObject.SetActive(on);
        shotLine?.gameObject.SetActive(false);
        overlay?.SetActive(on);
    }

    private void Apply(double time)
    {
        var r = recorder!;
        for (int s = 1; s < FightRecorder.MaxBodies; s++)
        {
            var soldier = r.SoldierIn(s);
            if (soldier == null || !soldier.IsAlive()) continue;
            var pose = r.PoseAt(s, time);
            if (!pose.alive) continue;
            soldier.transform.SetPositionAndRotation(pose.position, MathEx.Euler(0f, pose.yaw, 0f));
        }
        var player = r.PoseAt(0, time);
        if (ghost != null) ghost.SetPositionAndRotation(player.position, MathEx.Euler(0f, player.yaw, 0f));
        var eye = r.PoseAt(_killerSlot, time);
        if (replayCamera != null)
        {
            var look = player.position + new Vector3(0f, 1.3f, 0f) - eye.eye;
            if (look.LengthSquared() < 1e-4f) look = Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0f, eye.yaw, 0f));
            replayCamera.transform.SetPositionAndRotation(eye.eye, MathEx.LookRotation(look));
        }
        if (shotLine != null)
        {
            bool fired = time >= _landing.time - 0.05;
            shotLine.gameObject.SetActive(fired);
            if (fired)
            {
                var d = _landing.to - _landing.from;
                float len = MathF.Max(d.Length(), 0.01f);
                shotLine.SetPositionAndRotation((_landing.from + _landing.to) * 0.5f, MathEx.LookRotation(d / len));
                shotLine.localScale = new Vector3(0.04f, 0.04f, len);
            }
        }
        if (txt_Time != null) _seconds.Set(txt_Time, Math.Max(0, (int)MathF.Ceiling(Length + Hold - shown)));
    }
}
