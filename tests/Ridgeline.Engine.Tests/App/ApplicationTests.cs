/*
 * Tests where the engine meets the outside world: opening web addresses, quitting, and asking
 * whether a connection works. Most tests use a HeadlessHost, which records opened addresses and
 * advances one frame per Step. Connectivity.Check is given a fake probe through ConnectivityProbe,
 * while HttpGet is tried against a real loopback socket. A check's Request may complete at any
 * moment but its result appears only in a frame, so the tests await Request, call Step and then
 * assert.
 */
using System.Net;
using System.Net.Sockets;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.App;

public class ApplicationTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.org/\"; rm -rf ~", true)] // one argument, never a shell: quotes are harmless
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, Application.OpenURL(url));
        // The host's own list is checked too, so a refused address must not have been passed on
        // despite the false result.
        Assert.Equal(opened ? 1 : 0, host.Urls.Opened.Count);
    }

    [Fact]
    public void QuitRaisesTheQuittingEventOnceAndFlushesTheStore()
    {
        using var dir = new TempDir();
        int quitting = 0;
        var host = new HeadlessHost(new HostOptions { DataDirectory = dir.Path });
        // The value is stored inside the event, so it reaches the disk only if the store is
        // flushed after the handlers have run.
        Application.quitting += () => { quitting++; DeviceStore.SetInt("atQuit", 1); };
        Application.Quit();
        host.Step();
        Assert.True(host.QuitRequested);
        host.Dispose();
        // The second Dispose must do nothing: the count below stays 1.
        host.Dispose();
        Assert.Equal(1, quitting);
        // The host has to be disposed before this, since the folder takes one user at a time.
        // Reopening reads what was really written.
        using var store = FileStore.Open(dir.Path);
        Assert.Equal(1, store.GetInt("atQuit"));
    }

    [Fact]
    public async Task ProbeSucceedsOnAnAnswerAndFailsOnRefusalTimeoutOrOtherSchemes()
    {
        // Port 0 lets the system choose a free port, which is read back below.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buf = new byte[4096];
            _ = await stream.ReadAsync(buf);
            // A 204 has no body, so any proper answer counts as success, not only a page.
            await stream.WriteAsync("HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n"u8.ToArray());
        });
        Assert.True(await Connectivity.HttpGet($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(5), default));
        await serve;

        // Accepts but never answers: the timeout decides.
        var silent = Task.Run(async () => { using var c = await listener.AcceptTcpClientAsync(); await Task.Delay(3000); });
        // The server holds the connection for 3000 ms against a limit of 200 ms.
        Assert.False(await Connectivity.HttpGet($"http://127.0.0.1:{port}/", TimeSpan.FromMilliseconds(200), default));
        listener.Stop();
        // The listener is stopped, so the same port now refuses the connection.
        Assert.False(await Connectivity.HttpGet($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(2), default));
        Assert.False(await Connectivity.HttpGet("ftp://127.0.0.1/", TimeSpan.FromSeconds(1), default));
    }

    [Fact]
    public async Task CheckDeliversTheAnswerOnTheMainThreadAtTheNextFrame()
    {
        using var host = new HeadlessHost();
        int probes = 0;
        // Counted with Interlocked because probes may run on other threads.
        host.World.Application.ConnectivityProbe = (url, t, ct) => { Interlocked.Increment(ref probes); return Task.FromResult(url.Contains("good")); };
        bool? callback = null;
        var good = Connectivity.Check("https://good.example/", 1f, ok => callback = ok);
        var bad = Connectivity.Check("https://bad.example/", 1f);
        await Task.WhenAll(good.Request, bad.Request);
        Assert.False(good.isDone); // nothing lands between frames
        host.Step();
        Assert.True(good.isDone && good.succeeded);
        Assert.True(bad.isDone && !bad.succeeded);
        Assert.Equal(true, callback);
        Assert.Equal(2, probes);
    }

    [Fact]
    public async Task AProbeThatNeverAnswersStillEndsTheCheckAsOfflineWithinItsTimeout()
    {
        using var host = new HeadlessHost();
        var never = new TaskCompletionSource<bool>();
        host.World.Application.ConnectivityProbe = (url, t, ct) => never.Task; // ignores its token too
        var check = Connectivity.Check("https://hangs.example/", 0.05f);
        // The check's own limit is 0.05 seconds. The 20-second delay is there only to turn a hang
        // into a failure with a message.
        Assert.True(await Task.WhenAny(check.Request, Task.Delay(TimeSpan.FromSeconds(20))) == check.Request, "the check waited forever");
        host.Step();
        Assert.True(check.isDone);
        Assert.False(check.succeeded);
    }

    [Theory]
    [InlineData("ftp://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("example.com")]
    [InlineData("")]
    public async Task OnlyWebAddressesAreFetched(string url)
    {
        using var host = new HeadlessHost();
        int probes = 0;
        // The probe would say true, so a failed check with a count of 0 shows that the address was
        // turned down before any probe.
        host.World.Application.ConnectivityProbe = (u, t, ct) => { Interlocked.Increment(ref probes); return Task.FromResult(true); };
        var check = Connectivity.Check(url);
        await check.Request;
        host.Step();
        Assert.True(check.isDone && !check.succeeded);
        Assert.Equal(0, probes);
    }
}

