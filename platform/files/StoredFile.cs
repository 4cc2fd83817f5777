using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Platform.Files;

/// <summary>
/// The one way the game opens a file it keeps or ships: a stored file it reads back (preferences,
/// saves, remote values), an installed one (fonts) or one it appends to (the log, analytics). Only
/// a regular file is read, and never more than the size its kind can have: a pipe in its place would
/// wait for a writer forever, and a link to a device would read without end. The kind is told from
/// the opened handle, and the open itself never waits. A file the game appends to may not be a link,
/// so a line never lands outside the data folder.
/// </summary>
public static class StoredFile
{
    /// <summary>
    /// The bytes of the file at <paramref name="path"/>, or null when nothing is there. Throws
    /// <see cref="UnfitFileException"/> for anything but a regular file of at most
    /// <paramref name="maxBytes"/>, and what the file system throws when it cannot be read.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, long maxBytes)
    {
        using var handle = OpenForReading(path);
        return handle is null ? null : ReadCapped(handle, path, maxBytes);
    }

    /// <summary>As <see cref="ReadAllBytes"/>, as text: UTF-8 unless a byte-order mark says otherwise.</summary>
    public static string? ReadAllText(string path, long maxBytes)
    {
        if (ReadAllBytes(path, maxBytes) is not { } bytes)
        {
            return null;
        }

        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// An unbuffered stream that appends to the regular file at <paramref name="path"/>, made if
    /// missing. Throws <see cref="UnfitFileException"/> for a link or anything but a regular file.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        SafeFileHandle handle;
        if (PosixOpen.Available)
        {
            handle = PosixOpen.OpenForAppending(path);
            Expect(handle, path, PosixOpen.Describe(handle, path).Kind);
        }
        else
        {
            ExpectAtPath(path);
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new UnfitFileException(path, "it is a symbolic link");
            }

            handle = File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }

        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static SafeFileHandle? OpenForReading(string path)
    {
        if (PosixOpen.Available)
        {
            return PosixOpen.OpenForReading(path);
        }

        if (!ExpectAtPath(path))
        {
            return null;
        }

        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private static byte[] ReadCapped(SafeFileHandle handle, string path, long maxBytes)
    {
        long size;
        if (PosixOpen.Available)
        {
            (var kind, size) = PosixOpen.Describe(handle, path);
            Expect(handle, path, kind);
        }
        else
        {
            size = RandomAccess.GetLength(handle);
        }

        if (size > maxBytes)
        {
            throw TooLarge(path, maxBytes);
        }

        // The size said is only a start: a file still being written, or one the kernel makes up
        // as it is read, can hold more; reading stops one byte past the cap.
        var buffer = new byte[(int)Math.Max(size, 0) + 1];
        long read = 0;
        while (true)
        {
            if (read == buffer.Length)
            {
                if (read > maxBytes)
                {
                    throw TooLarge(path, maxBytes);
                }

                Array.Resize(ref buffer, (int)Math.Min(Math.Max(buffer.Length * 2L, 4096), maxBytes + 1));
            }

            var got = RandomAccess.Read(handle, buffer.AsSpan((int)read), read);
            if (got == 0)
            {
                break;
            }

            read += got;
        }

        if (read > maxBytes)
        {
            throw TooLarge(path, maxBytes);
        }

        Array.Resize(ref buffer, (int)read);
        return buffer;
    }

    private static void Expect(SafeFileHandle handle, string path, FileKind kind)
    {
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            throw NotRegular(path, kind);
        }
    }

    /// <summary>Where handles cannot tell their kind: the look before the open. False when nothing is there.</summary>
    private static bool ExpectAtPath(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing)
        {
            return false;
        }

        if (kind != FileKind.Regular)
        {
            throw NotRegular(path, kind);
        }

        return true;
    }

    private static UnfitFileException NotRegular(string path, FileKind kind) =>
        new(path, kind == FileKind.Directory ? "it is a folder, not a regular file" : "it is not a regular file");

    private static UnfitFileException TooLarge(string path, long maxBytes) =>
        new(path, $"it is larger than the {maxBytes} bytes a file of its kind may have");
}
