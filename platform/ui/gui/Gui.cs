using System.Numerics;
using Platform.Device;
using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>
/// The immediate-mode GUI for developer tools: components call these from their GUI hook, which
/// runs once per GUI event (several a frame). Coordinates are screen pixels from the top-left
/// corner, y down. A button reports a click on the event where a press that began on it is
/// released over it. Outside a GUI pass the calls draw nothing and report no click.
/// </summary>
public static class Gui
{
    private static readonly RichText Parsed = new();
    private static readonly TextLayout Layout = new();
    private static int nextControlId;
    private static int hotControl;

    public static GuiSkin Skin { get; set; } = new();

    /// <summary>The event being handled, or null outside a GUI pass.</summary>
    public static GuiEvent? Current { get; private set; }

    internal static IUiPainter? Painter { get; private set; }

    /// <summary>A panel with a title.</summary>
    public static void Box(GuiRect rect, string text, GuiStyle? style = null)
    {
        NextControl();
        style ??= Skin.Box;
        if (IsRepaint)
        {
            Fill(rect, style.Background);
            DrawText(rect, text, style);
        }
    }

    /// <summary>True on the event where a click on this button completes.</summary>
    public static bool Button(GuiRect rect, string text, GuiStyle? style = null)
    {
        var id = NextControl();
        style ??= Skin.Button;
        var current = Current;
        if (current is null)
        {
            return false;
        }

        var clicked = false;
        switch (current.Type)
        {
            case GuiEventType.MouseDown when !current.Used && rect.Contains(current.MousePosition):
                hotControl = id;
                current.Use();
                break;
            case GuiEventType.MouseUp when hotControl == id:
                hotControl = 0;
                current.Use();
                clicked = rect.Contains(current.MousePosition);
                break;
            case GuiEventType.Repaint when Painter is not null:
                Fill(rect, hotControl == id ? style.PressedBackground : style.Background);
                DrawText(rect, text, style);
                break;
        }

        return clicked;
    }

    public static void Label(GuiRect rect, string text, GuiStyle? style = null)
    {
        NextControl();
        style ??= Skin.Label;
        if (IsRepaint)
        {
            Fill(rect, style.Background);
            DrawText(rect, text, style);
        }
    }

    /// <summary>Runs one event: control ids restart so that each call keeps its id from event to event.</summary>
    internal static void BeginEvent(GuiEvent current, IUiPainter? painter)
    {
        Current = current;
        Painter = painter;
        nextControlId = 0;
    }

    internal static void EndEvent()
    {
        if (Current?.Type == GuiEventType.MouseUp)
        {
            // A release that no button claimed (its button was not drawn this time) ends the press anyway.
            hotControl = 0;
        }

        Current = null;
        Painter = null;
    }

    internal static void Reset()
    {
        Skin = new GuiSkin();
        Current = null;
        Painter = null;
        nextControlId = 0;
        hotControl = 0;
    }

    private static bool IsRepaint => Current?.Type == GuiEventType.Repaint && Painter is not null;

    private static int NextControl() => ++nextControlId;

    private static void Fill(GuiRect rect, Rgba colour)
    {
        if (colour.A > 0f)
        {
            Painter!.FillRect(new UiBox(ToWorld(rect)), colour);
        }
    }

    private static void DrawText(GuiRect rect, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var size = style.FontSize > 0f ? style.FontSize : GuiSkin.DefaultFontSize;
        var padding = style.Padding;
        var inner = new Vector2(rect.Width - padding.Left - padding.Right, rect.Height - padding.Top - padding.Bottom);
        Parsed.Set(text, new TextStyle(size, style.Bold, style.TextColor), tags: false);
        Layout.Build(Parsed, style.WordWrap ? inner.X : float.PositiveInfinity, inner, style.Alignment, TextMeasure.Measurer);
        var plain = Parsed.Plain;
        var top = Screen.Height - (rect.Y + padding.Top);
        var pieces = Layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var topLeft = new Vector2(rect.X + padding.Left + piece.X, top - piece.Y);
            Painter!.Text(topLeft, plain.Slice(piece.Start, piece.Length).TrimEnd(' '), piece.Style.Size, piece.Style.Bold, piece.Style.Colour);
        }
    }

    private static UiRectangle ToWorld(GuiRect rect) => new(rect.X, Screen.Height - rect.Bottom, rect.Width, rect.Height);
}
