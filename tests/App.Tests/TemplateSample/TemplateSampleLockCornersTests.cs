/*
 * Brings the sample to each of its screens and looks for anything pressable in the four corner
 * rectangles of the console's lock. Steps maps a screen's name to the taps that reach it, and
 * Screens turns those names into test rows at a portrait and a landscape size. The probing test
 * collects its finds from all corners before it fails, so one run names every clash. A second test
 * really taps the corners during a level and checks that the level plays on. Both go through
 * Start, which switches the developer tools on so that their controls are probed too.
 */
using System.Numerics;
using App.Scenes;
using App.Scenes.Dev;
using App.Scenes.Template;
using Platform.Device;
using Platform.Input;
using Platform.Objects;
using Platform.Tests;
using Platform.Ui;
using TalloTemplateNamespace;
using Tools.Dev;
using static UIElementType;

namespace App.Tests;

/// <summary>
/// The tester's console opens with taps in the four corners of the screen. On no screen of the
/// template sample may such a tap also press something: neither the sample's buttons nor the
/// developer tools' own.
/// </summary>
public sealed class TemplateSampleLockCornersTests : RuntimeTest
{
    /// <summary>
    /// Gives 81 points per corner. In a 540 by 960 window a corner is 135 by 240 pixels, so the
    /// points lie 15 pixels apart across and about 27 up.
    /// </summary>
    private const int ProbesPerSide = 9;

    /// <summary>
    /// The tools keep static state, so it is cleared before each case as well as after it.
    /// </summary>
    public TemplateSampleLockCornersTests() => ToolsRuntime.Reset();

    public static TheoryData<string, int, int> Screens()
    {
        // Rows carry the screen's name and not its action, so a failing case is named by its
        // screen, and an entry added to Steps is tested at both sizes without further work.
        var data = new TheoryData<string, int, int>();
        foreach (var screen in Steps.Keys)
        {
            data.Add(screen, 540, 960);
            data.Add(screen, 1024, 600);
        }

        return data;
    }

    /// <summary>How each screen is reached from the main menu.</summary>
    private static readonly Dictionary<string, Action<TemplateSampleDriver, TemplateShopDriver>> Steps = new()
    {
        ["main menu"] = (_, _) => { },
        ["settings"] = (s, _) => s.TapButton(TemplateUi.SettingsButtonName),
        ["level"] = (s, _) => s.TapButton(TemplateUi.PlayButtonName),
        ["dialog"] = (s, _) =>
        {
            s.TapButton(TemplateUi.PlayButtonName);
            // Skip asks first, and the question is left unanswered so that the dialog stays up for
            // probing.
            s.TapButton(TemplateUi.TopSkipName);
        },
        ["failed"] = (s, _) =>
        {
            s.TapButton(TemplateUi.PlayButtonName);
            s.Wait(TemplateHost.LevelSeconds + 0.5f);
        },
        ["failed with skip"] = (s, _) =>
        {
            // The variant key is pressed on the main menu, so it has to come before the play
            // button.
            s.PressKey(Key.F);
            s.TapButton(TemplateUi.PlayButtonName);
            s.Wait(TemplateHost.LevelSeconds + 1.5f);
        },
        ["completed with next unlock"] = (s, _) =>
        {
            // Passes the level straight from the main menu; the wait gives the completed screen
            // and its next-unlock panel time to appear.
            TemplateSampleDriver.Level.PassLevelForTester();
            s.Wait(3f);
        },
        ["bonus stick"] = (s, _) => Bonus(s, 0),
        ["bonus multiplier"] = (s, _) => Bonus(s, 1),
        ["gallery"] = (s, _) => s.TapButton(TemplateUi.LevelsButtonName),
        ["shop"] = (s, _) => s.TapButton(TemplateShopUi.ShopButtonName),
        ["shop rim tab"] = (s, shop) =>
        {
            s.TapButton(TemplateShopUi.ShopButtonName);
            // The shop needs time to open before a tab can be tapped where it will stand.
            s.Wait(0.8f);
            shop.TapTab(1);
        },
    };

    public override void Dispose()
    {
        ToolsRuntime.Reset();
        TemplateRuntime.Reset();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTapInACornerOfTheLockPressesAnything(string screen, int width, int height)
    {
        Screen.SetSize(width, height);
        var sample = Start();
        Steps[screen](sample, new TemplateShopDriver(Host));
        sample.Wait(1f);

        var problems = new List<string>();
        foreach (var (name, corner) in Corners())
        {
            // Many probes hit the same control; the set reports it once per corner, in a steady
            // order.
            var pressed = new SortedSet<string>();
            for (var i = 0; i < ProbesPerSide; i++)
            {
                for (var j = 0; j < ProbesPerSide; j++)
                {
                    // The half step puts each point in the middle of its grid cell, so none lies
                    // on the corner's edge: across 135 pixels they fall at 7.5, 22.5 and so on to
                    // 127.5.
                    var point = corner.Min + (corner.Size * new Vector2((i + 0.5f) / ProbesPerSide, (j + 0.5f) / ProbesPerSide));
                    if (PressableAt(point) is { } found)
                    {
                        pressed.Add(found);
                    }
                }
            }

            problems.AddRange(pressed.Select(p => $"{name}: {p}"));

            // The frame-time overlay's GUI counts from the top left, y down.
            var restart = FPSDisplayer.RestartRect(width, height);
            // The bottom edge measured downwards becomes the lower edge measured upwards: in a 960
            // high window, a button from 10 to 40 down spans 920 to 950 up.
            var drawn = new UiRectangle(restart.X, height - restart.Bottom, restart.Width, restart.Height);
            // Merely touching the corner's edge gives an overlap of zero width or height and does
            // not count.
            if (drawn.Intersect(corner) is { Width: > 0f, Height: > 0f })
            {
                problems.Add($"{name}: the frame-time overlay's {FPSDisplayer.RestartLabel}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The report: on the level screen, opening the console left the level running for its buttons.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 600)]
    public void TheLockOpenedOnTheLevelLeavesItRunningForTheConsolesPass(int width, int height)
    {
        Screen.SetSize(width, height);
        var sample = Start();
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(0.5f);
        // Held from before the taps, so the later Assert.Same shows that no restart replaced the
        // level.
        var host = TemplateSampleDriver.Level;

        // Each tap as near the screen's very corner as a finger gets, where the top bar's buttons were.
        foreach (var (x, y) in new[] { (2f, height - 2f), (width - 2f, height - 2f), (width - 2f, 2f), (2f, 2f) })
        {
            // The taps run clockwise from the top left, two pixels in from each edge, with y up.
            Host.Injector.Tap(new Vector2(x, y));
            Host.Step(2);
        }

        Assert.True(TalloConsole.IsOpen);
        Assert.Same(host, TemplateSampleDriver.Level);
        Assert.Equal(TemplateHost.Phase.Playing, host.State);
        // A tap that had reached the top bar's skip button would have opened this dialog.
        Assert.False(TemplateSampleDriver.UI.IsVisible(Dialog));
        host.PassLevelForTester();
        Assert.Equal(TemplateHost.Phase.Passed, host.State);
        Assert.Empty(Log.Errors);
    }

    private TemplateSampleDriver Start()
    {
        TemplateRuntime.Reset();
        StartScenes.Start(new AppOptions { Scene = StartScenes.TemplateSample, DevTools = true });
        Host.Step(2);
        // Without the tools' layer the probes would find none of its buttons and pass for the
        // wrong reason.
        Assert.NotNull(Find.ObjectNamed(DevToolsLayer.ObjectName));
        var sample = new TemplateSampleDriver(Host);
        sample.Wait(0.5f);
        return sample;
    }

    private static void Bonus(TemplateSampleDriver sample, int presses)
    {
        // No press leaves the stick variant chosen, one press moves on to the multiplier.
        for (var i = 0; i < presses; i++)
        {
            sample.PressKey(Key.B);
        }

        // Starts from level 1 and moves up one less than BonusEvery, which lands on the bonus
        // level: for a value of 4, three steps lead to level 4.
        for (var level = 1; level < TemplateHost.BonusEvery; level++)
        {
            TalloTemplate.Gallery!.IncrementActiveLevel();
        }

        TemplateSampleDriver.Level.PassLevelForTester();
        // Waits past the continue delay, so that the button which comes up late is probed too.
        sample.Wait(1.6f + UIModule.BONUS_CONTINUE_DELAY);
        Assert.True(TemplateSampleDriver.UI.IsVisible(BonusLevelRewardMenu));
    }

    /// <summary>The lock's four corners: the quarter-width, quarter-height rectangles at the screen's corners, in pixels with y up.</summary>
    private static (string Name, UiRectangle Rect)[] Corners()
    {
        // Read from the current screen, so the size must be set before this is called.
        var (w, h) = (Screen.Width / 4f, Screen.Height / 4f);
        return
        [
            ("top left", new UiRectangle(0f, Screen.Height - h, w, h)),
            ("top right", new UiRectangle(Screen.Width - w, Screen.Height - h, w, h)),
            ("bottom right", new UiRectangle(Screen.Width - w, 0f, w, h)),
            ("bottom left", new UiRectangle(0f, 0f, w, h)),
        ];
    }

    /// <summary>The button, slider or pointer listener that a press at the point would reach, or null.</summary>
    private static string? PressableAt(Vector2 point)
    {
        // Starts at the graphic that takes the press and climbs its parents; the nearest enabled
        // control wins. A graphic with no such parent shields whatever lies beneath it, which then
        // is not reported. Components that are switched off are passed over and the climb goes on.
        for (var at = UiSystem.GraphicAt(point)?.Object; at is not null; at = at.Transform.Parent?.Object)
        {
            if (at.GetComponent<Button>() is { IsActiveAndEnabled: true } || at.GetComponent<Slider>() is { IsActiveAndEnabled: true }
                || at.GetComponent<PointerEventListener>() is { IsActiveAndEnabled: true })
            {
                return at.Name;
            }
        }

        return null;
    }
}
