namespace Platform.Hosting;

/// <summary>What a <see cref="HostLoop"/> reads from the window (or whatever stands for it) before each frame.</summary>
public interface IAppWindow
{
    /// <summary>True once the player asked to close the window.</summary>
    bool CloseRequested { get; }

    bool IsFocused { get; }

    bool IsMinimised { get; }
}
