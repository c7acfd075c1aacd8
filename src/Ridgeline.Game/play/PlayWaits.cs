using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The waits of play, made once: a wait is read-only, so every routine can share it.</summary>
internal static class PlayWaits
{
    public static readonly WaitForSeconds Half = new(0.5f);
    public static readonly WaitForSeconds One = new(1f);
    public static readonly WaitForSeconds Two = new(2f);
    public static readonly WaitForSeconds Four = new(4f);
    public static readonly WaitForSeconds Five = new(5f);
}
