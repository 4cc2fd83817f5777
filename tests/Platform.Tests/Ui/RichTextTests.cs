/*
 * Covers two stages of rich text: RichText.Parse, which splits a tagged string into plain text and
 * styled runs, and Label, which wraps, aligns and paints text. The parse theory turns each run
 * into a compact string through Describe and compares the whole list. Label layout is tested by
 * painting into a RecordingPainter, where each position is the left edge and top of a piece of
 * text, with y growing upwards.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class RichTextTests : RuntimeTest
{
    /// <summary>
    /// Size, weight and colour in force outside any tag. The colour has to stay white, because
    /// Describe prints white as "-".
    /// </summary>
    private static readonly TextStyle Base = new(30f, false, Rgba.White);

    /// <summary>Runs written as "text|size|b|RRGGBB" ("-" for the base colour), joined by " + ".</summary>
    [Theory]
    [InlineData("plain", "plain", "plain|30||-")]
    [InlineData("a<b>bold</b>c", "aboldc", "a|30||- + bold|30|b|- + c|30||-")]
    [InlineData("<color=#FF0000>red</color>", "red", "red|30||FF0000")]
    [InlineData("<size=50>big</size> small", "big small", "big|50||- +  small|30||-")]
    [InlineData("<b><color=#00FF00>x<size=10>y</size></color>z</b>", "xyz", "x|30|b|00FF00 + y|10|b|00FF00 + z|30|b|-")]
    [InlineData("<b>a<color=#0000FF>b</b>c</color>", "abc", "a|30|b|- + b|30|b|0000FF + c|30||0000FF")]
    [InlineData("<b>open to the end", "open to the end", "open to the end|30|b|-")]
    [InlineData("1 < 2 </b> <i>x</i>", "1 < 2 </b> <i>x</i>", "1 < 2 </b> <i>x</i>|30||-")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "<color=red>x</color>|30||-")]
    [InlineData("<size=0>x", "<size=0>x", "<size=0>x|30||-")]
    [InlineData("<b></b>", "", "")]
    public void TagsBecomeStyledRunsAndEverythingElseStaysText(string text, string plain, string runs)
    {
        // Tags need not nest: when bold closes inside an open colour, only the weight ends and the
        // colour goes on. A tag left open lasts to the end of the text. An unmatched close, an
        // unknown tag, a colour name or a zero size stays in the text as written.
        var parsed = RichText.Parse(text, Base);

        Assert.Equal(plain, parsed.PlainText);
        // A tag pair with nothing between yields no run at all, so the joined string is empty.
        Assert.Equal(runs, string.Join(" + ", parsed.Runs.Select(r => Describe(parsed, r))));
    }

    [Fact]
    public void TagsAreLiteralWhenRichTextIsOff()
    {
        var parsed = RichText.Parse("<b>x</b>", Base, tags: false);

        Assert.Equal("<b>x</b>", parsed.PlainText);
        Assert.False(parsed.Runs.Single().Style.Bold);
    }

    [Fact]
    public void ALabelTakesCharactersFromABufferAndReadsThemBackAsText()
    {
        var canvas = UiKit.Canvas();
        var label = UiRect.Create("counter", canvas.Transform, new Vector2(300, 60)).Object.AddComponent<Label>();
        var buffer = "xx111/ 100yy".ToCharArray();

        // Takes 8 characters from index 2, leaving out the letters on both sides.
        label.SetText(buffer, 2, 8);
        // Changing the buffer afterwards must not show in the label, so a caller can reuse one
        // buffer.
        buffer[2] = '9';

        Assert.Equal("111/ 100", label.Text);
        // 8 + 5 = 13 runs past the 12 characters; the call throws and the earlier text stays.
        Assert.Throws<ArgumentOutOfRangeException>(() => label.SetText(buffer, 8, 5));
        Assert.Equal("111/ 100", label.Text);
    }

    [Theory]
    [InlineData(true, TextAlign.UpperLeft, "'one two' at (0,60) | 'three' at (0,36)")]
    [InlineData(false, TextAlign.UpperLeft, "'one two three' at (0,60)")]
    [InlineData(true, TextAlign.MiddleCenter, "'one two' at (6.5,54) | 'three' at (17.5,30)")]
    [InlineData(true, TextAlign.LowerRight, "'one two' at (13,48) | 'three' at (35,24)")]
    public void LabelsWrapAtSpacesAndAlignTheirLines(bool wrap, TextAlign align, string expected)
    {
        // Headless, 20-unit text is 11 wide a character and 24 a line: "one two" fits 90, "three" does not.
        var canvas = UiKit.Canvas();
        var rect = UiRect.Create("label", canvas.Transform, new Vector2(90, 60));
        rect.AnchorAt(Vector2.Zero, Vector2.Zero);
        var label = rect.Object.AddComponent<Label>();
        label.FontSize = 20;
        label.WordWrap = wrap;
        label.Alignment = align;
        // Wrapped lines are 7 x 11 = 77 and 5 x 11 = 55 wide, without the space at the break.
        // Centred, they start at (90 - 77) / 2 = 6.5 and (90 - 55) / 2 = 17.5, and the 48-high
        // block leaves 12 of the 60, so its top is at 60 - 6 = 54. Unwrapped, the 143-wide line
        // runs past the box.
        label.Text = "one two three";
        var painter = new RecordingPainter();

        UiSystem.Paint(painter);

        // Cuts the five-character call prefix and everything from the size on, leaving the quoted
        // text and its position.
        var texts = painter.Calls.Where(c => c.StartsWith("text")).Select(c => c[5..c.IndexOf(" size", StringComparison.Ordinal)]);
        Assert.Equal(expected, string.Join(" | ", texts));
    }

    /// <summary>Headless, 20-unit text is 11 wide a character (12 in bold) and 24 a line; 40-unit text twice that.</summary>
    [Theory]
    [InlineData("<b>ab</b> cd", TextAlign.UpperRight, "'ab' at (243,60) size 20 bold | ' cd' at (267,60) size 20")]
    [InlineData("<size=40>A</size>b", TextAlign.UpperLeft, "'A' at (0,60) size 40 | 'b' at (22,44) size 20")]
    public void MixedStylesAreMeasuredInTheirOwnStyleAndShareABaseline(string text, TextAlign align, string expected)
    {
        // Bold "ab" takes 24, not 22, so the right-aligned 24 + 33 starts at 300 - 57. Small text in a
        // 48-high line moves down two thirds of the 24 it lacks, to the big text's baseline.
        var canvas = UiKit.Canvas();
        var rect = UiRect.Create("label", canvas.Transform, new Vector2(300, 60));
        rect.AnchorAt(Vector2.Zero, Vector2.Zero);
        var label = rect.Object.AddComponent<Label>();
        label.FontSize = 20;
        label.Alignment = align;
        label.Text = text;
        var painter = new RecordingPainter();

        UiSystem.Paint(painter);

        // Size and weight stay in the compared string, and calls are not filtered, so a paint call
        // of another kind would fail the test too.
        Assert.Equal(expected, string.Join(" | ", painter.Calls.Select(c => c[5..])));
    }

    /// <summary>
    /// Compares by colour alone, so a tag that sets white also prints "-". Other channels are
    /// scaled to 0..255, truncated and written as two hex digits: 1 gives FF.
    /// </summary>
    private static string Describe(RichText parsed, TextRun run)
    {
        var colour = run.Style.Colour == Rgba.White ? "-" : $"{(int)(run.Style.Colour.R * 255):X2}{(int)(run.Style.Colour.G * 255):X2}{(int)(run.Style.Colour.B * 255):X2}";
        return $"{parsed.Plain.Slice(run.Start, run.Length)}|{run.Style.Size:0}|{(run.Style.Bold ? "b" : string.Empty)}|{colour}";
    }
}
