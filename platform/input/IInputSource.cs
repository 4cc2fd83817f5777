namespace Platform.Input;

/// <summary>Fills in the device state once per frame: the desktop back end, or a test's injector.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state into <paramref name="snapshot"/>, which still holds the previous frame's.</summary>
    void Fill(InputSnapshot snapshot);
}
