namespace Ridgeline.Engine;

public static class Connectivity
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Starts a check; yield <c>new WaitUntil(() => check.isDone)</c> or poll it.</summary>
    public static ConnectivityCheck Check(string url, float timeoutSeconds = 5f, Action<bool>? done = null)
    {
        var world = World.Current;
        var check = new ConnectivityCheck();
        var probe = world.Application.ConnectivityProbe;
        check.Request = Task.Run(async () =>
        {
            bool ok;
            try
            {
                using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
                ok = await probe(url, TimeSpan.FromSeconds(timeoutSeconds), cts.Token).ConfigureAwait(false);
            }
            catch (Exception)
            {
                ok = false;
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
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return false;
        try
        {
            using var cts = CancellationTokenSource.CreateLinkedTokenSource(token);
            cts.CancelAfter(timeout);
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token)
                .ConfigureAwait(false);
            return (int)response.StatusCode < 400;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return false;
        }
    }
}
