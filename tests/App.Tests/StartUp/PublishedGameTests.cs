/*
 * Publishes the game into a temporary folder, checks that the files it needs at run time are
 * there, then starts the published program headless for three frames. The steps build on each
 * other: the run uses the publish output, and the last checks read the log and start-up profile
 * that run left in its data folder.
 */
using System.Diagnostics;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// The game as it ships: published, it carries its own runtime precompiled with the game in one
/// image, and that copy starts, runs and records its start-up profile like the build output.
/// </summary>
[Collection(ChildProcesses.Name)]
public sealed class PublishedGameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-published-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ThePublishedGameCarriesItsRuntimeAndStarts()
    {
        var output = Path.Combine(folder, "game");
        // Without build servers, no helper process stays behind holding the redirected output open
        // after the publish ends.
        var publish = new ProcessStartInfo("dotnet", ["publish", Path.Combine(RepositoryFolder.Root, "app", "App.csproj"), "-c", "Release", "-o", output, "-nologo", "--disable-build-servers"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using (var publishing = new RunningApp(publish))
        {
            var (published, log, complaints) = publishing.WaitForExit(TimeSpan.FromMinutes(5), "to finish");
            // Both streams go into the failure message, so a failed publish shows its build errors
            // in the test result.
            Assert.True(published == 0, log + complaints);
        }

        foreach (var file in (string[])["App", "App.r2r.dll", "libcoreclr.so", "libraylib.so", Path.Combine("assets", "fonts", "DejaVuSans.ttf")])
        {
            Assert.True(File.Exists(Path.Combine(output, file)), $"{file} is not in the published game");
        }

        var data = Path.Combine(folder, "data");
        // Passing the program starts the published executable directly, not the tests' own build
        // through dotnet.
        var (exit, said, errors) = AppProcess.Run(["--headless", "--scene", "kit", "--frames", "3", "--data-dir", data], AppProcess.NoDisplay, program: Path.Combine(output, "App"));

        Assert.True(exit == 0, said + errors);
        Assert.Contains("Stopped after 3 frames.", File.ReadAllText(Path.Combine(data, "game.log")), StringComparison.Ordinal);
        Assert.True(StartUpProfile.Matches(Path.Combine(data, StartUpProfile.FileName("kit")), Path.Combine(data, StartUpProfile.CheckFileName("kit"))));
    }
}
