/*
 * Tests the frame rate label by feeding the host frames of a chosen length and reading the label's
 * text and colour. The constructor builds the label and the display on one object with four colour
 * bands. The tests set the frame length first and then step, since the result depends on the
 * frames run so far.
 */
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

/// <summary>The display with the colours red from 0, yellow from 25, green from 50 and blue from 144 frames a second.</summary>
public sealed class FPSDisplayTests : TemplateTest
{
    private readonly Label label;

    public FPSDisplayTests()
    {
        using var scope = BuildScope.Begin();
        var target = new SceneObject("fps");
        label = target.AddComponent<Label>();
        label.Color = Rgba.White;
        target.AddComponent<FPSDisplay>().fpsColors =
        [
            new FPSDisplay.FPSColor(Rgba.Red, 0),
            new FPSDisplay.FPSColor(Rgba.Yellow, 25),
            new FPSDisplay.FPSColor(Rgba.Green, 50),
            new FPSDisplay.FPSColor(Rgba.Blue, 144),
        ];
    }

    public static TheoryData<float, int, string, string> Rates => new()
    {
        // frame time, frames, text, colour
        { 1f / 32f, 1, "00", "red" },
        { 1f / 32f, 2, "01", "red" },
        { 1f / 32f, 60, "32", "yellow" },
        { 1f / 130f, 60, "99", "green" },
        { 1f / 55f, 120, "55", "green" },
        { 2f, 60, "00", "red" },
        { 1f / 72f, 60, "72", "green" },
        { 1f / 90f, 60, "90", "green" },
        { 1f / 144f, 60, "99", "blue" },
        { 1e-12f, 60, "99", "blue" },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void TheLabelShowsTheAverageOfTheLast60FramesInItsBandColour(float frameTime, int frames, string text, string colour)
    {
        Host.FrameLength = frameTime;
        Host.Step(frames);

        Assert.Equal((text, colour), (label.Text, Name(label.Color)));
    }

    [Fact]
    public void AFrameOfNoTimeIsLeftOut()
    {
        Host.FrameLength = 1f / 32f;
        Host.Step(60);
        // One over a frame time of 0 would be infinite and spoil the average, so the label has to
        // stay at 32.
        Host.FrameLength = 0f;
        Host.Step();

        Assert.Equal("32", label.Text);
    }

    /// <summary>
    /// A colour outside the four bands comes back as its own text, so a failed check shows what it
    /// was.
    /// </summary>
    private static string Name(Rgba colour) =>
        colour == Rgba.Red ? "red" : colour == Rgba.Yellow ? "yellow" : colour == Rgba.Green ? "green" : colour == Rgba.Blue ? "blue" : colour.ToString();
}
