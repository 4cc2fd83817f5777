using Platform.Hosting;
using Platform.Storage;
using Platform.Testing;

namespace Platform.Tests;

/// <summary>
/// Base of every test that touches the runtime: a fresh runtime, a quiet console, the log
/// captured in <see cref="Log"/>, a private data folder inside a private test folder, and a headless
/// host stepping 60 frames a second.
/// </summary>
public abstract class RuntimeTest : IDisposable
{
    protected RuntimeTest()
    {
        Host = HeadlessHost.Start(1f / 60f);
        Platform.Logging.Log.ConsoleMuted = true;
        Platform.Logging.Log.AddSink(Log);
        TestDirectory = Directory.CreateTempSubdirectory("workshop-test-").FullName;
        DataDirectory = Directory.CreateDirectory(Path.Combine(TestDirectory, "data")).FullName;
        DataFolder.Override(DataDirectory);
    }

    /// <summary>Resets the runtime again, with the host's services changed (a painter, a device),
    /// keeping the captured log and the data folder.</summary>
    protected void Restart(Func<HostServices, HostServices> change)
    {
        Runtime.Reset(change(Host.CreateServices()));
        Platform.Logging.Log.ConsoleMuted = true;
        Platform.Logging.Log.AddSink(Log);
    }

    protected MemoryLogSink Log { get; } = new();

    protected HeadlessHost Host { get; }

    protected string DataDirectory { get; }

    /// <summary>This test's own folder, the parent of <see cref="DataDirectory"/>: what a test finds
    /// beside its data folder was put there by the test itself, never by another run.</summary>
    protected string TestDirectory { get; }

    /// <summary>Puts a file where the data folder was, so that nothing can make it again: saves from now on must fail without throwing.</summary>
    protected void TakeDataFolderAway()
    {
        Directory.Delete(DataDirectory, recursive: true);
        File.WriteAllText(DataDirectory, "a file where the data folder was");
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        try
        {
            Directory.Delete(TestDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow file system; the temporary folder is cleaned up later.
        }

        GC.SuppressFinalize(this);
    }
}
