namespace Platform.Device;

/// <summary>The system clipboard as a back end offers it.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
