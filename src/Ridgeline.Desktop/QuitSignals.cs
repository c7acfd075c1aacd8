using System.Runtime.InteropServices;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>Ctrl+C and SIGTERM end the run like the close button: after the frame, quitting handlers run and the store is flushed.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration _int, _term;

    public QuitSignals(World world)
    {
        void Quit(PosixSignalContext ctx)
        {
            ctx.Cancel = true;
            world.Post(() => world.Application.RequestQuit());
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
