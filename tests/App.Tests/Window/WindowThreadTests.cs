namespace App.Tests;

/// <summary>
/// A window test runs whole on the window thread, awaits included, and a test window cannot be
/// opened anywhere else: the windowing library and GL fail or crash on a second thread.
/// </summary>
public sealed class WindowThreadTests : IDisposable
{
    private readonly Thread constructedOn = Thread.CurrentThread;

    [WindowFact]
    public async Task AWindowTestIsBuiltRunAndResumedOnTheWindowThread()
    {
        Assert.Equal(WindowThread.Name, constructedOn.Name);
        Assert.Same(constructedOn, Thread.CurrentThread);

        // Finished on a pool thread, so the continuation has to be brought back.
        await Task.Run(() => { });
        Assert.Same(constructedOn, Thread.CurrentThread);

        await Task.Yield();
        Assert.Same(constructedOn, Thread.CurrentThread);
    }

    [Fact]
    public void ATestWindowOutsideAWindowTestIsRefusedBeforeAnythingOpens()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => new TestWindow());

        Assert.Contains("[WindowFact]", refused.Message, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Fails the test that ran, when the class is disposed off the thread it was built on.
        if (constructedOn.Name == WindowThread.Name)
        {
            Assert.Same(constructedOn, Thread.CurrentThread);
        }
    }
}
