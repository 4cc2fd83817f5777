/*
 * Launches the game with `dotnet App.dll` and hands back its exit code, output and errors. `Run`
 * covers a start-to-finish run under a time limit, while `StartAndWaitFor` returns a `RunningApp`
 * that has already read output up to a ready line, so a test can signal it, call `WaitForExit` for
 * the result, and dispose it. Both build their start settings through `StartInfo`, which redirects
 * both streams.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>Runs the built game as its own process, as a player would start it.</summary>
internal static class AppProcess
{
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        using var process = Process.Start(StartInfo(arguments, environment))!;
        // Both pipes are drained from the start: a child that fills a pipe nobody reads blocks on
        // its next write, and the wait below would then run into the time limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            // Disposing a `Process` only releases the handle, so a game that overruns has to be
            // killed here, along with whatever it started.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not stop in time.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game and returns once a line of its output contains <paramref name="readyLine"/>.</summary>
    public static RunningApp StartAndWaitFor(string readyLine, IEnumerable<string> arguments, IDictionary<string, string?>? environment = null) =>
        new(Process.Start(StartInfo(arguments, environment))!, readyLine);

    private static ProcessStartInfo StartInfo(IEnumerable<string> arguments, IDictionary<string, string?>? environment)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "App.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // The child inherits this process's variables, so a null value takes an inherited one
            // away, while an empty string is passed to the assignment below.
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return start;
    }
}

/// <summary>A game process under a test's control: signalled or killed once it is ready.</summary>
internal sealed class RunningApp : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly System.Text.StringBuilder output = new();

    /// <summary>
    /// Blocks until a line contains the ready text, keeping each line read so that `WaitForExit`
    /// can return the complete output. Errors are collected in the background meanwhile, so the
    /// game can't stall on a full error pipe.
    /// </summary>
    public RunningApp(Process process, string readyLine)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            output.AppendLine(line);
            if (line.Contains(readyLine, StringComparison.Ordinal))
            {
                return;
            }
        }

        // `ReadLine` gives null only once the output has closed, so the ready line can no longer
        // come; what was printed goes into the message.
        throw new InvalidOperationException($"The game ended before printing '{readyLine}':\n{output}\n{errors.Result}");
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "KILL"), as a desktop or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) WaitForExit()
    {
        // Picks up after the ready line, where the constructor stopped reading; joined to `output`
        // it makes the whole text.
        var rest = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not stop after the signal.");
        }

        return (process.ExitCode, output + rest, errors.Result);
    }

    /// <summary>
    /// Ends a game that the test left running, for instance after a failed assertion, so that it
    /// doesn't outlive the test.
    /// </summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }
}
