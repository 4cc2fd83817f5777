using Desktop;
using Platform.Hosting;
using Platform.Logging;

namespace Bench;

/// <summary>An unpaced window of the back end with the runtime running on its devices and a quiet console.</summary>
internal static class BenchWindow
{
    public static DesktopHost Open(int width, int height)
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        var host = DesktopHost.TryOpen(new WindowOptions { Width = width, Height = height, Unpaced = true, Resizable = false }, out var failure)
            ?? throw new InvalidOperationException(failure);
        Runtime.Reset(host.Services);
        Log.ConsoleMuted = true;
        return host;
    }
}
