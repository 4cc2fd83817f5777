using System.Diagnostics;

namespace App.Tests;

/// <summary>A wait on a child process ends at its timeout whatever the child does, and the child does not outlive it.</summary>
[Collection(ChildProcesses.Name)]
public sealed class RunningAppTests
{
    /// <summary>A child that says it is ready, then ignores the signals that would end it and keeps its output open.</summary>
    private static ProcessStartInfo Stubborn() => new("sh", ["-c", "trap '' INT TERM; echo ready; exec sleep 600"])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    [Fact]
    public void AChildThatNeverStopsIsKilledAtTheTimeoutAndTheWaitFailsSayingSo()
    {
        using var child = new RunningApp(Stubborn());
        child.WaitForLine("ready", TimeSpan.FromMinutes(1));
        child.Signal("INT");

        var failure = Assert.Throws<TimeoutException>(() => child.WaitForExit(TimeSpan.FromSeconds(1), "to stop after the signal"));

        Assert.Contains("Waited 1 s for the game to stop after the signal; it was killed.", failure.Message);
        Assert.Contains("ready", failure.Message);
        Assert.True(child.HasExited);
    }

    [Fact]
    public void AChildThatNeverPrintsItsReadyLineIsKilledAtTheTimeout()
    {
        using var child = new RunningApp(Stubborn());

        var failure = Assert.Throws<TimeoutException>(() => child.WaitForLine("never printed", TimeSpan.FromSeconds(1)));

        Assert.Contains("was still running after 1 s and was killed", failure.Message);
        Assert.True(child.HasExited);
    }
}
