namespace Platform.Files;

/// <summary>
/// A file the game will not read or append to: not a regular file, a symbolic link where the game
/// writes, or larger than a file of its kind can be. An <see cref="IOException"/>, so a reader that
/// already copes with a file it cannot read copes with this one too.
/// </summary>
public sealed class UnfitFileException(string path, string reason) : IOException($"'{path}' cannot be used: {reason}")
{
    public string Path { get; } = path;

    /// <summary>Why, in words that fit after "the file": "it is not a regular file".</summary>
    public string Reason { get; } = reason;
}
