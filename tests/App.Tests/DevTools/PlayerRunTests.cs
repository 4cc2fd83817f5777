using System.Numerics;
using App.Scenes;
using App.Scenes.Dev;
using Platform.Device;
using Platform.Objects;
using Platform.Tests;
using TalloTemplateNamespace;
using Tools.Dev;

namespace App.Tests;

/// <summary>A player's run of every start scene (no <c>--dev-tools</c>) carries none of the tester's or the developer's tools.</summary>
public sealed class PlayerRunTests : RuntimeTest
{
    public static TheoryData<string> SceneNames => [.. StartScenes.Names];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void APlayersRunHasNoConsoleNoLockNoTestersButtonsAndNoDeveloperTools(string scene)
    {
        StartScenes.Start(new AppOptions { Scene = scene });
        Host.StepSeconds(1f);

        Assert.False(TalloConsole.IsAttached, $"{scene}: the tester's console is attached");
        Assert.Empty(TalloConsole.Buttons.Select(button => button.Description));
        Assert.Null(Find.First<ConsoleHost>());

        // The lock's gesture, a press in each corner clockwise from the top left, opens nothing.
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (var (x, y) in new[] { (60f, height - 60f), (width - 60f, height - 60f), (width - 60f, 60f), (60f, 60f) })
        {
            Host.Injector.Tap(new Vector2(x, y));
            Host.Step(2);
        }

        Assert.False(TalloConsole.IsOpen, $"{scene}: the four corners opened the console");
        Assert.Null(Find.ObjectNamed(DevToolsLayer.ObjectName));
        Assert.Null(Find.First<FingerMonitor>());
        Assert.Null(Find.First<FingerManager>());
        Assert.Null(Find.First<FPSDisplayer>());
        Assert.Null(Find.First<ScreenshotCapturer>());
        Assert.Empty(Log.Errors);
    }
}
