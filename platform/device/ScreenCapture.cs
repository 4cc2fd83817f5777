using Platform.Storage;

namespace Platform.Device;

/// <summary>Screenshots to PNG. A relative file name is saved in the data folder.</summary>
public static class ScreenCapture
{
    /// <summary>What a picture being written is called until it is whole: the target's name with this after it.</summary>
    public const string PartialSuffix = ".partial.png";

    private static IScreenCapturer capturer = new HeadlessScreenCapturer();

    /// <summary>The host's capturer (headless: one that only remembers requests), given at the runtime's reset.</summary>
    public static IScreenCapturer Capturer => capturer;

    /// <summary>Saves this frame's picture once it is drawn; returns the full path it goes to.
    /// <paramref name="written"/> hears, after the write, whether the file was written.</summary>
    public static string Request(string fileName, Action<bool>? written = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        var path = Path.IsPathRooted(fileName) ? fileName : DataFolder.FilePath(fileName);
        capturer.Capture(path, written);
        return path;
    }

    internal static void Reset(IScreenCapturer hostCapturer) => capturer = hostCapturer;
}
