using Platform.Storage;

namespace Platform.Rendering;

/// <summary>Screenshots to PNG. A relative file name is saved in the data folder.</summary>
public static class ScreenCapture
{
    private static IScreenCapturer capturer = new HeadlessScreenCapturer();

    public static IScreenCapturer Capturer
    {
        get => capturer;
        set => capturer = value ?? new HeadlessScreenCapturer();
    }

    /// <summary>Saves this frame's picture once it is drawn; returns the full path it goes to.</summary>
    public static string Request(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        var path = Path.IsPathRooted(fileName) ? fileName : DataFolder.FilePath(fileName);
        capturer.Capture(path);
        return path;
    }

    internal static void Reset() => capturer = new HeadlessScreenCapturer();
}
