namespace Ridgeline.Engine;

/// <summary>One call a <see cref="RecordingAudioBackend"/> saw.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Voice, string? Clip, float Volume, float Pitch, bool Loop);
