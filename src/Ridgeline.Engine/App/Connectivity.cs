namespace Ridgeline.Engine;

/// <summary>
/// Tests whether the machine is online with one GET. The request runs off the main thread and its
/// answer lands at the start of a later frame, so a slow network never stalls a frame.
/// </summary>
public static class Connectivity
{
    /// <summary>The longest a check may wait; a longer or missing timeout is cut to this.</summary>
    public const float MaxTimeoutSeconds = 10f;
    public const float DefaultTimeoutSeconds = 5f;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Starts a check; yield <c>new WaitUntil(() => check.isDone)</c> or poll it. Any address that is
    /// not http or https fails without a request. The answer comes within the timeout even when the
    /// probe itself never returns.
    /// </summary>
    public static ConnectivityCheck Check(string url, float timeoutSeconds = DefaultTimeoutSeconds, Action<bool>? done = null)
    {
        var world = World.Current;
        var check = new ConnectivityCheck();
        var probe = world.Application.ConnectivityProbe;
        var timeout = TimeSpan.FromSeconds(timeoutSeconds > 0f && timeoutSeconds <= MaxTimeoutSeconds ? timeoutSeconds : MaxTimeoutSeconds);
        bool web = IsWebAddress(url);
        check.Request = Task.Run(async () =>
        {
            bool ok = false;
            if (web)
            {
                using var cts = new CancellationTokenSource(timeout);
                try
                {
                    // WaitAsync: a probe that ignores its token still cannot hold the answer back.
                    ok = await probe(url, timeout, cts.Token).WaitAsync(timeout, cts.Token).ConfigureAwait(false);
                }
                catch (Exception)
                {
                    ok = false;
                }
            }
            world.Post(() =>
            {
                check.Complete(ok);
                done?.Invoke(ok);
            });
        });
        return check;
    }

    /// <summary>The real probe: a GET that succeeds on any 2xx or 3xx answer within the timeout.</summary>
    public static async Task<bool> HttpGet(string url, TimeSpan timeout, CancellationToken token)
    {
        if (!IsWebAddress(url)) return false;
        try
        {
            using var cts = CancellationTokenSource.CreateLinkedTokenSource(token);
            cts.CancelAfter(timeout);
            using var response = await Client.GetAsync(new Uri(url), HttpCompletionOption.ResponseHeadersRead, cts.Token)
                .ConfigureAwait(false);
            return (int)response.StatusCode < 400;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return false;
        }
    }
}
