/*
 * Checks the lock that guards the in-game console: a sequence of steps, each with a test and a
 * time window, which opens the console once all are met together. A test attaches a password,
 * plays taps, keys and waits through the host, and reads TalloConsole.IsOpen. Closing the console
 * and stepping again shows whether the steps are still met, as the console then reopens by itself.
 * The default lock asks for the four screen corners in turn; TestLock takes steps written in the
 * test.
 */
using Platform.Device;
using Platform.Frame;
using Platform.Input;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Tools.Tests.Console;

public class ConsoleLockTests : ToolsTest
{
    // The default lock's corners on the 1080 x 1920 test screen, in screen pixels (y up).
    private static readonly Dictionary<string, (float X, float Y)> Corners = new()
    {
        ["TL"] = (100f, 1800f),
        ["TR"] = (980f, 1800f),
        ["BR"] = (980f, 100f),
        ["BL"] = (100f, 100f),
        ["middle"] = (540f, 960f),
    };

    /// <summary>
    /// The hook must exist in the scene before frames are stepped, as the lock is worked from its
    /// GUI events.
    /// </summary>
    public ConsoleLockTests() => new SceneObject("console host").AddComponent<ConsoleGuiHook>();

    private static void AttachWith(TalloConsolePassword password) =>
        TalloConsole.Attach(new TalloConsoleArgs { Password = password, Column = 2, ButtonHeight = 80f, Spacing = 8f });

    [Fact]
    public void ALockWithoutStepsOpensOnTheFirstGuiEvent()
    {
        AttachWith(new TestLock());
        Assert.False(TalloConsole.IsOpen);

        Host.Step();

        Assert.True(TalloConsole.IsOpen);
    }

    /// <summary>Each entry: a corner to tap (or "wait:seconds"); the console's state after the whole sequence.</summary>
    [Theory]
    [InlineData(true, "TL", "TR", "BR", "BL")]
    [InlineData(true, "TL", "wait:0.5", "TR", "wait:0.5", "BR", "wait:0.5", "BL")]
    [InlineData(false, "TL", "TR", "BR")]
    [InlineData(false, "TR", "TL", "BR", "BL")]
    [InlineData(true, "TR", "TL", "TR", "BR", "BL")]
    [InlineData(false, "TL", "TR", "middle", "BL")]
    [InlineData(false, "TL", "wait:1", "TR", "wait:1", "BR", "wait:1.1", "BL")]
    [InlineData(true, "TL", "wait:1", "TR", "wait:1", "BR", "wait:1.1", "BL", "TL", "BL")]
    [InlineData(false, "TL", "TR", "BR", "BL", "wait:3.1", "close")]
    [InlineData(true, "TL", "TR", "BR", "BL", "close")]
    public void TheDefaultLockOpensOnlyForTheFourCornersInOrderWithinTheFirstWindow(bool opens, params string[] sequence)
    {
        // A tap counts only for the first unmet step, and a wrong one resets nothing, so TR before
        // TL does no harm. Each step expires 3 s after it was met: with waits of 1, 1 and 1.1 s,
        // TL lapses before BL is tapped. TR and BR are then still met, so tapping TL and BL again
        // is enough.
        AttachWith(new TalloConsoleDefaultPassword());
        Host.Step();

        foreach (var entry in sequence)
        {
            if (entry.StartsWith("wait:", StringComparison.Ordinal))
            {
                Host.StepSeconds(float.Parse(entry[5..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (entry == "close")
            {
                TalloConsole.Close();
                // After Close the lock is judged again: with its steps still met the console
                // reopens, and after 3.1 s it stays shut.
                Host.Step();
            }
            else
            {
                var (x, y) = Corners[entry];
                Tap(x, y);
                Host.Step();
            }
        }

        Assert.Equal(opens, TalloConsole.IsOpen);
    }

    // A corner and the point pressed for it in an otherwise right sequence; then whether the lock
    // opens. The corners end at x 270 and 810, y 480 and 1440: the edge itself is outside.
    [Theory]
    [InlineData("TL", 270f, 1800f, false)]
    [InlineData("TL", 100f, 1440f, false)]
    [InlineData("TL", 269f, 1441f, true)]
    [InlineData("TR", 810f, 1800f, false)]
    [InlineData("TR", 980f, 1440f, false)]
    [InlineData("TR", 811f, 1441f, true)]
    [InlineData("BR", 810f, 100f, false)]
    [InlineData("BR", 980f, 480f, false)]
    [InlineData("BR", 811f, 479f, true)]
    [InlineData("BL", 270f, 100f, false)]
    [InlineData("BL", 100f, 480f, false)]
    [InlineData("BL", 269f, 479f, true)]
    public void TheDefaultLocksCornersEndJustShortOfAQuarterOfTheScreen(string corner, float x, float y, bool opens)
    {
        AttachWith(new TalloConsoleDefaultPassword());
        Host.Step();

        foreach (var name in new[] { "TL", "TR", "BR", "BL" })
        {
            // Only the named corner is pressed at the given point, so that press alone decides the
            // result. The limits come from a quarter of 1080 and of 1920, which are 270 and 480,
            // and from 810 and 1440 on the far sides.
            var point = name == corner ? (X: x, Y: y) : Corners[name];
            Tap(point.X, point.Y);
            Host.Step();
        }

        Assert.Equal(opens, TalloConsole.IsOpen);
    }

    [Fact]
    public void OnePressInsideTwoRegionsMeetsOnlyOneStep()
    {
        // Both steps take any press: the regions overlap everywhere.
        AttachWith(new TestLock((PressedAnywhere, 3f), (PressedAnywhere, 3f)));

        Tap(540f, 960f);
        // Further frames without a new press must not meet the second step, although both windows
        // are still open.
        Host.Step(3);
        Assert.False(TalloConsole.IsOpen);

        Tap(540f, 960f);
        Assert.True(TalloConsole.IsOpen);
    }

    [Fact]
    public void AMetStepExpiresByItsOwnTimeWhenTheDelayedCallsAreKilled()
    {
        AttachWith(new TalloConsoleDefaultPassword());
        foreach (var corner in new[] { "TL", "TR", "BR", "BL" })
        {
            Tap(Corners[corner].X, Corners[corner].Y);
        }

        Assert.True(TalloConsole.IsOpen);
        // Drops whatever delayed calls are pending; the steps must still lapse after 3 s, or the
        // console would reopen after Close.
        DelayManager.KillAll();
        Host.StepSeconds(3.1f);
        TalloConsole.Close();
        Host.Step(2);

        Assert.False(TalloConsole.IsOpen);
    }

    [Fact]
    public void OnScaledTimeAFrozenClockKeepsAStepMet()
    {
        var pressed = 0;
        AttachWith(new TestLock((() => Input.PointerDown && ++pressed > 0, 1f), (() => Input.GetKeyDown(Key.Space), 1f)));
        Tap(540f, 960f);
        Time.TimeScale = 0f;
        // Five real seconds pass, but no scaled time, so the one-second window of the first step
        // does not run down and the key can complete the lock.
        Host.StepSeconds(5f);

        Host.Injector.Hold(Key.Space);
        Host.Step();
        Assert.True(TalloConsole.IsOpen);

        Time.TimeScale = 1f;
        Host.Injector.Lift(Key.Space);
        // With the clock running again, 1.1 s is longer than both windows, so closing now leaves
        // the console shut.
        Host.StepSeconds(1.1f);
        TalloConsole.Close();
        Host.Step();
        Assert.False(TalloConsole.IsOpen);
    }

    [Fact]
    public void AStepWithoutAWindowStaysMetFromItsFirstSuccess()
    {
        var tested = 0;
        // The test succeeds on its first call only, so the lock can reopen later only by
        // remembering that success. The final count of 1 shows that a met step is not asked again.
        AttachWith(new TestLock((() => ++tested == 1, 0f)));

        Host.Step();
        Host.StepSeconds(10f);
        TalloConsole.Close();
        Host.Step();

        Assert.True(TalloConsole.IsOpen);
        Assert.Equal(1, tested);
    }

    [Fact]
    public void TheCornersFollowTheScreenOfTheLocksMaking()
    {
        var password = new TalloConsoleDefaultPassword();
        // The order matters: the lock is made on the portrait screen and must keep those corners.
        // Measured on the new size, the right-hand corners would begin at x 1440 and miss the taps
        // at 980.
        Screen.SetSize(1920, 1080);
        AttachWith(password);

        // The old top-right corner (980, 1800) is off the landscape screen but still the lock's.
        foreach (var corner in new[] { "TL", "TR", "BR", "BL" })
        {
            Tap(Corners[corner].X, Corners[corner].Y);
        }

        Assert.True(TalloConsole.IsOpen);
    }

    private static bool PressedAnywhere() => Input.PointerDown;
}
