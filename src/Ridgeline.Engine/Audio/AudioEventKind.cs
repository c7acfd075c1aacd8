/*
 * Tags the calls RecordingAudioBackend logs; SetPaused yields Pause for true, Resume for false.
 */
namespace Ridgeline.Engine;

public enum AudioEventKind { Play, Stop, Volume, Pitch, MasterVolume, Pause, Resume, Pan }
