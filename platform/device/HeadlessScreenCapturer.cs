using Platform.Logging;

namespace Platform.Device;

/// <summary>Without a screen nothing is drawn, so nothing is written: the request is remembered and logged.</summary>
public sealed class HeadlessScreenCapturer : IScreenCapturer
{
    private readonly List<string> requested = [];

    public IReadOnlyList<string> Requested => requested;

    public void Capture(string fullPath, Action<bool>? written = null)
    {
        requested.Add(fullPath);
        Log.Warning($"No screen to capture; '{Path.GetFileName(fullPath)}' was not written.");
        written?.Invoke(false);
    }
}
