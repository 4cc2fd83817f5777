namespace Platform.Rendering;

/// <summary>Text on the clipboard. The window back end installs the system clipboard; otherwise it is kept in memory.</summary>
public static class Clipboard
{
    private static IClipboard backend = new MemoryClipboard();

    public static IClipboard Backend
    {
        get => backend;
        set => backend = value ?? new MemoryClipboard();
    }

    public static string Text
    {
        get => backend.GetText();
        set => backend.SetText(value ?? "");
    }

    internal static void Reset() => backend = new MemoryClipboard();
}
