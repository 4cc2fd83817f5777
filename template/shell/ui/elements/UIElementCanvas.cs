using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>A root canvas and the elements whose outermost canvas it is: the canvas goes off when the last of them is hidden.</summary>
public class UIElementCanvas
{
    public readonly Canvas Canvas;
    public readonly UIElement[] UIElements;

    public UIElementCanvas(Canvas canvas, UIElement[] elements)
    {
        Canvas = canvas;
        UIElements = elements;
    }
}
