namespace Platform.Device;

/// <summary>The clipboard when there is no system one (headless, tests): the text stays in memory.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string value) => text = value ?? "";
}
