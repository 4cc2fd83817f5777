namespace Platform.Ui;

/// <summary>The kinds of GUI event; one frame brings a layout event, the pointer's events, then a repaint.</summary>
public enum GuiEventType
{
    Layout,
    MouseDown,
    MouseUp,
    Repaint,
}
