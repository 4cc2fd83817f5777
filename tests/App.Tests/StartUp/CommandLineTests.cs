/*
 * Checks the game's command line at two levels. Most tests hand arguments to AppOptions.Parse in
 * this process and look at the fields, the error or the usage text. The last two start the built
 * game as a child process, to see its exit code and output when there is no usable display and
 * when it runs headless. Those give the game a temporary data folder and delete it even when an
 * assertion fails.
 */
namespace App.Tests;

[Collection(ChildProcesses.Name)]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size 720x1280", 720, 1280, GarageFlow.Paint)]
    [InlineData("--flow refinish --frames 3", 540, 960, GarageFlow.Refinish)]
    [InlineData("", 540, 960, GarageFlow.Paint)]
    public void OptionsAreRead(string line, int width, int height, GarageFlow flow)
    {
        var options = AppOptions.Parse(Split(line));

        Assert.Null(options.Error);
        Assert.Equal((width, height, flow), (options.Width, options.Height, options.Flow));
    }

    [Fact]
    public void EveryOptionLandsInItsField()
    {
        var options = AppOptions.Parse(["--frames", "60", "--screenshot", "out.png", "--data-dir", "d", "--headless", "--dev-tools"]);

        // The screenshot path comes back absolute, resolved against the current directory, while
        // the data folder stays as typed.
        Assert.Equal((60, Path.GetFullPath("out.png"), "d", true, true), (options.Frames, options.Screenshot, options.DataDir, options.Headless, options.DevTools));
    }

    [Fact]
    public void TheDeveloperToolsAreOffUnlessAskedFor()
    {
        Assert.False(AppOptions.Parse(["--scene", "garage", "--verbose"]).DevTools);
    }

    /// <summary>
    /// Covers a size without a height, a zero and an oversized width, unknown names, missing
    /// values, a negative count and an unknown option. Parse reports each through Error instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size 99999x960")]
    [InlineData("--flow race")]
    [InlineData("--scene nowhere")]
    [InlineData("--scene")]
    [InlineData("--frames -1")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    public void BadOptionsAreReported(string line)
    {
        Assert.NotNull(AppOptions.Parse(Split(line)).Error);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        foreach (var option in new[] { "--size", "--data-dir", "--scene", "--flow", "--frames", "--screenshot", "--headless", "--dev-tools", "--help" })
        {
            Assert.Contains(option, AppOptions.Usage);
        }
    }

    /// <summary>
    /// Taken from the scene list itself, so a newly added scene is tested without a change here.
    /// </summary>
    public static TheoryData<string> SceneNames => [.. Scenes.StartScenes.Names];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryStartSceneIsChosenByItsNameAndListedInHelp(string name)
    {
        Assert.Equal(name, AppOptions.Parse(["--scene", name]).Scene);
        // The usage text may wrap the names over several lines, and a dot does not match a line
        // break, so the breaks become spaces first. The word boundaries keep a name from matching
        // inside a longer one.
        Assert.Matches($@"--scene NAME .*\b{name}\b", AppOptions.Usage.ReplaceLineEndings(" "));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    [InlineData("unix:986.0")]
    public void WithoutADisplayThatOpensTheGameSaysSoInOneLineAndFails(string? display)
    {
        var folder = Directory.CreateTempSubdirectory("workshop-nodisplay-").FullName;
        try
        {
            var (exit, _, errors) = AppProcess.Run(
                ["--frames", "5", "--data-dir", folder],
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(ExitCodes.NoDisplay, exit);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("display", line, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheHeadlessHostRunsTheBootSceneWithoutADisplay()
    {
        var folder = Directory.CreateTempSubdirectory("workshop-headless-").FullName;
        try
        {
            var (exit, output, errors) = AppProcess.Run(
                ["--headless", "--frames", "5", "--data-dir", folder, "--verbose"],
                AppProcess.NoDisplay);

            Assert.True(exit == 0, errors);
            Assert.Contains("Publisher services set up.", output);
            Assert.Contains("Stopped after 5 frames.", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Dropping empty entries turns an empty line into no arguments at all, rather than one empty
    /// argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
