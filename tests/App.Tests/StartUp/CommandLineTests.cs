using Xunit;

namespace App.Tests;

[Collection(ChildProcesses.Name)]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size 720x1280", 720, 1280, GarageFlow.Paint)]
    [InlineData("--flow refinish --frames 3", 540, 960, GarageFlow.Refinish)]
    [InlineData("", 540, 960, GarageFlow.Paint)]
    public void Options_are_read(string line, int width, int height, GarageFlow flow)
    {
        var options = AppOptions.Parse(Split(line));

        Assert.Null(options.Error);
        Assert.Equal((width, height, flow), (options.Width, options.Height, options.Flow));
    }

    [Fact]
    public void Every_option_lands_in_its_field()
    {
        var options = AppOptions.Parse(["--frames", "60", "--screenshot", "out.png", "--data-dir", "d", "--headless", "--dev-tools"]);

        Assert.Equal((60, Path.GetFullPath("out.png"), "d", true, true), (options.Frames, options.Screenshot, options.DataDir, options.Headless, options.DevTools));
    }

    [Fact]
    public void The_developer_tools_are_off_unless_asked_for()
    {
        Assert.False(AppOptions.Parse(["--scene", "garage", "--verbose"]).DevTools);
    }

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
    public void Bad_options_are_reported(string line)
    {
        Assert.NotNull(AppOptions.Parse(Split(line)).Error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        foreach (var option in new[] { "--size", "--data-dir", "--scene", "--flow", "--frames", "--screenshot", "--headless", "--dev-tools", "--help" })
        {
            Assert.Contains(option, AppOptions.Usage);
        }
    }

    public static TheoryData<string> SceneNames => [.. Scenes.StartScenes.Names];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_start_scene_is_chosen_by_its_name_and_listed_in_help(string name)
    {
        Assert.Equal(name, AppOptions.Parse(["--scene", name]).Scene);
        Assert.Matches($@"--scene NAME .*\b{name}\b", AppOptions.Usage.ReplaceLineEndings(" "));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    [InlineData("unix:986.0")]
    public void Without_a_display_that_opens_the_game_says_so_in_one_line_and_fails(string? display)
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
    public void The_headless_host_runs_the_boot_scene_without_a_display()
    {
        var folder = Directory.CreateTempSubdirectory("workshop-headless-").FullName;
        try
        {
            var (exit, output, errors) = AppProcess.Run(
                ["--headless", "--frames", "5", "--data-dir", folder, "--verbose"],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.True(exit == 0, errors);
            Assert.Contains("Publisher services set up.", output);
            Assert.Contains("Stopped after 5 frames.", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
