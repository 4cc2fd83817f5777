using System.Runtime.InteropServices;
using Platform.Hosting;
using Platform.Logging;

namespace Desktop;

/// <summary>
/// A lost X server (closed, crashed, its connection cut) ends the process from inside the client
/// library, which calls its I/O error handler and then exits with code 1; no frame loop or quit hook
/// would run. The handler here gives the game the shutdown a window close gets first: the quit
/// hooks run, the store is saved and the log is written out. The library ends the process as it
/// returns, so the exit code stays 1.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static bool watching;

    /// <summary>Installs the handler, once, in the client library the window uses; nothing where there is none.</summary>
    public static void Watch()
    {
        if (watching || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&OnLost);
            watching = true;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnLost(nint display)
    {
        try
        {
            Log.Error("The connection to the display was lost: saving, then the game ends.");
            Runtime.Shutdown();
            Log.Info("Saved after the display was lost.");
        }
        catch (Exception e)
        {
            // Nothing may cross back into the native caller.
            Log.Exception(e, "the shutdown after the display was lost");
        }

        Log.Flush();
        return 0;
    }
}
