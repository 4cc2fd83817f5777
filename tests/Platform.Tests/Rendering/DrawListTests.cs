/*
 * Checks the list of 2D drawing commands: rectangles, triangles, text and clip regions, together
 * with the screen list shared by a frame and the clipboard. Commands keep the order they were
 * added in, while triangle corners and indices go into buffers common to the whole list. Input
 * that is malformed or draws nothing must add no command.
 */
using Platform.Device;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class DrawListTests : RuntimeTest
{
    [Fact]
    public void TheScreenListStartsEmptyInEveryFrame()
    {
        Host.Step();
        ScreenDrawList.Current.AddRect(new ScreenRect(0, 0, 10, 10), Rgba.Red);
        ScreenDrawList.Current.AddRect(new ScreenRect(0, 0, 10, 10), Rgba.Blue);
        Assert.Equal(2, ScreenDrawList.Current.Count);

        // Starting a new frame must drop the two rectangles, or they would be drawn again and pile
        // up.
        Host.Step();

        Assert.Equal(0, ScreenDrawList.Current.Count);
    }

    [Fact]
    public void TriangleMeshesAreCopiedWithTheirCornersNumberedWithinTheList()
    {
        var list = new DrawList();
        var corners = new ScreenVertex[3];
        for (var mesh = 0; mesh < 100; mesh++)
        {
            corners[0] = new ScreenVertex(new System.Numerics.Vector2(mesh, 0), Rgba32.White, default);
            corners[1] = new ScreenVertex(new System.Numerics.Vector2(mesh, 1), Rgba32.White, default);
            corners[2] = new ScreenVertex(new System.Numerics.Vector2(mesh + 1, 0), Rgba32.White, default);
            // Each mesh numbers its corners from 0, so the list has to shift them by the corners
            // already stored. For the last mesh that is 99 * 3 = 297, giving 297, 298 and 299.
            list.AddTriangles(corners, [0, 1, 2], null, Rgba.White);
        }

        var last = list.Commands[^1];
        var indices = list.Indices.Slice(last.FirstIndex, last.IndexCount).ToArray();
        Assert.Equal([297, 298, 299], indices);
        Assert.Equal(99f, list.Vertices[indices[0]].Position.X);
        list.Clear();
        Assert.Equal((0, 0), (list.Vertices.Length, list.Indices.Length));
    }

    /// <summary>
    /// With three corners, 3 is one past the end and -1 lies before the start; two indices do not
    /// make a triangle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    [InlineData(new[] { 0, 1 })]
    public void TrianglesNamingMissingCornersOrLeftIncompleteAreRefused(int[] indices)
    {
        var list = new DrawList();
        var corners = new ScreenVertex[3];

        Assert.ThrowsAny<ArgumentException>(() => list.AddTriangles(corners, indices, null, Rgba.White));
        // The check has to come before anything is stored, so that a refused call leaves no
        // half-added command.
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void CommandsKeepTheirOrderAndGrowPastTheFirstCapacity()
    {
        var list = new DrawList();
        for (var i = 0; i < 200; i++)
        {
            list.AddRect(new ScreenRect(i, 0, 1, 1), Rgba.White);
        }

        Assert.Equal(200, list.Count);
        Assert.Equal(199f, list.Commands[199].Rect.X);
        // A rectangle added without texture coordinates covers the full 0 to 1 range.
        Assert.Equal(new ScreenRect(0, 0, 1, 1), list.Commands[0].Uv);
    }

    [Fact]
    public void TextIsPlacedBelowItsTopEdgeByItsMeasuredSize()
    {
        var list = new DrawList();

        list.AddText("ab\ncd", 10f, 100f, 20f, Rgba.White);

        var size = TextMeasure.Measure("ab\ncd", 20f);
        var text = Assert.Single(list.Commands.ToArray());
        // The given y is the top edge and the rectangle starts at its lower one, so the height is
        // subtracted. Two lines at size 20 measure 20 plus one line spacing of 20 times the
        // factor.
        Assert.Equal(new ScreenRect(10f, 100f - size.Y, size.X, size.Y), text.Rect);
        Assert.Equal(20f + 20f * ApproximateTextMeasurer.LineSpacing, size.Y, 1e-4f);
    }

    [Fact]
    public void UnmatchedClipEndsAndEmptyTextAddNothing()
    {
        var list = new DrawList();
        list.PushClip(new ScreenRect(0, 0, 5, 5));
        list.PopClip();
        // This second end has no matching start and must be dropped, as must the empty text and
        // the text of size 0.
        list.PopClip();
        list.AddText("", 0, 0, 12, Rgba.White);
        list.AddText("x", 0, 0, 0, Rgba.White);

        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.PopClip], list.Commands.ToArray().Select(c => c.Kind));
    }

    [Fact]
    public void TheMemoryClipboardKeepsTextUntilReplaced()
    {
        Clipboard.Text = "Ağ çarptı";
        Assert.Equal("Ağ çarptı", Clipboard.Text);

        // A reset must clear the clipboard, or text would leak from one test into the next.
        Platform.Hosting.Runtime.Reset();

        Assert.Equal("", Clipboard.Text);
    }
}
