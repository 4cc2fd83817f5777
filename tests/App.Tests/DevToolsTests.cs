/*
 * Starts the app through StartScenes with the developer tools switched off or on, and checks what
 * exists once the garage is loaded. The game, template and tools keep static state, so the
 * constructor clears it before each test and Dispose clears the tools again. Input is injected
 * through the headless host and takes effect only as frames are stepped.
 */
using System.Numerics;
using App.Scenes;
using App.Scenes.Dev;
using Game.Kit.UI;
using Platform.Device;
using Platform.Objects;
using Platform.Scenes;
using Platform.Tests;
using TalloTemplateNamespace;
using Tools.Dev;

namespace App.Tests;

/// <summary>The developer tools as the app attaches them: only on request, over the real garage.</summary>
public sealed class DevToolsTests : RuntimeTest
{
    public DevToolsTests()
    {
        Game.GameStatics.Reset();
        TemplateRuntime.Reset();
        ToolsRuntime.Reset();
    }

    public override void Dispose()
    {
        ToolsRuntime.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The checks run after the garage has loaded, so a missing tool is not merely one that has yet
    /// to start.
    /// </summary>
    [Fact]
    public void APlayersGameHasNoDeveloperToolsAndNoConsole()
    {
        Start(devTools: false);

        Assert.Null(Find.ObjectNamed(DevToolsLayer.ObjectName));
        Assert.Null(Find.First<FPSDisplayer>());
        Assert.False(TalloConsole.IsAttached);
    }

    [Fact]
    public void TheFourCornersOpenTheConsoleWhoseButtonMovesTheGarageOnALevel()
    {
        Start(devTools: true);
        Assert.NotNull(Find.First<FingerMonitor>());
        Assert.NotNull(Find.First<ScreenshotCapturer>());
        Assert.False(TalloConsole.IsOpen);

        // Clockwise from the top left, in screen pixels with y up.
        foreach (var (x, y) in new[] { (60f, 1860f), (1020f, 1860f), (1020f, 60f), (60f, 60f) })
        {
            Host.Injector.Tap(new Vector2(x, y));
            Host.Step(2);
        }

        Assert.True(TalloConsole.IsOpen);
        // Buttons fill two columns: index 5 gives row 2, column 1. A missing button gives -1, and
        // the indexer below then throws.
        var index = TalloConsole.Buttons.ToList().FindIndex(b => b.Description == GarageConsole.NextLevel);
        var cell = TalloConsole.CalculateButtonPositionBy(index / 2, index % 2) + (TalloConsole.Buttons[index].ButtonSize / 2f);
        // The console measures y downwards and the injector upwards, hence the flip.
        Host.Injector.Tap(new Vector2(cell.X, Screen.Height - cell.Y));
        Host.Step(3);

        Assert.Equal(2, LevelUI.currentLevel);
        Assert.True(Host.StepUntil(() => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex, maxFrames: 10));

        // The tools outlive the reload, and still draw one overlay.
        Assert.Single(Find.All<FPSDisplayer>());
    }

    /// <summary>
    /// Returns only with the garage active, failing after 10 frames without it.
    /// </summary>
    private void Start(bool devTools)
    {
        StartScenes.Start(new AppOptions { DevTools = devTools });
        Assert.True(Host.StepUntil(() => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex, maxFrames: 10), "the garage never loaded");
        Host.Step(2);
    }
}
