namespace Platform.Device;

/// <summary>Saves the screen as a PNG file: a back end writes the picture of the frame being drawn once drawing ends.</summary>
public interface IScreenCapturer
{
    /// <summary>Asks for the current frame to be saved to <paramref name="fullPath"/>;
    /// <paramref name="written"/> hears, once the write is over, whether the file was written.</summary>
    void Capture(string fullPath, Action<bool>? written = null);
}
