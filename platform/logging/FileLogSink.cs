using Platform.Files;

namespace Platform.Logging;

/// <summary>
/// Appends time-stamped lines to a UTF-8 file (no byte-order mark). Lines are handed to a
/// background writer through a bounded queue, so logging never waits for the disk: when the queue
/// is full a line is dropped and counted, and the count is written once there is room. The file
/// is kept bounded: past <see cref="MaxBytes"/> it is renamed to "<c>name</c>.1" (replacing the
/// previous old file) and a new one is started. Nothing here throws once the file is open: a line
/// that cannot be written (a full disk) is lost, not retried.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultQueueCapacity = 4096;
    private static readonly TimeSpan QuitFlushLimit = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    // The parts of a line, not the line: stamping it is string work, done on the writer thread, off the frame.
    private readonly Queue<PendingLine> pending = new();
    private readonly StampedLineEncoder encoder = new();
    private readonly int capacity;
    private readonly Thread writer;
    private Stream? stream;
    private long size;
    private int dropped;
    private bool writing;
    private bool closing;
    private bool reportedFailure;

    private FileLogSink(string path, Stream stream, long maxBytes, int capacity)
    {
        Path = path;
        this.stream = stream;
        size = stream.Length;
        MaxBytes = maxBytes;
        this.capacity = capacity;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Log file writer" };
        writer.Start();
    }

    public string Path { get; }

    /// <summary>The old file kept after a roll-over.</summary>
    public string OldPath => Path + ".1";

    public long MaxBytes { get; }

    /// <summary>
    /// Opens (or starts) the log file at <paramref name="path"/> and writes this run's start line;
    /// null, with the reason, when it cannot be used (not a regular file, no permission, a bad path).
    /// </summary>
    public static FileLogSink? Open(string path, out string? failure, long maxBytes = DefaultMaxBytes, int queueCapacity = DefaultQueueCapacity)
    {
        failure = null;
        try
        {
            var stream = OpenStream(path);
            if (stream.Length >= maxBytes)
            {
                stream.Dispose();
                RollOver(path);
                stream = OpenStream(path);
            }

            var sink = new FileLogSink(path, stream, maxBytes, Math.Max(1, queueCapacity));
            sink.Write(LogLevel.Info, $"---- Run started (process {Environment.ProcessId}) ----");
            return sink;
        }
        catch (UnfitFileException e)
        {
            failure = e.Reason;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>A sink over a stream the caller made (tests give it one that fails like a full disk).</summary>
    internal static FileLogSink Over(string path, Stream stream, long maxBytes = DefaultMaxBytes, int queueCapacity = DefaultQueueCapacity) =>
        new(path, stream, maxBytes, Math.Max(1, queueCapacity));

    public void Write(LogLevel level, string text)
    {
        var line = new PendingLine(DateTimeOffset.Now, level, text);
        lock (gate)
        {
            if (closing)
            {
                return;
            }

            if (pending.Count >= capacity)
            {
                dropped++;
                return;
            }

            pending.Enqueue(line);
            if (pending.Count == 1)
            {
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Waits (at most <paramref name="limit"/>) until every line queued so far is in the file.</summary>
    public bool Flush(TimeSpan limit)
    {
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (gate)
        {
            while (pending.Count > 0 || dropped > 0 || writing)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !writer.IsAlive)
                {
                    return false;
                }

                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }

            return true;
        }
    }

    public void Flush() => Flush(QuitFlushLimit);

    /// <summary>Writes what is queued (waiting a little at most), then closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (closing)
            {
                return;
            }

            closing = true;
            Monitor.PulseAll(gate);
        }

        writer.Join(QuitFlushLimit);
        lock (gate)
        {
            CloseStream();
        }
    }

    private void WriteLoop()
    {
        var batch = new List<PendingLine>();
        while (true)
        {
            int lost;
            lock (gate)
            {
                while (pending.Count == 0 && dropped == 0 && !closing)
                {
                    Monitor.Wait(gate);
                }

                if (pending.Count == 0 && dropped == 0)
                {
                    return;
                }

                while (pending.TryDequeue(out var line))
                {
                    batch.Add(line);
                }

                lost = dropped;
                dropped = 0;
                writing = true;
            }

            if (lost > 0)
            {
                Append(DateTimeOffset.Now, LogLevel.Warning, $"{lost} log line(s) were dropped: the game logged faster than the file could be written.");
            }

            foreach (var line in batch)
            {
                Append(line.Time, line.Level, line.Text);
            }

            batch.Clear();
            lock (gate)
            {
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Append(DateTimeOffset time, LogLevel level, string text)
    {
        try
        {
            var bytes = encoder.Encode(time, level, text);
            if (stream is null)
            {
                return;
            }

            stream.Write(bytes);
            size += bytes.Length;
            if (size >= MaxBytes)
            {
                stream.Dispose();
                stream = null;
                RollOver(Path);
                stream = OpenStream(Path);
                size = stream.Length;
            }
        }
        catch (Exception e)
        {
            // The writer thread must outlive any failure, or lines would queue up unseen.
            ReportFailureOnce(e);
            if (stream is null)
            {
                TryReopen();
            }
        }
    }

    private void TryReopen()
    {
        try
        {
            stream = OpenStream(Path);
            size = stream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream = null;
        }
    }

    private void ReportFailureOnce(Exception e)
    {
        if (reportedFailure)
        {
            return;
        }

        reportedFailure = true;
        ConsoleLines.Error($"[warning] The log file {Path} could not be written ({e.Message}); lines are lost until it can be.");
    }

    private void CloseStream()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception)
        {
            // Unbuffered: nothing is waiting to be written, so a failing close loses nothing.
        }

        stream = null;
    }

    /// <summary>Unbuffered, so a failed write is simply lost and closing never retries it. A link
    /// in the log's place is refused, so no line is written outside the data folder.</summary>
    private static FileStream OpenStream(string path) => StoredFile.OpenAppend(path);

    private static void RollOver(string path)
    {
        var old = path + ".1";
        if (FileKinds.Of(old) is FileKind.Missing or FileKind.Regular)
        {
            File.Move(path, old, overwrite: true);
        }
    }

    private readonly record struct PendingLine(DateTimeOffset Time, LogLevel Level, string Text);
}
