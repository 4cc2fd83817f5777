using System.Diagnostics;

namespace Platform.Tests.Storage;

/// <summary>Puts things that are not regular files where the game expects its own files.</summary>
public static class SpecialFiles
{
    public static void MakeFifo(string path)
    {
        using var process = Process.Start("mkfifo", [path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>A directory with something in it, so a test can see it was left alone.</summary>
    public static void MakeDirectory(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
    }

    /// <summary>A regular file whose first read fails with an I/O error, even for the superuser:
    /// the process's own memory, read at address 0, which is never mapped.</summary>
    public static void MakeUnreadable(string path) => File.CreateSymbolicLink(path, "/proc/self/mem");

    /// <summary>A link to the device that reads zeros without end: a reader without a cap never stops.</summary>
    public static void MakeEndless(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>"fifo", "directory", "unreadable" or "endless": what the kinds above make.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "endless":
                MakeEndless(path);
                break;
            case "fifo":
                MakeFifo(path);
                break;
            case "directory":
                MakeDirectory(path);
                break;
            case "unreadable":
                MakeUnreadable(path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
