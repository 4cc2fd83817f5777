using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>How a GUI control looks. Copy a skin's style (<c>new GuiStyle(Gui.Skin.Button)</c>) to change it for one call.</summary>
public sealed class GuiStyle
{
    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        FontSize = other.FontSize;
        Bold = other.Bold;
        WordWrap = other.WordWrap;
        Alignment = other.Alignment;
        TextColor = other.TextColor;
        Background = other.Background;
        PressedBackground = other.PressedBackground;
        Padding = other.Padding;
    }

    /// <summary>Pixels; 0 takes <see cref="GuiSkin.DefaultFontSize"/>.</summary>
    public float FontSize { get; set; }

    public bool Bold { get; set; }

    public bool WordWrap { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    public Rgba TextColor { get; set; } = Rgba.White;

    /// <summary>Filled behind the control; clear for none.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;

    /// <summary>Behind a button while it is held.</summary>
    public Rgba PressedBackground { get; set; } = Rgba.Clear;

    /// <summary>Room between the control's edge and its text, in pixels.</summary>
    public UiEdges Padding { get; set; }
}
