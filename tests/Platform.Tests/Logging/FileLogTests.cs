/*
 * Checks the file log sink against real files in a fresh temporary folder that is deleted after
 * the test. Tests open a sink through the Open helper, write lines, and leave the using block
 * before reading, because disposal is what brings the queued lines to disk and releases the file.
 * Two regular expressions pick out the time stamp and the dropped-line notice. A stream that
 * throws on write, flush and close stands for a full disk, and special files stand for paths the
 * sink must refuse.
 */
using System.Text;
using System.Text.RegularExpressions;
using Platform.Logging;
using Platform.Tests.Storage;

namespace Platform.Tests.Logging;

public sealed partial class FileLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-log-").FullName;

    private string LogPath => Path.Combine(folder, "game.log");

    [Fact]
    public void EachRunStartsWithALineAndEveryLineHasATimeStamp()
    {
        // Two runs append to the same file, and each gives a start line plus two written lines,
        // which makes the six lines expected below.
        for (var run = 0; run < 2; run++)
        {
            using var sink = Open();
            sink.Write(LogLevel.Warning, "Çarptı — ünlü ✓");
            sink.Write(LogLevel.Info, "second line");
        }

        var lines = File.ReadAllLines(LogPath, Encoding.UTF8);
        Assert.Equal(6, lines.Length);
        Assert.All(lines, line => Assert.Matches(StampedLine(), line));
        Assert.Equal(2, lines.Count(l => l.Contains("---- Run started (process ")));
        // Index 1 is the first written line of the first run, so this also shows that the start
        // line comes before it.
        Assert.EndsWith(" [warning] Çarptı — ünlü ✓", lines[1]);
        // The file must begin with text and not a UTF-8 byte order mark.
        Assert.False(File.ReadAllBytes(LogPath).AsSpan().StartsWith(Encoding.UTF8.Preamble));
    }

    /// <summary>
    /// Info lines carry no level tag and the other levels do. The long rows check that text is
    /// neither cut nor split: 3000 'ş' take 6000 bytes in UTF-8, so a limit counted in bytes or
    /// characters would show.
    /// </summary>
    public static TheoryData<LogLevel, string, string> Lines => new()
    {
        { LogLevel.Debug, "pressed", "[debug] pressed" },
        { LogLevel.Info, "plain", "plain" },
        { LogLevel.Warning, "careful", "[warning] careful" },
        { LogLevel.Error, "broken", "[error] broken" },
        { LogLevel.Info, "", "" },
        { LogLevel.Info, new string('ş', 3000), new string('ş', 3000) },
        { LogLevel.Error, string.Concat(Enumerable.Repeat("çarptı ✓ ", 700)), "[error] " + string.Concat(Enumerable.Repeat("çarptı ✓ ", 700)) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALineIsWrittenWithItsLevelWholeAfterItsStamp(LogLevel level, string text, string written)
    {
        using (var sink = Open())
        {
            sink.Write(LogLevel.Info, "short first");
            sink.Write(level, text);
            sink.Write(LogLevel.Info, "short after");
        }

        var lines = File.ReadAllLines(LogPath, Encoding.UTF8);
        Assert.Equal(4, lines.Length);
        Assert.Matches(StampedLine(), lines[2]);
        Assert.Equal(written, StampedLine().Replace(lines[2], "", 1));
        Assert.EndsWith(" short after", lines[3]);
    }

    [Fact]
    public void TheFileRollsOverAtItsSizeKeepingOneOldFile()
    {
        using (var sink = Open(maxBytes: 2000))
        {
            // A stamp takes 31 characters and the text 22, so 200 lines exceed 10,000 bytes. That
            // passes the 2000-byte limit several times over, yet only one old file may remain.
            for (var i = 0; i < 200; i++)
            {
                sink.Write(LogLevel.Info, $"line {i:D3} of a long run");
            }

            Assert.True(sink.Flush(TimeSpan.FromSeconds(10)));
        }

        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(LogPath).Length, 1, 2000);
        // The rolled file is allowed 100 bytes over the limit, while the current one must stay
        // within it.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, 2100);
        Assert.EndsWith("line 199 of a long run", File.ReadAllLines(LogPath)[^1]);
    }

    [Fact]
    public void AFileAlreadyPastItsSizeIsRolledOverWhenOpened()
    {
        File.WriteAllText(LogPath, new string('x', 3000) + "\n");

        using (var sink = Open(maxBytes: 2000))
        {
            sink.Write(LogLevel.Info, "new run");
        }

        // 3000 characters and a newline make 3001 bytes, so the old content moved over whole and
        // the new run added nothing to it.
        Assert.Equal(3001, new FileInfo(LogPath + ".1").Length);
        Assert.EndsWith("new run", File.ReadAllLines(LogPath)[^1]);
    }

    [Fact]
    public void AFullQueueDropsLinesAndCountsThemInsteadOfWaiting()
    {
        const int written = 5000;
        // Four places against a tight loop of 5000 writes make the queue overflow likely, but the
        // test holds however many lines get through.
        using (var sink = Open(queueCapacity: 4))
        {
            for (var i = 0; i < written; i++)
            {
                sink.Write(LogLevel.Info, "burst");
            }

            Assert.True(sink.Flush(TimeSpan.FromSeconds(10)));
        }

        var lines = File.ReadAllLines(LogPath);
        var kept = lines.Count(l => l.EndsWith(" burst", StringComparison.Ordinal));
        // Drops may be reported in several notices, so their counts are summed. If 1200 lines were
        // kept, the notices must add up to 3800.
        var dropped = lines.Select(l => DroppedCount().Match(l)).Where(m => m.Success).Sum(m => int.Parse(m.Groups[1].Value));
        Assert.Equal(written + 1, kept + dropped + 1);
    }

    [Fact]
    public void AFullDiskNeverThrowsAtWriteFlushOrDispose()
    {
        var sink = FileLogSink.Over(LogPath, new FullDiskStream());
        Log.AddSink(sink);
        try
        {
            Log.Error("lost");
            Log.Flush();
            Log.Info("lost too");
        }
        finally
        {
            // The sink list is shared through the static Log, so the sink is taken out even when
            // an assertion or write throws.
            Log.RemoveSink(sink);
        }

        sink.Dispose();
        // Writing to a closed sink must also return without an exception.
        sink.Write(LogLevel.Info, "after close");
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    public void OnlyARegularFileIsOpened(string kind)
    {
        SpecialFiles.Make(kind, LogPath);

        // A refused path gives null and a reason in the out parameter, not an exception.
        Assert.Null(FileLogSink.Open(LogPath, out var failure));
        Assert.Contains("not a regular file", failure);
    }

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("endless")]
    public void ALinkInTheLogsPlaceIsRefusedAndNothingIsWrittenThroughIt(string kind)
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "kept");
        // Both kinds leave a symbolic link at the log path, as the expected message shows; only
        // the second branch links to the text file whose content is checked at the end.
        if (kind == "endless")
        {
            SpecialFiles.MakeEndless(LogPath);
        }
        else
        {
            File.CreateSymbolicLink(LogPath, outside);
        }

        Assert.Null(FileLogSink.Open(LogPath, out var failure));
        Assert.Equal("it is a symbolic link", failure);
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Turns a refused open into an exception carrying the reason, so a test fails at the open and
    /// not later on a null sink.
    /// </summary>
    private FileLogSink Open(long maxBytes = FileLogSink.DefaultMaxBytes, int queueCapacity = FileLogSink.DefaultQueueCapacity) =>
        FileLogSink.Open(LogPath, out var failure, maxBytes, queueCapacity) ?? throw new InvalidOperationException(failure);

    /// <summary>
    /// The closing space belongs to the stamp, so removing the match leaves exactly the level tag
    /// and text.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d ")]
    private static partial Regex StampedLine();

    [GeneratedRegex(@"(\d+) log line\(s\) were dropped")]
    private static partial Regex DroppedCount();

    /// <summary>A file on a full disk: every write and the close fail.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        /// <summary>
        /// MemoryStream's own Flush does nothing, so it has to be overridden for the failure to
        /// reach the sink.
        /// </summary>
        public override void Flush() => throw new IOException("No space left on device");

        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }
}
