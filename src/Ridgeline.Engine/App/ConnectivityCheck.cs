namespace Ridgeline.Engine;

/// <summary>
/// One GET to an address with a timeout, answering only whether it succeeded; nothing is sent but
/// the request. The answer arrives on the main thread at the start of a later frame.
/// </summary>
public sealed class ConnectivityCheck
{
    public bool isDone { get; private set; }
    public bool succeeded { get; private set; }
    /// <summary>The background request; done once its answer has been queued for the main thread.</summary>
    public Task Request { get; internal set; } = Task.CompletedTask;

    internal void Complete(bool ok)
    {
        succeeded = ok;
        isDone = true;
    }
}
