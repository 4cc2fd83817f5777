/*
 * Drives the immediate-mode Gui through whole frames: Frame injects pointer input and steps the
 * Host, which calls GuiPanel.OnGui once per event, and the panel records the event types and the
 * clicks it saw. GUI rectangles measure y down from the top of the screen while pointer and
 * painter positions measure it up from the bottom, so expected positions are flipped by 1920. The
 * panel is made in the constructor, and again by the test that restarts the runtime with a
 * painter.
 */
using Platform.Device;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class GuiTests : RuntimeTest
{
    private GuiPanel panel;

    public GuiTests() => panel = new SceneObject("tools").AddComponent<GuiPanel>();

    [Fact]
    public void AButtonClicksOnTheReleaseOfAPressThatBeganOnIt()
    {
        // GUI y runs down: the button at (100, 200) is 1920 - 200 - 80 = 1640..1720 in pointer y.
        Frame(press: (150, 1700));
        Assert.Equal(0, panel.Clicks);
        // A frame with the button held and no new input must not count as a click.
        Frame();
        Frame(release: (150, 1700));
        Assert.Equal(1, panel.Clicks);
        // One more frame shows that the click is reported once and does not linger.
        Frame();
        Assert.Equal(1, panel.Clicks);

        // Headless there is no painter: the repaint event draws nothing and fails nothing.
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(150, 1700, 500, 1700)]
    [InlineData(500, 1700, 150, 1700)]
    [InlineData(150, 100, 150, 1700)]
    public void ReleasingOffTheButtonOrPressingElsewhereIsNoClick(float pressX, float pressY, float releaseX, float releaseY)
    {
        // The button covers pointer x 100..300 and y 1640..1720. The rows release off it, press
        // off it to the side, and press off it below, with only one end of the gesture on the
        // button each time.
        Frame(press: (pressX, pressY));
        Host.Injector.MoveTo(releaseX, releaseY);
        Frame(release: (releaseX, releaseY));

        Assert.Equal(0, panel.Clicks);
    }

    [Fact]
    public void EveryFrameBringsLayoutThePointersEventsAndRepaintInThatOrder()
    {
        Frame(press: (10, 10));
        Frame(release: (10, 10));

        // OnGui runs three times in a frame that has a pointer event, so work placed there is
        // repeated unless it looks at the event type.
        Assert.Equal(["Layout", "MouseDown", "Repaint", "Layout", "MouseUp", "Repaint"], panel.Events);
    }

    [Fact]
    public void RepaintDrawsBoxesButtonsAndLabelsWithTheirStylesInWorldPixels()
    {
        var painter = new RecordingPainter();
        Restart(services => services with { UiPainter = painter });
        // Needed after the restart, since the panel from the constructor was made before it.
        panel = new SceneObject("tools").AddComponent<GuiPanel>();

        Host.Step();

        // A box at y 100 with height 300 has its bottom at 1920 - 100 - 300 = 1520. Text is placed
        // by its upper left corner: the title hangs from the box's top at 1820, and the label from
        // the screen's top at 1920.
        Assert.Equal(
        [
            "fill [50,1520 400x300] a=0.6",
            "text 'Tools' at (190,1820) size 40 bold",
            "fill [100,1640 200x80] a=0.9",
            "text 'Go' at (189,1692) size 20",
            "text 'a long note' at (0,1920) size 20",
        ], painter.Calls);
    }

    [Fact]
    public void GuiCallsOutsideAPassDoNothing()
    {
        // The rectangle covers the whole screen, so the position cannot be what makes the button
        // return false.
        Assert.False(Gui.Button(new GuiRect(0, 0, 1080, 1920), "x"));
        Assert.Null(Gui.Current);
    }

    /// <summary>
    /// Input is queued before the step so that this same frame sees it. Leaving out both arguments
    /// runs a frame without new pointer input.
    /// </summary>
    private void Frame((float X, float Y)? press = null, (float X, float Y)? release = null)
    {
        if (press is { } p)
        {
            Host.Injector.Press(p.X, p.Y);
        }

        if (release is { } r)
        {
            Host.Injector.Release(r.X, r.Y);
        }

        Host.Step();
    }

    private sealed class GuiPanel : Component
    {
        public int Clicks { get; private set; }

        public List<string> Events { get; } = [];

        protected internal override void OnGui()
        {
            Events.Add(Gui.Current!.Type.ToString());
            // Starts from the skin's style and changes only this one. Zero padding keeps the text
            // positions simple to work out.
            var title = new GuiStyle(Gui.Skin.Box) { FontSize = 40, Bold = true, Padding = default };
            Gui.Box(new GuiRect(50, 100, 400, 300), "Tools", title);
            if (Gui.Button(new GuiRect(100, 200, 200, 80), "Go", new GuiStyle(Gui.Skin.Button) { FontSize = 20, Padding = default }))
            {
                Clicks++;
            }

            Gui.Label(new GuiRect(0, 0, Screen.Width, 30), "a long note", new GuiStyle { FontSize = 20 });
        }
    }
}
