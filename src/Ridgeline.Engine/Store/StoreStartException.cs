namespace Ridgeline.Engine;

/// <summary>The data directory cannot be used at all; the message says what to do about it.</summary>
public sealed class StoreStartException(string message) : Exception(message);
