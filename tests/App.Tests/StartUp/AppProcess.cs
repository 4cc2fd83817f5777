using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// Runs the built game as its own process, as a player would start it from a terminal: with the
/// interrupt signal at its default action, even when the test run itself was started in the
/// background and so ignores it (a program rightly keeps a signal ignored that it was started
/// with ignored). Every wait on the game ends by its timeout whatever the game does: its output is
/// read as it comes, and a game that outlives the wait is killed and the test fails, saying so.
/// </summary>
internal static class AppProcess
{
    public static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);

    /// <summary>An environment with no display named, for a headless game (or one that must find none).</summary>
    public static Dictionary<string, string?> NoDisplay => new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <param name="program">Another build of the game to start, such as a published one; the tests' own build by default.</param>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, TimeSpan? timeout = null, string? program = null)
    {
        using var game = new RunningApp(StartInfo(arguments, environment, program: program));
        return game.WaitForExit(timeout ?? RunTimeout, "to stop by itself");
    }

    /// <summary>Runs the game through the shell with <paramref name="redirection"/> after its command
    /// (">&amp;-" closes standard output, ">/dev/full" puts it on a full disk), as a caller could start it.</summary>
    public static (int ExitCode, string Output, string Errors) RunRedirected(string redirection, IEnumerable<string> arguments, IDictionary<string, string?>? environment = null)
    {
        var start = StartInfo(arguments, environment);
        var command = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        command.ArgumentList.Add("-c");
        command.ArgumentList.Add($"exec \"$0\" \"$@\" {redirection}");
        command.ArgumentList.Add(start.FileName);
        foreach (var argument in start.ArgumentList)
        {
            command.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in start.Environment)
        {
            command.Environment[name] = value;
        }

        foreach (var name in command.Environment.Keys.Except(start.Environment.Keys).ToList())
        {
            command.Environment.Remove(name);
        }

        using var process = Process.Start(command)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not stop in time.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game and returns once a line of its output contains <paramref name="readyLine"/>.</summary>
    /// <param name="fromIgnoredInterrupt">Start it from a shell that ignores SIGINT, as a script's background job does.</param>
    public static RunningApp StartAndWaitFor(string readyLine, IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, bool fromIgnoredInterrupt = false)
    {
        var game = new RunningApp(StartInfo(arguments, environment, fromIgnoredInterrupt));
        try
        {
            game.WaitForLine(readyLine, RunTimeout);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> arguments, IDictionary<string, string?>? environment, bool fromIgnoredInterrupt = false, string? program = null)
    {
        var start = new ProcessStartInfo(fromIgnoredInterrupt ? "sh" : "env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (fromIgnoredInterrupt)
        {
            foreach (var part in (string[])["-c", "trap '' INT; exec \"$@\"", "sh", "env"])
            {
                start.ArgumentList.Add(part);
            }
        }

        // env puts SIGINT back to its default action for the game, whatever this process inherited.
        start.ArgumentList.Add("--default-signal=INT");
        if (program is null)
        {
            start.ArgumentList.Add("dotnet");
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        }
        else
        {
            start.ArgumentList.Add(program);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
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
