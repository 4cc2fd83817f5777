namespace Platform.Device;

/// <summary>Text on the clipboard: the window's system clipboard, or kept in memory headless.</summary>
public static class Clipboard
{
    private static IClipboard backend = new MemoryClipboard();

    /// <summary>The host's clipboard, given at the runtime's reset.</summary>
    public static IClipboard Backend => backend;

    public static string Text
    {
        get => backend.GetText();
        set => backend.SetText(value ?? "");
    }

    internal static void Reset(IClipboard hostClipboard) => backend = hostClipboard;
}
