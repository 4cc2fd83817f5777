namespace Platform.Files;

/// <summary>What sits at a path, as far as opening it for the game's own files goes.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a socket or a device: opening one can block or read something that is not ours.</summary>
    Special,
}
