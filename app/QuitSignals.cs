using System.Runtime.InteropServices;
using Platform.Hosting;
using Platform.Logging;

namespace App;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C), SIGHUP (the terminal closed) and SIGQUIT (Ctrl+\) end the game the
/// way closing the window does: the frame loop stops after the frame under way, then the quit
/// hooks run and the store is saved. The game then ends with exit code 0, as after a window close.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the main thread leaves its loop and shuts down in order.
        context.Cancel = true;
        Log.Info($"{context.Signal} received: quitting.");
        Runtime.RequestQuit();
    }
}
