/*
 * Checks the rules StoredFile applies when it opens a file for reading or appending. Each theory
 * takes a kind of thing by name, puts it at FilePath in a temporary folder, and expects either
 * success or an UnfitFileException whose Reason contains the given words. Reading follows a link
 * to a regular file, while appending refuses links. A separate test covers missing files and the
 * byte order mark.
 */
using Platform.Files;

namespace Platform.Tests.Storage;

/// <summary>The one way files are opened: regular files only, capped, never waiting, and no link where the game appends.</summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// The refusals above a read compare with the text "larger than the 64 bytes", so a new cap
    /// means changing those words too.
    /// </summary>
    private const int Cap = 64;

    private readonly string folder = Directory.CreateTempSubdirectory("workshop-stored-").FullName;

    private string FilePath => Path.Combine(folder, "stored.json");

    /// <summary>What sits at the path, and the reason it is refused (null: read, with what was written).</summary>
    public static TheoryData<string, string?> ReadKinds => new()
    {
        { "a regular file", null },
        { "a link to a regular file", null },
        { "a file of exactly the cap", null },
        { "fifo", "not a regular file" },
        { "directory", "folder" },
        { "endless", "not a regular file" },
        { "a file one byte past the cap", "larger than the 64 bytes" },
        { "a kernel file that says it is empty and is not", "larger than the 64 bytes" },
    };

    [Theory]
    [MemberData(nameof(ReadKinds))]
    public void OnlyARegularFileWithinItsCapIsRead(string kind, string? refusal)
    {
        // 64 bytes are still read and 65 are refused, which pins the cap as inclusive. The other
        // kinds use a text of 12 bytes, well below it.
        var written = kind switch
        {
            "a file of exactly the cap" => new byte[Cap],
            "a file one byte past the cap" => new byte[Cap + 1],
            _ => "{\"level\": 3}"u8.ToArray(),
        };
        switch (kind)
        {
            case "a regular file" or "a file of exactly the cap" or "a file one byte past the cap":
                File.WriteAllBytes(FilePath, written);
                break;
            case "a link to a regular file":
                File.WriteAllBytes(FilePath + ".target", written);
                File.CreateSymbolicLink(FilePath, FilePath + ".target");
                break;
            case "a kernel file that says it is empty and is not":
                // The kernel reports a length of 0 for this file, yet reading it gives far more
                // than 64 bytes. The cap must therefore count the bytes read and not rely on the
                // reported length.
                File.CreateSymbolicLink(FilePath, "/proc/self/maps");
                break;
            default:
                // Opening a fifo that has no writer normally waits for one, so a reader that did
                // not refuse it in time would hang the test.
                SpecialFiles.Make(kind, FilePath);
                break;
        }

        if (refusal is null)
        {
            Assert.Equal(written, StoredFile.ReadAllBytes(FilePath, Cap));
            return;
        }

        var refused = Assert.Throws<UnfitFileException>(() => StoredFile.ReadAllBytes(FilePath, Cap));
        Assert.Contains(refusal, refused.Reason);
        // The exception names the path it was asked for.
        Assert.Equal(FilePath, refused.Path);
    }

    [Fact]
    public void NothingThereReadsAsNothingAndTextSkipsItsByteOrderMark()
    {
        Assert.Null(StoredFile.ReadAllBytes(FilePath, Cap));
        // A missing folder counts as nothing there, just like a missing file, and gives null
        // instead of an exception.
        Assert.Null(StoredFile.ReadAllBytes(Path.Combine(folder, "missing", "stored.json"), Cap));

        // The first three bytes are the UTF-8 byte order mark. Left in, it would come out as an
        // extra character before the brace.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", StoredFile.ReadAllText(FilePath, Cap));
    }

    /// <summary>What sits where the game appends, and the reason it is refused (null: appended to).</summary>
    public static TheoryData<string, string?> AppendKinds => new()
    {
        { "nothing", null },
        { "a regular file", null },
        { "a link to a regular file", "symbolic link" },
        { "a link to nothing", "symbolic link" },
        { "fifo", "not a regular file" },
        { "directory", "folder" },
    };

    [Theory]
    [MemberData(nameof(AppendKinds))]
    public void OnlyARegularFileThatIsNoLinkIsAppendedTo(string kind, string? refusal)
    {
        // Where both links point. It exists beforehand for one kind only.
        var target = Path.Combine(folder, "outside.log");
        switch (kind)
        {
            case "nothing":
                break;
            case "a regular file":
                File.WriteAllText(FilePath, "first\n");
                break;
            case "a link to a regular file":
                File.WriteAllText(target, "first\n");
                File.CreateSymbolicLink(FilePath, target);
                break;
            case "a link to nothing":
                // An ordinary open for appending would follow the link and create the file it
                // names.
                File.CreateSymbolicLink(FilePath, target);
                break;
            default:
                SpecialFiles.Make(kind, FilePath);
                break;
        }

        if (refusal is null)
        {
            // The stream is disposed before the file is read back, so that the bytes have reached
            // it.
            using (var stream = StoredFile.OpenAppend(FilePath))
            {
                stream.Write("second\n"u8);
            }

            // Both results show the write went to the end: the old line stays first, and a missing
            // file is created.
            Assert.Equal(kind == "nothing" ? "second\n" : "first\nsecond\n", File.ReadAllText(FilePath));
            return;
        }

        Assert.Contains(refusal, Assert.Throws<UnfitFileException>(() => StoredFile.OpenAppend(FilePath)).Reason);
        // Refusing is not enough: the target must still hold its old line, or still not exist, in
        // which case both sides are null.
        Assert.Equal(kind == "a link to a regular file" ? "first\n" : null, File.Exists(target) ? File.ReadAllText(target) : null);
    }

    /// <summary>
    /// The recursive delete removes links themselves and leaves what they point to.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
