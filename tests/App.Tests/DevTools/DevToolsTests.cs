/*
 * Checks the developer tools through whole starts of the game on a headless host, driven by
 * injected taps and counted frames. Tests of the garage go through Start, which waits for that
 * scene. Tests of the console go through OpenTemplateSamplesConsole, which taps the four corners,
 * and then through Press, which finds a button by its label. Much of the state they read is
 * static, so the constructor resets it before each test.
 */
using System.Numerics;
using App.Scenes;
using App.Scenes.Dev;
using App.Scenes.Template;
using Platform.Device;
using Platform.Hosting;
using Platform.Objects;
using Platform.Scenes;
using Platform.Storage;
using Platform.Tests;
using Platform.Ui;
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
        DataFolder.UseSubFolder(null);
        ToolsRuntime.Reset();
    }

    public override void Dispose()
    {
        // The tools' state is static and would outlive this test, so it is cleared here as well as
        // in the constructor, ahead of the base class's own teardown.
        ToolsRuntime.Reset();
        base.Dispose();
    }

    [Fact]
    public void APlayersGameHasNoDeveloperToolsAndNoConsole()
    {
        Start(devTools: false);

        Assert.Null(Find.ObjectNamed(DevToolsLayer.ObjectName));
        Assert.Null(Find.First<FPSDisplayer>());
        Assert.False(TalloConsole.IsAttached);
    }

    [Fact]
    public void TheGarageGetsTheToolsButNoConsole()
    {
        Start(devTools: true);

        Assert.NotNull(Find.First<FingerMonitor>());
        Assert.NotNull(Find.First<ScreenshotCapturer>());
        Assert.NotNull(Find.First<FPSDisplayer>());
        Assert.False(TalloConsole.IsAttached);
    }

    [Fact]
    public void TheFourCornersOpenTheTemplateSamplesConsoleWhoseButtonsPassAndMoveOnTheLevel()
    {
        OpenTemplateSamplesConsole();
        var host = Find.First<TemplateHost>()!;
        Press(TemplateConsole.AddCoins);
        Assert.Equal(TemplateConsole.CoinsAdded, TalloTemplate.Shop!.Coins);

        Press(TemplateConsole.PassLevel);
        Assert.Equal(TemplateHost.Phase.Passed, host.State);

        Press(TemplateConsole.NextLevel);
        // The level change takes more than the two frames Press steps, so two seconds pass before
        // the host is looked up again; the one held in the local is not reused after a reload.
        Host.StepSeconds(2f);
        Assert.Equal(2, Find.First<TemplateHost>()!.Level);

        Press(TemplateConsole.ResetSaves);
        Host.StepSeconds(2f);
        Assert.Equal(1, Find.First<TemplateHost>()!.Level);
        Assert.Equal(0, TalloTemplate.Shop!.Coins);

        // The tools outlive the reloads and still draw one overlay.
        Assert.Single(Find.All<FPSDisplayer>());
    }

    [Fact]
    public void UnlockAllOnTheConsoleSavesEveryLevelPassedAndEveryShopItemUnlockedForTheNextRun()
    {
        OpenTemplateSamplesConsole();
        var levels = TalloTemplate.Gallery!.Configuration!.Levels;
        var items = TalloTemplate.Shop!.Configuration!.Tabs.SelectMany(tab => tab.Items).OfType<CustomizationItem>().ToArray();
        // At least one level must start below zero, the score of a level not yet passed, and one
        // item must start locked; otherwise the checks after the press would prove nothing.
        Assert.Contains(levels, level => TalloTemplate.Gallery.GetHighscore(level.ID) < 0);
        Assert.Contains(items, item => !TalloTemplate.Shop.IsCustomizationUnlocked(item));

        Press(TemplateConsole.UnlockAll);
        Assert.All(levels, level => Assert.Equal(100, TalloTemplate.Gallery.GetHighscore(level.ID)));
        Assert.All(items, item => Assert.True(TalloTemplate.Shop.IsCustomizationUnlocked(item), item.ID));

        // The next run reads both save files: the gallery's menu shows every level open, the shop every item.
        Runtime.Shutdown();
        Restart(services => services);
        var sample = new TemplateSampleDriver(Host);
        sample.Start();
        // The items were collected in the first run, so each is looked up by its ID in the new
        // shop and that run's own object is tested.
        Assert.All(items, item => Assert.True(TalloTemplate.Shop!.IsCustomizationUnlocked(TalloTemplate.Shop.GetCustomizationByID(item.ID)!), item.ID));
        sample.TapButton(TemplateUi.LevelsButtonName);
        sample.Wait(0.5f);
        // The count comes first because a check over all items passes on an empty list.
        Assert.Equal(levels.Length, TemplateSampleDriver.GalleryItems.Length);
        Assert.All(TemplateSampleDriver.GalleryItems, item => Assert.True(item.IsUnlocked, item.Level!.ID));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheMainMenuKeepsItsButtonsOutOfTheLocksFourCorners()
    {
        StartScenes.Start(new AppOptions { Scene = StartScenes.TemplateSample, DevTools = true });
        Host.Step(2);

        // The lock's corners: the quarter-width, quarter-height rectangles at the screen's corners.
        var (w, h) = (Screen.Width / 4f, Screen.Height / 4f);
        var corners = new[]
        {
            new UiRectangle(0f, Screen.Height - h, w, h), new UiRectangle(Screen.Width - w, Screen.Height - h, w, h),
            new UiRectangle(Screen.Width - w, 0f, w, h), new UiRectangle(0f, 0f, w, h),
        };
        var buttons = Find.ObjectNamed("Main menu")!.GetComponentsInChildren<Platform.Ui.Button>(false);
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = button.Rect.WorldRectangle;
            // An overlap needs both a positive width and a positive height, so a button that only
            // touches a corner's edge passes: one starting at exactly a quarter of the width meets
            // the left corners with width 0.
            Assert.All(corners, corner => Assert.True(rect.Intersect(corner).Width <= 0f || rect.Intersect(corner).Height <= 0f, $"{button.Object.Name} lies in a corner"));
        }
    }

    private void OpenTemplateSamplesConsole()
    {
        StartScenes.Start(new AppOptions { Scene = StartScenes.TemplateSample, DevTools = true });
        Host.Step(2);
        // Closed before the taps, so the open console below is their doing.
        Assert.False(TalloConsole.IsOpen);

        // Clockwise from the top left, in screen pixels with y up.
        foreach (var (x, y) in new[] { (60f, 1860f), (1020f, 1860f), (1020f, 60f), (60f, 60f) })
        {
            Host.Injector.Tap(new Vector2(x, y));
            Host.Step(2);
        }

        Assert.True(TalloConsole.IsOpen);
        Assert.False(TalloTemplate.UI!.settingsPanelVisible, "a corner press opened the settings under it");
    }

    /// <summary>Taps the console's button with this label in the middle of its grid cell.</summary>
    private void Press(string description)
    {
        var index = TalloConsole.Buttons.ToList().FindIndex(b => b.Description == description);
        // The grid has two columns, filled row by row: index 3 gives row 1, column 1. Half the
        // button's size moves the point from the cell's corner to its middle.
        var cell = TalloConsole.CalculateButtonPositionBy(index / 2, index % 2) + (TalloConsole.Buttons[index].ButtonSize / 2f);
        // Cell positions count y down from the top while taps count it up from the bottom, hence
        // the flip.
        Host.Injector.Tap(new Vector2(cell.X, Screen.Height - cell.Y));
        Host.Step(2);
    }

    private void Start(bool devTools)
    {
        StartScenes.Start(new AppOptions { DevTools = devTools });
        // No scene is named in the options, so the default start must reach the garage by itself
        // within 10 frames.
        Assert.True(Host.StepUntil(() => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex, maxFrames: 10), "the garage never loaded");
        Host.Step(2);
    }
}
