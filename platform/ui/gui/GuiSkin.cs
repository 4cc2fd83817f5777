using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>The styles GUI calls use when given none.</summary>
public sealed class GuiSkin
{
    public const float DefaultFontSize = 24f;

    /// <summary>A dark panel, its title centred at the top.</summary>
    public GuiStyle Box { get; set; } = new()
    {
        Background = new Rgba(0f, 0f, 0f, 0.6f),
        Alignment = TextAlign.UpperCenter,
        Padding = new UiEdges(4f, 4f, 4f, 4f),
    };

    public GuiStyle Button { get; set; } = new()
    {
        Background = new Rgba(0.3f, 0.3f, 0.3f, 0.9f),
        PressedBackground = new Rgba(0.15f, 0.15f, 0.15f, 0.95f),
        Alignment = TextAlign.MiddleCenter,
        Padding = new UiEdges(4f, 4f, 4f, 4f),
    };

    public GuiStyle Label { get; set; } = new() { WordWrap = true };
}
