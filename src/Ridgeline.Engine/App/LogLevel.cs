/*
 * Ranks log messages by rising severity, from Info (0, the default) to Error (2).
 */
using System.Text;

namespace Ridgeline.Engine;

public enum LogLevel { Info, Warning, Error }
