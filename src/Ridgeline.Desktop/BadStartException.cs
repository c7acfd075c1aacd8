namespace Ridgeline.Desktop;

/// <summary>The program cannot start as asked (an unknown scene, a busy data directory); exit code 2.</summary>
internal sealed class BadStartException(string message) : Exception(message);
