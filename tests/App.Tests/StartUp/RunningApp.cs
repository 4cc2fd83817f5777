using System.Diagnostics;
using System.Globalization;

namespace App.Tests;

/// <summary>A game process under a test's control: waited for, signalled, killed at the latest when disposed.</summary>
internal sealed class RunningApp : IDisposable
{
    /// <summary>How long the game's streams are read on after it ended, for a child of its own that still holds them.</summary>
    private static readonly TimeSpan StreamsGrace = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly ChildOutput output = new();
    private readonly ChildOutput errors = new();

    public RunningApp(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => output.Add(line.Data);
        process.ErrorDataReceived += (_, line) => errors.Add(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Returns once a line of the game's output contains <paramref name="fragment"/>; kills the game and throws if it ends or the time is up first.</summary>
    public void WaitForLine(string fragment, TimeSpan timeout)
    {
        if (!output.WaitFor(fragment, timeout))
        {
            var ended = process.HasExited ? "ended" : $"was still running after {timeout.TotalSeconds:0} s and was killed";
            Kill();
            throw new TimeoutException($"The game {ended} without printing '{fragment}'.\n{Transcript()}");
        }
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "KILL"), as a desktop or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>The exit code and everything the game wrote, once it has ended; a game still running
    /// after <paramref name="timeout"/> is killed and the wait throws, naming what it waited for.</summary>
    public (int ExitCode, string Output, string Errors) WaitForExit(TimeSpan timeout, string waitingFor = "to stop after the signal")
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"Waited {timeout.TotalSeconds:0} s for the game {waitingFor}; it was killed.\n{Transcript()}");
        }

        output.WaitForEnd(StreamsGrace);
        errors.WaitForEnd(StreamsGrace);
        return (process.ExitCode, output.Text, errors.Text);
    }

    public (int ExitCode, string Output, string Errors) WaitForExit() => WaitForExit(TimeSpan.FromMinutes(1));

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Kill()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(StreamsGrace);
        }
    }

    private string Transcript() => $"--- output ---\n{output.Text}--- errors ---\n{errors.Text}";
}
