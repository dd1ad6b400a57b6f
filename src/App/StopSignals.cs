using System.Runtime.InteropServices;
using Platform;

namespace App;

/// <summary>
/// Ctrl+C and SIGTERM end the run the way closing the window does: the frame under way finishes, the store
/// is closed and the last log line written. A second signal, for a run that does not stop, ends the process
/// at once as the signal would by default.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public StopSignals(Engine engine)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Stop(engine, c, "SIGINT")),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Stop(engine, c, "SIGTERM")),
        ];
    }

    private void Stop(Engine engine, PosixSignalContext context, string name)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        // The handler runs on a thread of its own; the game is told on its own thread, between frames.
        engine.MainThread.Post(() =>
        {
            engine.Log.Info($"{name} received: ending the run");
            engine.Quit(ExitCodes.Ok);
        });
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
