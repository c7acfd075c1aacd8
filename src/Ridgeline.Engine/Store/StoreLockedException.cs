/*
 * Carries the locked directory's path, both in the message and separately.
 */
namespace Ridgeline.Engine;

public sealed class StoreLockedException(string dir)
    : Exception($"Another copy of the game is already running with the data directory {dir}.")
{
    public string Directory { get; } = dir;
}
