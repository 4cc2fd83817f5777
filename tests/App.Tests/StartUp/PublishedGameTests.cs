using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// The game as it ships: published, it carries its own runtime precompiled with the game in one
/// image, and that copy starts, runs and records its start-up profile like the build output.
/// </summary>
[Collection(ChildProcesses.Name)]
public sealed class PublishedGameTests : IDisposable
{
    private static readonly string[] NoDisplay = ["DISPLAY", "WAYLAND_DISPLAY"];

    private readonly string folder = Directory.CreateTempSubdirectory("workshop-published-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ThePublishedGameCarriesItsRuntimeAndStarts()
    {
        var output = Path.Combine(folder, "game");
        var (published, log) = Run("dotnet", ["publish", Path.Combine(RepositoryRoot(), "app", "App.csproj"), "-c", "Release", "-o", output, "-nologo", "--disable-build-servers"], null);
        Assert.True(published == 0, log);
        foreach (var file in (string[])["App", "App.r2r.dll", "libcoreclr.so", "libraylib.so", Path.Combine("assets", "fonts", "DejaVuSans.ttf")])
        {
            Assert.True(File.Exists(Path.Combine(output, file)), $"{file} is not in the published game");
        }

        var data = Path.Combine(folder, "data");
        var (exit, errors) = Run(Path.Combine(output, "App"), ["--headless", "--scene", "kit", "--frames", "3", "--data-dir", data], NoDisplay);

        Assert.True(exit == 0, errors);
        Assert.Contains("Stopped after 3 frames.", File.ReadAllText(Path.Combine(data, "game.log")), StringComparison.Ordinal);
        Assert.True(StartUpProfile.Matches(Path.Combine(data, StartUpProfile.FileName("kit")), Path.Combine(data, StartUpProfile.CheckFileName("kit"))));
    }

    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, IEnumerable<string>? unset)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var name in unset ?? [])
        {
            start.Environment.Remove(name);
        }

        using var process = new RunningApp(start);
        var (exit, output, errors) = process.WaitForExit(TimeSpan.FromMinutes(5), "to finish");
        return (exit, output + errors);
    }

    private static string RepositoryRoot()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "CarWorkshop.slnx")))
            {
                return at.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No CarWorkshop.slnx above {AppContext.BaseDirectory}.");
    }
}
