namespace Platform.Hosting;

/// <summary>The window of a run without one: always in the foreground, never closed.</summary>
public sealed class NoWindow : IAppWindow
{
    public static readonly NoWindow Instance = new();

    private NoWindow()
    {
    }

    public bool CloseRequested => false;

    public bool IsFocused => true;

    public bool IsMinimised => false;
}
