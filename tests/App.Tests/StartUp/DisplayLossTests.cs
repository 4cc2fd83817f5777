/*
 * Starts a virtual X server, runs the kit scene on it, then kills the server under the running
 * game. The game must notice, save, and end with its own exit code, saying so in its output and in
 * its log file. The server's number file and the game's data share one temporary folder, which is
 * deleted after the test, once the game and the server have been disposed.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>The game under a virtual display of its own, which then goes away as a crashed or closed X server does.</summary>
public sealed class DisplayLossTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-display-").FullName;

    [Fact]
    public void ALostDisplaySavesLikeAWindowCloseAndEndsWithItsExitCode()
    {
        using var server = VirtualDisplay.Start(folder);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = server.Name, ["WAYLAND_DISPLAY"] = null };
        // Waiting for this line makes sure the display is lost while the scene is up, not during
        // start-up.
        using var game = AppProcess.StartAndWaitFor("Kit sample built.", ["--scene", "kit", "--data-dir", folder, "--verbose"], environment);

        // Stops the server now; the using declaration disposes it a second time at the end of the
        // test.
        server.Dispose();
        var (exit, output, errors) = game.WaitForExit();

        Assert.Equal(ExitCodes.DisplayLost, exit);
        Assert.Contains("The connection to the display was lost", errors);
        Assert.Contains("Saved after the display was lost.", output);
        Assert.Contains("Saved after the display was lost.", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>An X server on a display number it picks itself, so it never takes one another run uses.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;
        private bool stopped;

        private VirtualDisplay(Process server, string name)
        {
            this.server = server;
            Name = name;
        }

        public string Name { get; }

        public static VirtualDisplay Start(string folder)
        {
            var numberFile = Path.Combine(folder, "display-number");
            var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true };
            start.ArgumentList.Add("-c");
            // The shell opens descriptor 3 on the number file, and Xvfb writes the display number
            // it chose there. Because of exec the server takes over the shell's process, so Kill
            // reaches the server itself.
            start.ArgumentList.Add($"exec Xvfb -displayfd 3 -noreset -screen 0 640x480x24 -nolisten tcp 3>'{numberFile}'");
            var server = Process.Start(start)!;
            // Keeps reading the error stream so that a full pipe cannot stall the server.
            _ = server.StandardError.ReadToEndAsync();

            // The server writes its number once it takes clients.
            while (!server.HasExited && (!File.Exists(numberFile) || !File.ReadAllText(numberFile).EndsWith('\n')))
            {
                // The number counts only once its line break is there, as a half-written 12 could
                // still become 123. The pause returns early if the server exits, and the assertion
                // below then fails.
                server.WaitForExit(50);
            }

            Assert.False(server.HasExited, "Xvfb did not start.");
            return new VirtualDisplay(server, ":" + File.ReadAllText(numberFile).Trim());
        }

        public void Dispose()
        {
            // Makes a second call harmless: HasExited throws on a process object that has already
            // been disposed.
            if (stopped)
            {
                return;
            }

            stopped = true;
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit();
            }

            server.Dispose();
        }
    }
}
