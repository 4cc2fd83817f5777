/*
 * Draws a board of widgets at two window sizes and compares chosen screenshot pixels with the
 * colours the layout should give. DrawAndCheck opens the window, has Board build the widgets,
 * captures a frame and reads it through Shot, which converts world positions to image rows.
 * Expected positions come from the widgets' own world rectangles, apart from the immediate-mode
 * GUI, whose places are worked out by hand in Board. Board measures in reference units from the
 * top left, and Board.Scale turns those lengths into pixels.
 */
using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// A board with every kind of widget, drawn by the window back end at the default window size and
/// at the reference size, read back from screenshots. The screenshots are kept next to the test
/// assembly (screens/ui-board-WxH.png) for a person to look at.
/// </summary>
public sealed class UiWindowTests : IDisposable
{
    private static readonly Rgba Backdrop = new(0.12f, 0.13f, 0.16f);
    private static readonly Rgba Orange = new(1f, 0.55f, 0.1f);
    private static readonly Rgba Bar = new(0.3f, 0.3f, 0.32f);
    private static readonly Rgba ButtonBlue = new(0.2f, 0.45f, 0.9f);
    private static readonly Rgba GuiPanel = new(0.35f, 0.1f, 0.4f);
    /// <summary>
    /// The layouts index this array up to 5 and the checks name entries by number, so keep six
    /// entries in this order.
    /// </summary>
    private static readonly Rgba[] Swatches =
    [
        new(0.9f, 0.2f, 0.2f), new(0.2f, 0.75f, 0.3f), new(0.25f, 0.4f, 0.95f),
        new(0.95f, 0.6f, 0.1f), new(0.6f, 0.3f, 0.8f), new(0.1f, 0.7f, 0.7f),
    ];

    private TestWindow? window;

    [WindowFact]
    public void TheBoardIsDrawnAtTheDefaultWindowSize() => DrawAndCheck(540, 960);

    [WindowFact]
    public void TheBoardIsDrawnAtTheReferenceSize() => DrawAndCheck(1080, 1920);

    public void Dispose() => window?.Dispose();

    private void DrawAndCheck(int width, int height)
    {
        window = new TestWindow(width, height);
        var host = window.Host;
        Assert.Equal((width, height), (Screen.Width, Screen.Height));

        var board = Board.Build();
        // One frame runs before the request, and the next one writes the file. The folder has to
        // exist by then.
        host.Step();
        var path = Path.Combine(AppContext.BaseDirectory, "screens", $"ui-board-{width}x{height}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenCapture.Request(path);
        host.Step();
        var shot = new Shot(PngImage.Read(path));
        Assert.Equal((width, height), (shot.Image.Width, shot.Image.Height));

        // Sprites right way up: the checker's red texel is its lower left, yellow its upper right.
        var checker = board.Checker.WorldRectangle;
        // The quarter points are the centres of the four texels, as far as possible from the
        // borders between colours.
        shot.AssertColour(Rgba.Red, At(checker, 0.25f, 0.25f), "checker lower left");
        shot.AssertColour(Rgba.Green, At(checker, 0.75f, 0.25f), "checker lower right");
        shot.AssertColour(Rgba.Blue, At(checker, 0.25f, 0.75f), "checker upper left");
        shot.AssertColour(new Rgba(1f, 1f, 0f), At(checker, 0.75f, 0.75f), "checker upper right");

        // Nine-slice: the white frame keeps its width, the orange middle stretches.
        var sliced = board.Sliced.WorldRectangle;
        shot.AssertColour(Orange, sliced.Center, "sliced middle");
        // A quarter of FrameWidth is 4 units in from the edge, or 2 pixels on the 540-wide screen.
        // That is the middle of the 8-texel white band FrameSprite draws; half of FrameWidth would
        // land on its boundary with the orange.
        shot.AssertColour(Rgba.White, new Vector2(sliced.Center.X, sliced.Top - Board.FrameWidth * 0.25f * Board.Scale), "sliced top edge");
        shot.AssertColour(Rgba.White, new Vector2(sliced.X + Board.FrameWidth * 0.25f * Board.Scale, sliced.Center.Y), "sliced left edge");

        // Filled: 60 % from the left, half from the bottom.
        var bar = board.FilledBar.WorldRectangle;
        // The samples stand on either side of the 0.6 fill, at 0.3 and 0.8, so a fill growing from
        // the right would fail both. The column does the same with 0.25 and 0.75 around its half.
        shot.AssertColour(Swatches[1], At(bar, 0.3f, 0.5f), "filled part");
        shot.AssertColour(Bar, At(bar, 0.8f, 0.5f), "unfilled part");
        var column = board.FilledColumn.WorldRectangle;
        shot.AssertColour(Swatches[5], At(column, 0.5f, 0.25f), "filled column");
        shot.AssertColour(Bar, At(column, 0.5f, 0.75f), "unfilled column");

        // Text: light glyphs in every label, red ones where the tag says so, a third line where the text wraps.
        Assert.True(shot.Count(board.RichLabel.WorldRectangle, IsLight) > 200, "no light text in the rich label");
        Assert.True(shot.Count(board.RichLabel.WorldRectangle, IsRed) > 50, "no red text in the rich label");
        var wrapped = board.WrappedLabel.Rect.WorldRectangle;
        var lines = board.WrappedLabel.LayoutInRect().Lines;
        Assert.True(lines.Count >= 2, "the long label did not wrap");
        var last = lines[^1];
        // Line positions are measured down from the label's top in unscaled units, while the
        // rectangle's Y is its bottom edge, y up. A last line with top 40 and height 40 would
        // therefore have its bottom 80 * 0.5 = 40 pixels below the label's top on the 540-wide
        // screen.
        var lastLine = new UiRectangle(wrapped.X, wrapped.Top - (last.Top + last.Height) * Board.Scale, wrapped.Width, last.Height * Board.Scale);
        Assert.True(shot.Count(lastLine, IsLight) > 50, "no text on the wrapped label's last line");
        // Covers what is left between the label's bottom and the last line. Light pixels here
        // would mean that more lines were drawn than the layout reported.
        Assert.True(shot.Count(new UiRectangle(wrapped.X, wrapped.Y, wrapped.Width, lastLine.Y - wrapped.Y), IsLight) == 0, "text below the wrapped label's last line");
        Assert.True(shot.Count(board.ButtonText.WorldRectangle, IsLight) > 50, "no text on the button");

        var button = board.Button.WorldRectangle;
        // 0.08 of 320 units is 25.6 units in: past the sprite's 16-unit border and left of the
        // centred caption.
        shot.AssertColour(ButtonBlue, At(button, 0.08f, 0.5f), "button");

        var slider = board.Slider.WorldRectangle;
        // The slider stands at 0.7, so 0.35 lies in the fill, 0.9 on the bare track and 0.7 on the
        // handle.
        shot.AssertColour(Swatches[1], At(slider, 0.35f, 0.5f), "slider fill");
        shot.AssertColour(Bar, At(slider, 0.9f, 0.5f), "slider track");
        shot.AssertColour(Rgba.White, At(slider, 0.7f, 0.5f), "slider handle");

        // White at half alpha over the backdrop (0.12, 0.13, 0.16) gives (0.56, 0.565, 0.58),
        // about (143, 144, 148) in bytes.
        shot.AssertColour(Rgba.LerpUnclamped(Backdrop, Rgba.White, 0.5f), board.Faded.WorldRectangle.Center, "half-faded group");

        // Turned about its pivot (its top-left corner), counter-clockwise: its middle is where the corners say.
        Span<Vector2> corners = stackalloc Vector2[4];
        board.Turned.WorldCorners(corners);
        // Corners 0 and 2 are opposite, so their average is the centre. For a 120 x 40 image
        // turned by 30 degrees about its top left, the centre moves from 60 right and 20 below the
        // pivot to about 62 right and 12.7 above it, so a turn about another point would miss.
        shot.AssertColour(Swatches[3], (corners[0] + corners[2]) * 0.5f, "turned image");

        // Edges on whole pixels: with multisampling, a row child's right edge at 91.5 pixels (540 wide) would smear over two.
        var edge = MathF.Floor(board.LaidOut[0].Rect.WorldRectangle.Right + 0.5f);
        var middle = board.LaidOut[0].Rect.WorldRectangle.Center.Y;
        shot.AssertColour(Swatches[0], new Vector2(edge - 1f, middle), "last pixel of a row child");
        shot.AssertColour(Backdrop, new Vector2(edge, middle), "first pixel after a row child");

        for (var i = 0; i < board.LaidOut.Count; i++)
        {
            var (rect, colour) = board.LaidOut[i];
            shot.AssertColour(colour, rect.WorldRectangle.Center, $"laid-out child {rect.Object.Name}");
        }

        // The scroll view shows its items and nothing of them outside the viewport.
        var view = board.Viewport.WorldRectangle;
        // Both samples lie 4 units outside the viewport. The content overhangs it at both ends, so
        // an item that escaped the clipping could show at either.
        shot.AssertColour(Backdrop, new Vector2(view.Center.X, view.Top + 4f * Board.Scale), "above the scroll view");
        shot.AssertColour(Backdrop, new Vector2(view.Center.X, view.Y - 4f * Board.Scale), "below the scroll view");
        Assert.True(shot.Count(view, c => Near(c, Swatches[0]) || Near(c, Swatches[2])) > 1000, "no items in the scroll view");

        // The immediate-mode GUI, in screen pixels from the top left.
        shot.AssertColour(GuiPanel, Board.GuiBoxPoint(), "GUI box");
        Assert.True(shot.Count(Board.GuiLabelArea(), IsLight) > 50, "no GUI label text");
    }

    /// <summary>
    /// Takes fractions of the rectangle from its lower left corner, so y = 0.75 is in the upper
    /// half.
    /// </summary>
    private static Vector2 At(UiRectangle rect, float x, float y) => new(rect.X + rect.Width * x, rect.Y + rect.Height * y);

    /// <summary>
    /// The limits accept white and the wrapped label's cream (1, 0.95, 0.7), but not the dark backs
    /// behind the text. Blended glyph edges below the limits are not counted.
    /// </summary>
    private static bool IsLight((byte R, byte G, byte B) c) => c.R > 170 && c.G > 170 && c.B > 120;

    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 180 && c.G < 120 && c.B < 120;

    /// <summary>
    /// The tolerance is per channel, in steps of 255, and leaves room for rounding in blending and
    /// conversion.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) c, Rgba expected, int tolerance = 4) =>
        Math.Abs(c.R - Byte(expected.R)) <= tolerance && Math.Abs(c.G - Byte(expected.G)) <= tolerance && Math.Abs(c.B - Byte(expected.B)) <= tolerance;

    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);

    /// <summary>A screenshot read in world pixels (origin bottom left, y up).</summary>
    private sealed class Shot(PngImage image)
    {
        public PngImage Image { get; } = image;

        /// <summary>
        /// World y runs up and image rows run down, so y = 0 on a 960-pixel-high image is row 959.
        /// Fractions are cut off, not rounded, and positions outside the image are clamped to its
        /// border pixels.
        /// </summary>
        public (byte R, byte G, byte B) Pixel(Vector2 world) =>
            Image.Pixel(Math.Clamp((int)world.X, 0, Image.Width - 1), Math.Clamp(Image.Height - 1 - (int)world.Y, 0, Image.Height - 1));

        public void AssertColour(Rgba expected, Vector2 world, string what)
        {
            var actual = Pixel(world);
            Assert.True(Near(actual, expected), $"{what} at ({world.X:0}, {world.Y:0}): expected {(Byte(expected.R), Byte(expected.G), Byte(expected.B))}, drew {actual}");
        }

        /// <summary>
        /// Walks whole pixels, leaving out the right and top bounds, so adjoining areas with
        /// whole-pixel edges share no pixel.
        /// </summary>
        public int Count(UiRectangle area, Func<(byte R, byte G, byte B), bool> match)
        {
            var count = 0;
            for (var y = (int)area.Y; y < (int)area.Top; y++)
            {
                for (var x = (int)area.X; x < (int)area.Right; x++)
                {
                    if (match(Pixel(new Vector2(x, y))))
                    {
                        count++;
                    }
                }
            }

            return count;
        }
    }

    /// <summary>The test canvas, laid out in reference units from its top-left corner.</summary>
    private sealed class Board
    {
        public const float FrameWidth = 16f;

        private Board(Transform root) => Root = root;

        /// <summary>Screen pixels per reference unit (the canvas's scale factor on a portrait screen).</summary>
        public static float Scale => Screen.Width / 1080f;

        public Transform Root { get; }

        public UiRect Checker { get; private set; } = null!;

        public UiRect Sliced { get; private set; } = null!;

        public UiRect FilledBar { get; private set; } = null!;

        public UiRect FilledColumn { get; private set; } = null!;

        public UiRect RichLabel { get; private set; } = null!;

        public Label WrappedLabel { get; private set; } = null!;

        public UiRect Button { get; private set; } = null!;

        public UiRect ButtonText { get; private set; } = null!;

        public UiRect Slider { get; private set; } = null!;

        public UiRect Turned { get; private set; } = null!;

        public UiRect Faded { get; private set; } = null!;

        public UiRect Viewport { get; private set; } = null!;

        /// <summary>
        /// Holds each laid-out child with the colour expected at its centre. The first entry has to
        /// stay the row's first child, since the pixel-edge check reads LaidOut[0].
        /// </summary>
        public List<(UiRect Rect, Rgba Colour)> LaidOut { get; } = [];

        public static Board Build()
        {
            var canvas = Canvas.Create("Board");
            var board = new Board(canvas.Transform);
            // The backdrop image sits on the canvas object itself, behind the widgets, so gaps
            // between them read as the backdrop colour.
            var backdrop = canvas.Object.AddComponent<Image>();
            backdrop.Color = Backdrop;

            board.Text("Title", 40, 24, 1000, 80, "UI board: every widget", 52, Rgba.White, bold: true);
            board.Images();
            board.Labels();
            board.Controls();
            board.Layouts();
            board.ScrollView();
            new SceneObject("Developer tools").AddComponent<DeveloperPanel>();
            return board;
        }

        /// <summary>
        /// The point is 20 units in and 30 down from the corner of the box that DeveloperPanel
        /// draws at (580, 1300). GUI y runs down, so it is taken from the screen height: 1920 -
        /// 1330 = 590 at full size. Move it together with the box.
        /// </summary>
        public static Vector2 GuiBoxPoint() => new(600f * Scale, Screen.Height - 1330f * Scale);

        /// <summary>
        /// Matches the label in DeveloperPanel. UiRectangle starts at the bottom, so the y used is
        /// the label's lower edge, 1540 + 160 = 1700.
        /// </summary>
        public static UiRectangle GuiLabelArea() => new(610f * Scale, Screen.Height - 1700f * Scale, 400f * Scale, 160f * Scale);

        private static UiRect Place(Transform parent, string name, float x, float y, float width, float height)
        {
            var rect = UiRect.Create(name, parent, new Vector2(width, height));
            // Anchoring to the parent's top left and negating y lets callers give distances
            // downwards, although UI space runs up.
            rect.AnchorAt(new Vector2(0f, 1f), new Vector2(x, -y));
            return rect;
        }

        private Image Picture(Transform parent, string name, float x, float y, float width, float height, Rgba colour, Sprite? sprite = null)
        {
            var image = Place(parent, name, x, y, width, height).Object.AddComponent<Image>();
            image.Color = colour;
            image.Sprite = sprite;
            return image;
        }

        /// <summary>
        /// Without a parent the label goes on the board's root. With one, x and y count from that
        /// parent's top-left corner, which is why captions pass 0, 0.
        /// </summary>
        private Label Text(string name, float x, float y, float width, float height, string text, float size, Rgba colour, bool bold = false, Transform? parent = null)
        {
            var label = Place(parent ?? Root, name, x, y, width, height).Object.AddComponent<Label>();
            label.Text = text;
            label.FontSize = size;
            label.Color = colour;
            label.Bold = bold;
            return label;
        }

        private void Images()
        {
            Checker = Picture(Root, "Checker", 40, 130, 240, 240, Rgba.White, new Sprite(CheckerTexture())).Rect;

            var sliced = Picture(Root, "Sliced", 320, 130, 360, 240, Rgba.White, FrameSprite(Orange, Rgba.White));
            sliced.Type = ImageType.Sliced;
            Sliced = sliced.Rect;

            var white = new Sprite(Texture.Filled(4, 4, Rgba.White, "white"));
            // The back is created before the filled image at the same place, so it is drawn
            // beneath and shows where the fill stops.
            Picture(Root, "Bar back", 720, 130, 320, 60, Bar);
            var filled = Picture(Root, "Bar", 720, 130, 320, 60, Swatches[1], white);
            filled.Type = ImageType.Filled;
            filled.FillAmount = 0.6f;
            FilledBar = filled.Rect;

            Picture(Root, "Column back", 720, 210, 60, 160, Bar);
            var column = Picture(Root, "Column", 720, 210, 60, 160, Swatches[5], white);
            column.Type = ImageType.Filled;
            column.FillMethod = FillMethod.Vertical;
            column.FillAmount = 0.5f;
            FilledColumn = column.Rect;

            // A turned image: a rotation about the pivot that a wrong turning point would put elsewhere.
            var turned = Picture(Root, "Turned", 880, 290, 120, 40, Swatches[3]);
            turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
            Turned = turned.Rect;
        }

        private void Labels()
        {
            RichLabel = Text("Rich", 40, 410, 1000, 100, "<b>Bold</b> plain <color=#FF4040>red</color> <size=64>big</size> small", 44, Rgba.White).Rect;

            Picture(Root, "Wrapped back", 40, 520, 620, 200, new Rgba(0.2f, 0.22f, 0.27f));
            WrappedLabel = Text("Wrapped", 40, 520, 620, 200, "This sentence is long enough to wrap: its words break at spaces to fit the width of its box.", 36, new Rgba(1f, 0.95f, 0.7f));

            Picture(Root, "Centred back", 700, 520, 340, 200, new Rgba(0.2f, 0.22f, 0.27f));
            var centred = Text("Centred", 700, 520, 340, 200, "Centred\n<size=28>two lines</size>", 40, Rgba.White);
            centred.Alignment = TextAlign.MiddleCenter;
        }

        private void Controls()
        {
            // Frame and middle of this sprite are both white, so the button shows its tint alone,
            // with softened corners.
            var buttonImage = Picture(Root, "Button", 40, 760, 320, 120, ButtonBlue, FrameSprite(Rgba.White, Rgba.White));
            buttonImage.Type = ImageType.Sliced;
            buttonImage.Object.AddComponent<Platform.Ui.Button>();
            Button = buttonImage.Rect;
            var caption = Text("Caption", 0, 0, 320, 120, "Press me", 40, Rgba.White, bold: true, parent: buttonImage.Transform);
            caption.Alignment = TextAlign.MiddleCenter;
            ButtonText = caption.Rect;

            var track = Picture(Root, "Slider", 400, 800, 400, 40, Bar);
            var slider = track.Object.AddComponent<Platform.Ui.Slider>();
            var fill = UiRect.Create("Fill", track.Transform, Vector2.Zero);
            fill.Object.AddComponent<Image>().Color = Swatches[1];
            var handle = UiRect.Create("Handle", track.Transform, new Vector2(36, 24));
            handle.Object.AddComponent<Image>().Color = Rgba.White;
            slider.FillRect = fill;
            slider.HandleRect = handle;
            slider.Value = 0.7f;
            Slider = track.Rect;

            var group = Place(Root, "Faded group", 840, 760, 200, 120);
            // The alpha is set on the parent group and the image inside stays opaque white, so the
            // half-blended colour can only come from the group.
            group.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
            Faded = Picture(group.Transform, "Faded", 0, 0, 200, 120, Rgba.White).Rect;
        }

        private void Layouts()
        {
            // The row has no image of its own, so the 20-unit gaps between its children show the
            // backdrop, as the pixel-edge check needs.
            var row = Place(Root, "Row", 40, 940, 480, 120).Object.AddComponent<HorizontalLayout>();
            row.Padding = new UiEdges(10, 10, 10, 10);
            row.Spacing = 20;
            var column = Place(Root, "Stack", 560, 940, 200, 300).Object.AddComponent<VerticalLayout>();
            column.Padding = new UiEdges(10, 10, 10, 10);
            column.Spacing = 10;
            Picture(Root, "Grid back", 800, 940, 240, 160, Bar);
            var grid = Place(Root, "Grid", 800, 940, 240, 300).Object.AddComponent<GridLayout>();
            // Three 70-unit cells with two gaps of 10 take 230 of the 240 units and a fourth would
            // need 310, so six cells make two rows, 150 high, inside the 160-high back.
            grid.CellSize = new Vector2(70, 70);
            grid.Spacing = new Vector2(10, 10);

            for (var i = 0; i < 3; i++)
            {
                // The odd width of 133 is what puts the right edge on a half pixel at 540 wide; an
                // even width would make that check pointless.
                LaidOut.Add((Picture(row.Transform, $"row {i}", 0, 0, 133, 100, Swatches[i]).Rect, Swatches[i]));
                LaidOut.Add((Picture(column.Transform, $"stack {i}", 0, 0, 180, 80, Swatches[i + 3]).Rect, Swatches[i + 3]));
            }

            for (var i = 0; i < 6; i++)
            {
                // The cells ask for 10 x 10, not the grid's 70 x 70 cell size.
                LaidOut.Add((Picture(grid.Transform, $"cell {i}", 0, 0, 10, 10, Swatches[i]).Rect, Swatches[i]));
            }
        }

        private void ScrollView()
        {
            var view = Picture(Root, "Viewport", 40, 1300, 500, 360, new Rgba(0.2f, 0.2f, 0.22f));
            view.Object.AddComponent<ClipRect>();
            var scroll = view.Object.AddComponent<Platform.Ui.ScrollView>();
            scroll.Horizontal = false;
            // Eight items of 100, seven gaps of 10 and 20 of padding come to 890, which fits the
            // 900. With a 360-high viewport, 540 units are left to scroll.
            var content = UiRect.Create("Content", view.Transform, new Vector2(500, 900));
            content.AnchorAt(new Vector2(0.5f, 1f), Vector2.Zero);
            var list = content.Object.AddComponent<VerticalLayout>();
            list.Padding = new UiEdges(10, 10, 10, 10);
            list.Spacing = 10;
            for (var i = 0; i < 8; i++)
            {
                // i % 2 * 2 gives 0, 2, 0, 2, so the items alternate between the two swatches that
                // the viewport check counts.
                var item = Picture(content.Transform, $"Item {i}", 0, 0, 480, 100, Swatches[i % 2 * 2]);
                var name = Text($"Item {i} label", 0, 0, 480, 100, $"Item {i + 1}", 36, Rgba.White, parent: item.Transform);
                name.Alignment = TextAlign.MiddleCenter;
            }

            scroll.Content = content;
            // 0.7 of the 540 units splits the hidden content into 378 at one end and 162 at the
            // other, so the clipping is tested at both edges.
            scroll.VerticalNormalizedPosition = 0.7f;
            Viewport = view.Rect;
        }

        /// <summary>A box with a title, a button and a wrapping label, placed in reference units.</summary>
        private sealed class DeveloperPanel : Component
        {
            protected override void OnGui()
            {
                // The GUI works in screen pixels, so positions and font sizes are scaled by hand
                // to follow the canvas.
                var s = Scale;
                var box = new GuiStyle(Gui.Skin.Box) { Background = GuiPanel, FontSize = 32 * s, Bold = true };
                Gui.Box(new GuiRect(580 * s, 1300 * s, 460 * s, 420 * s), "Developer tools", box);
                var button = new GuiStyle(Gui.Skin.Button) { FontSize = 30 * s, Alignment = TextAlign.MiddleCenter };
                Gui.Button(new GuiRect(610 * s, 1400 * s, 400 * s, 90 * s), "GUI button", button);
                var label = new GuiStyle(Gui.Skin.Label) { FontSize = 28 * s, WordWrap = true };
                Gui.Label(new GuiRect(610 * s, 1540 * s, 400 * s, 160 * s), "A GUI label that wraps onto a second line.", label);
            }
        }

        /// <summary>2 x 2 texels drawn sharp: red, green along the bottom; blue, yellow along the top.</summary>
        private static Texture CheckerTexture()
        {
            var texture = new Texture(2, 2, "checker") { Filter = TextureFilter.Point };
            texture.SetPixel(0, 0, Rgba.Red);
            texture.SetPixel(1, 0, Rgba.Green);
            texture.SetPixel(0, 1, Rgba.Blue);
            texture.SetPixel(1, 1, new Rgba(1f, 1f, 0f));
            return texture;
        }

        /// <summary>A 48-texel rounded panel: a <see cref="FrameWidth"/>-texel band of <paramref name="frame"/> around <paramref name="middle"/>, soft at its curved edge.</summary>
        private static Sprite FrameSprite(Rgba middle, Rgba frame)
        {
            const int size = 48;
            const float radius = 14f;
            var texture = new Texture(size, size, "frame");
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    // Distance outside the rounded rectangle, negative inside.
                    var px = MathF.Abs(x + 0.5f - size * 0.5f) - (size * 0.5f - radius);
                    var py = MathF.Abs(y + 0.5f - size * 0.5f) - (size * 0.5f - radius);
                    var outside = new Vector2(MathF.Max(px, 0f), MathF.Max(py, 0f)).Length() + MathF.Min(MathF.Max(px, py), 0f) - radius;
                    // Alpha falls from 1 to 0 over one texel around the outline. The corner texel
                    // lies about 19.1 - 14 = 5.1 outside and is clear; texel (0, 24), midway along
                    // an edge, lies 0.5 inside and is fully opaque.
                    var coverage = Math.Clamp(0.5f - outside, 0f, 1f);
                    // Half of FrameWidth is 8, so the frame colour fills texels 0 to 7 and 40 to
                    // 47 on both axes, and the middle colour fills 8 to 39.
                    var inner = x >= FrameWidth / 2 && x < size - FrameWidth / 2 && y >= FrameWidth / 2 && y < size - FrameWidth / 2;
                    var colour = inner ? middle : frame;
                    texture.SetPixel(x, y, colour.WithAlpha(colour.A * coverage));
                }
            }

            // The border is 16 texels, past the 14-texel radius, so the rounded corners stay whole
            // inside the corner slices and are not stretched.
            return new Sprite(texture, "frame") { Border = new UiEdges(FrameWidth, FrameWidth, FrameWidth, FrameWidth) };
        }
    }
}
