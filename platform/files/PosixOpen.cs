using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Files;

/// <summary>
/// Opens files with the flags the runtime's own file API does not offer: never waiting for the
/// other end of a pipe, never following a link, and telling the kind of what was opened from the
/// open handle itself, so nothing can be swapped in between the look and the open.
/// </summary>
internal static class PosixOpen
{
    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ReadWrite = 0x2;

    // The standard streams pass on to programs the game starts, as they always do.
    private const int CloseOnExecNot = 0;
    private const int GetDescriptorFlags = 1;

    private const int EmptyPath = 0x1000;
    private const uint TypeAndSizeMask = 0x0001 | 0x0200;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int FormatBits = 0xF000;
    private const int RegularFormat = 0x8000;
    private const int DirectoryFormat = 0x4000;

    private const int NoEntry = 2;
    private const int NotPermitted = 1;
    private const int NoDevice = 6;
    private const int AccessDenied = 13;
    private const int NotADirectory = 20;
    private const int IsADirectory = 21;
    private const int NameTooLong = 36;
    private const int TooManyLinks = 40;

    // Created files get what the runtime gives its own: read and write for all, less the umask.
    private const int CreateMode = 0x1B6;

    /// <summary>Whether this system opens files here; elsewhere callers look at the path first.</summary>
    public static bool Available => OperatingSystem.IsLinux() && NoFollow != 0;

    // The one flag whose value differs between the processor families the runtime runs on.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 or Architecture.RiscV64 or Architecture.LoongArch64 or Architecture.S390x => 0x20000,
        Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le or Architecture.Armv6 => 0x8000,
        _ => 0,
    };

    /// <summary>A handle for reading, following links; null when nothing is at <paramref name="path"/>.</summary>
    public static SafeFileHandle? OpenForReading(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec, missingIsNull: true);

    /// <summary>A handle for appending, the file made if missing; a link is refused.</summary>
    public static SafeFileHandle OpenForAppending(string path) =>
        Open(path, WriteOnly | Append | Create | NonBlocking | CloseOnExec | NoFollow, missingIsNull: false)!;

    /// <summary>What the handle is, and its size in bytes.</summary>
    public static (FileKind Kind, long Size) Describe(SafeFileHandle handle, string path)
    {
        var buffer = new byte[256];
        if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSizeMask, buffer) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), path);
        }

        var mode = BitConverter.ToUInt16(buffer, ModeOffset) & FormatBits;
        var kind = mode == RegularFormat ? FileKind.Regular : mode == DirectoryFormat ? FileKind.Directory : FileKind.Special;
        return (kind, BitConverter.ToInt64(buffer, SizeOffset));
    }

    private static SafeFileHandle? Open(string path, int flags, bool missingIsNull)
    {
        var descriptor = open(path, flags, CreateMode);
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        if (missingIsNull && error is NoEntry or NotADirectory)
        {
            return null;
        }

        throw Failure(error, path);
    }

    private static Exception Failure(int error, string path) => error switch
    {
        NoEntry => new FileNotFoundException($"Could not find '{path}'.", path),
        NotADirectory => new DirectoryNotFoundException($"A part of '{path}' is not a folder."),
        AccessDenied or NotPermitted => new UnauthorizedAccessException($"Access to '{path}' is denied."),
        NameTooLong => new PathTooLongException($"'{path}' is too long."),
        TooManyLinks => new UnfitFileException(path, "it is a symbolic link"),
        IsADirectory => new UnfitFileException(path, "it is a folder, not a regular file"),

        // A pipe opened for writing without a reader, or a socket.
        NoDevice => new UnfitFileException(path, "it is not a regular file"),
        _ => new IOException($"'{path}': {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    /// <summary>Points each of standard input, output and error that is not open at the null device.</summary>
    public static void FillClosedStandardStreams()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        for (var stream = 0; stream <= 2; stream++)
        {
            if (fcntl(stream, GetDescriptorFlags) != -1)
            {
                continue;
            }

            // The lowest free number is taken, which is this one unless an earlier one was free too.
            var opened = open("/dev/null", ReadWrite | CloseOnExecNot, 0);
            if (opened >= 0 && opened != stream)
            {
                dup2(opened, stream);
                close(opened);
            }
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int descriptor, int command);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int from, int to);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
