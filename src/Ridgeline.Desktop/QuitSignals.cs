using System.Runtime.InteropServices;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>
/// Ctrl+C and SIGTERM end the run like the close button: after the frame, quitting handlers run and the
/// store is flushed. The world remembers the signal, so the run exits 128 + its number as shells expect.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>The signals' numbers on every system the game runs on.</summary>
    public const int Interrupt = 2, Terminate = 15;

    private readonly PosixSignalRegistration _int, _term;

    public QuitSignals(World world)
    {
        void Quit(PosixSignalContext ctx)
        {
            ctx.Cancel = true;
            int number = ctx.Signal == PosixSignal.SIGINT ? Interrupt : Terminate;
            world.Post(() => world.Application.Interrupt(number));
        }
        _int = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    }

    public void Dispose()
    {
        _int.Dispose();
        _term.Dispose();
    }
}
