/*
 * Runs a BackgroundJob on another thread and on the caller's own, and checks that a second start
 * is refused while it is busy and that a failure can be taken once.
 */
namespace Ridgeline.Engine.Tests.Store;

/// <summary>One piece of work off the main thread at a time; its failure is kept for the main thread.</summary>
public class BackgroundJobTests
{
    [Fact]
    public void AJobRunsOffTheCallingThreadOnceAtATime()
    {
        using var release = new ManualResetEventSlim(false);
        int runs = 0, thread = -1;
        var job = new BackgroundJob(() =>
        {
            thread = Environment.CurrentManagedThreadId;
            // Holds the job open, so Busy and the refused start are checked while it cannot have
            // finished.
            release.Wait();
            Interlocked.Increment(ref runs);
        });
        Assert.True(job.TryStart());
        Assert.True(job.Busy);
        Assert.False(job.TryStart());
        release.Set();
        job.Wait();
        Assert.False(job.Busy);
        Assert.Equal(1, runs);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // The gate is still set, so this run on the calling thread does not block.
        job.RunHere();
        Assert.Equal(2, runs);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void AFailureIsKeptUntilTakenOnce()
    {
        var job = new BackgroundJob(() => throw new IOException("disk full"));
        Assert.True(job.TryStart());
        job.Wait();
        Assert.Equal("disk full", job.TakeFailure()?.Message);
        Assert.Null(job.TakeFailure());
        // An earlier failure must not prevent a new start.
        Assert.True(job.TryStart());
        job.Wait();
        Assert.NotNull(job.TakeFailure());
    }
}
