using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>A connection to an X display, opened through the same client library the window uses.</summary>
internal sealed unsafe class XDisplayConnection : IDisposable
{
    private readonly nint library;
    private readonly delegate* unmanaged<nint, int> close;
    private nint connection;

    private XDisplayConnection(nint library, delegate* unmanaged<nint, int> close, nint connection)
    {
        this.library = library;
        this.close = close;
        this.connection = connection;
    }

    /// <summary>
    /// False when <paramref name="display"/> cannot be opened. True with a null connection when the
    /// client library is missing: the window cannot open either, and says so itself.
    /// </summary>
    public static bool TryOpen(string display, out XDisplayConnection? opened)
    {
        opened = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return true;
        }

        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(library);
            return true;
        }

        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection == 0)
            {
                NativeLibrary.Free(library);
                return false;
            }

            opened = new XDisplayConnection(library, (delegate* unmanaged<nint, int>)close, connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    public void Dispose()
    {
        if (connection == 0)
        {
            return;
        }

        _ = close(connection);
        connection = 0;
        NativeLibrary.Free(library);
    }
}
