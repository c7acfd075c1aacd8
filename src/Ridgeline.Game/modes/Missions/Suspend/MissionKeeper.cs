using System.Buffers;
using System.Text.Json;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keeps its scene's mission in the data folder while it is played: a snapshot every few seconds of
/// play, one as soon as the fight is decided, one when the game closes and one when the player leaves
/// for the lobby. Capturing is quick and allocates nothing; turning it into JSON and writing it
/// (checksum, temporary file, flush, rename, folder sync) runs off the main thread. Two snapshots
/// take turns: one is written while the next is captured, and a capture made while a write is going
/// on is written after it (a newer one replaces it). Once the mission's result is stored, the
/// snapshot is deleted. Only wave missions are kept.
/// </summary>
public sealed class MissionKeeper : Component
{
    /// <summary>Seconds of play between snapshots.</summary>
    public const float Interval = 3f;

    public GamePlayController? controller;
    /// <summary>Off, nothing is kept (to measure what keeping costs).</summary>
    public bool keeping = true;

    private readonly MissionSnapshot[] _snapshots = [new(), new()];
    // The snapshot the writer reads; the other takes the next capture.
    private int _writing;
    private bool _pending;
    private readonly ArrayBufferWriter<byte> _body = new(64 * 1024); // room for a full pool of marks
    private Utf8JsonWriter? _json;
    private KeptFile? _file;
    private BackgroundJob? _job;
    private MissionLedger? _ledger;
    private Action? _onQuitting;
    private Action<MissionComplete>? _onResult;
    private bool _active, _resultStored, _outcomeKept, _wasOpen, _failureSaid;
    private float _sinceKept;

    /// <summary>Snapshots are being written for this mission (its result is not stored yet).</summary>
    public bool isKeeping => _active && !_resultStored;

    /// <summary>Snapshots taken so far in this scene.</summary>
    public int snapshotsTaken { get; private set; }

    /// <summary>Starts keeping the mission the controller has just set up (or resumed).</summary>
    public void Begin(MissionSnapshot? resumed)
    {
        var c = controller;
        if (!keeping || _active || c == null || c.mission == null) return;
        _file = MissionShelf.File;
        if (!_file.CanWrite) return;
        _job ??= new BackgroundJob(WriteSnapshot);
        _ledger = new MissionLedger();
        if (resumed != null)
        {
            _ledger.Resume(resumed.serial, resumed.credited);
            _wasOpen = resumed.wasOpen;
        }
        else
        {
            _ledger.Begin();
            _wasOpen = ProgressionRules.CheckPlay(ContentCatalog.Shared, Stored(GameConfiguration.gameModeKey), c.currentLevelIndex,
                Stored(GameConfiguration.gameSelectedEnvironment), SceneManager.HasScene) == null;
        }
        c.ledger = _ledger;
        _active = true;
        _sinceKept = Interval; // the first snapshot at once
        _onQuitting ??= OnQuitting;
        Application.quitting += _onQuitting;
        if (c.scrnMissionComplete != null)
        {
            _onResult ??= OnResultStored;
            c.scrnMissionComplete.Filled += _onResult;
        }
    }

    // After every Update and routine of the frame, so a snapshot holds what the frame draws.
    protected override void LateUpdate()
    {
        if (!_active) return;
        ReportFailure();
        if (_resultStored)
        {
            TryDelete();
            return;
        }
        WritePending();
        if (controller!.outcome != MissionState.none)
        {
            if (_outcomeKept) return;
            _outcomeKept = true;
            Take();
            return;
        }
        _sinceKept += Time.deltaTime;
        if (_sinceKept < Interval) return;
        _sinceKept = 0f;
        Take();
    }

    /// <summary>Takes a snapshot now and waits until it is written (leaving for the lobby, closing the game).</summary>
    public void KeepNow()
    {
        if (!isKeeping) return;
        _sinceKept = 0f;
        _job!.Wait();
        Capture(_snapshots[1 - _writing]);
        _pending = true;
        snapshotsTaken++;
        Flush();
    }

    /// <summary>
    /// Waits for a write going on, then does what is due at once: writes the last snapshot taken, or
    /// deletes the file once the result is stored and saved.
    /// </summary>
    public void Flush()
    {
        if (!_active) return;
        _job!.Wait();
        if (_resultStored) TryDelete();
        else if (_pending)
        {
            _writing = 1 - _writing;
            _pending = false;
            _job.RunHere();
        }
        ReportFailure();
    }

    /// <summary>The fight is given up (a restart): nothing of it may be resumed.</summary>
    public void GiveUp()
    {
        if (!_active) return;
        MissionLedger.Close();
        _job!.Wait();
        _file!.Delete();
        Stop();
    }

    // Into the snapshot the writer is not reading; written when the writer is free.
    private void Take()
    {
        Capture(_snapshots[1 - _writing]);
        _pending = true;
        snapshotsTaken++;
        WritePending();
    }

    private void WritePending()
    {
        if (!_pending || _job!.Busy) return;
        _writing = 1 - _writing;
        _pending = false;
        _job.TryStart();
    }

    private void Capture(MissionSnapshot s)
    {
        var c = controller!;
        s.Clear();
        s.serial = _ledger!.serial;
        s.mode = Stored(GameConfiguration.gameModeKey);
        s.level = c.currentLevelIndex;
        s.episode = Stored(GameConfiguration.gameSelectedEnvironment);
        s.levelPP = Stored(GameConfiguration.gameLevelPP);
        s.minimumReward = Stored(GameConfiguration.gameLevelMinimumReward);
        s.content = ContentCatalog.ContentHash;
        s.wasOpen = _wasOpen;
        _ledger.running.CopyTo(s.credited, 0);
        c.KeepInto(s);
        c.mission?.KeepInto(s);
    }

    // Off the main thread: the snapshot captured last, as JSON, into the kept file.
    private void WriteSnapshot()
    {
        _body.ResetWrittenCount();
        var w = _json ??= new Utf8JsonWriter(_body);
        w.Reset(_body);
        MissionSnapshotJson.Write(w, _snapshots[_writing]);
        w.Flush();
        _file!.Write(_body.WrittenSpan);
    }

    // The result is credited in this frame: from now on the snapshot may not be resumed.
    private void OnResultStored(MissionComplete screen)
    {
        if (!_active || _resultStored) return;
        MissionLedger.Close();
        _resultStored = true;
    }

    // Once the store holding the result is on disk and no write is going on.
    private void TryDelete()
    {
        if (_job!.Busy || World.Current.Store.IsDirty) return;
        _file!.Delete();
        Stop();
    }

    private void OnQuitting()
    {
        if (!_active) return;
        if (_resultStored)
        {
            _job!.Wait();
            World.Current.Store.Flush();
            TryDelete();
        }
        else KeepNow();
        if (_active) Stop();
    }

    private void ReportFailure()
    {
        var e = _job?.TakeFailure();
        if (e == null || _failureSaid) return;
        _failureSaid = true;
        Log.Warn($"The mission could not be kept for resuming ({e.Message}).");
    }

    private void Stop()
    {
        _active = false;
        _pending = false;
        if (controller != null && controller.ledger == _ledger) controller.ledger = null;
        if (_onQuitting != null) Application.quitting -= _onQuitting;
        if (_onResult != null && controller != null && controller.scrnMissionComplete != null) controller.scrnMissionComplete.Filled -= _onResult;
    }

    protected override void OnDestroy()
    {
        _job?.Wait();
        if (_active && _resultStored) TryDelete();
        if (_active) Stop();
    }

    private static int Stored(string key) => GameConfiguration.GetGameIntegerGameValue(key);
}
