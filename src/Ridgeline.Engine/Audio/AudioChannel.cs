namespace Ridgeline.Engine;

/// <summary>What a source plays, so music and effects can have volumes of their own under the listener's.</summary>
public enum AudioChannel
{
    Effects = 0,
    Music = 1,
}
