using Platform.Frame;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests;

/// <summary>
/// Base of every test that touches the runtime: a fresh runtime, a quiet console, the log
/// captured in <see cref="Log"/>, a private data folder, and a headless host stepping 60 frames a second.
/// </summary>
public abstract class RuntimeTest : IDisposable
{
    protected RuntimeTest()
    {
        Runtime.Reset();
        Logging.Log.ConsoleMuted = true;
        Logging.Log.AddSink(Log);
        DataDirectory = Directory.CreateTempSubdirectory("workshop-test-").FullName;
        DataFolder.Override(DataDirectory);
        Host = new HeadlessHost(1f / 60f);
    }

    protected MemoryLogSink Log { get; } = new();

    protected HeadlessHost Host { get; }

    protected string DataDirectory { get; }

    public virtual void Dispose()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow file system; the temporary folder is cleaned up later.
        }

        GC.SuppressFinalize(this);
    }
}
