using System.Runtime.InteropServices;

namespace Platform.Files;

/// <summary>
/// Tells a regular file from a directory, a pipe or a device before the game opens it: opening a
/// pipe for reading or writing waits for the other end, so the store or the log would hang. The
/// runtime's file API does not expose the file type, so on Linux it is asked of the kernel
/// directly (statx, whose layout is the same on every architecture); elsewhere only directories
/// are told apart.
/// </summary>
public static class FileKinds
{
    private const int CurrentDirectory = -100;
    private const uint TypeMask = 0x0001;
    private const int ModeOffset = 28;
    private const int FormatBits = 0xF000;
    private const int RegularFormat = 0x8000;
    private const int DirectoryFormat = 0x4000;
    private static bool statxMissing;

    /// <summary>The kind of file at <paramref name="path"/>, following symbolic links.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && !statxMissing && Statx(path) is { } mode)
        {
            return mode switch
            {
                < 0 => FileKind.Missing,
                _ when (mode & FormatBits) == RegularFormat => FileKind.Regular,
                _ when (mode & FormatBits) == DirectoryFormat => FileKind.Directory,
                _ => FileKind.Special,
            };
        }

        return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The file's mode bits, -1 when nothing is there, or null when the call is not available.</summary>
    private static int? Statx(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (statx(CurrentDirectory, path, 0, TypeMask, buffer) == 0)
            {
                return BitConverter.ToUInt16(buffer, ModeOffset);
            }

            return -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxMissing = true;
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
