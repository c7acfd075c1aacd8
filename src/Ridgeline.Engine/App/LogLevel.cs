/*
 * Names the log levels; Debug (3) compares above Error (2).
 */
namespace Ridgeline.Engine;

public enum LogLevel { Info, Warning, Error, Debug }
