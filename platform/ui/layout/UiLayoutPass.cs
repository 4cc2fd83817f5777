using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Brings every canvas up to date, top down: the canvas fits the screen, each rectangle is placed
/// against its parent's current size, safe areas re-anchor, layout groups arrange their children
/// and sliders move their fill and handle. Runs before the pointer is handled and before drawing.
/// </summary>
internal static class UiLayoutPass
{
    public static void Run()
    {
        var canvases = CanvasRegistry.RootsInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].FitToScreen();
            Visit(canvases[i].Object);
        }
    }

    public static void Visit(SceneObject target)
    {
        if (!target.ActiveInHierarchy || !target.IsAlive)
        {
            return;
        }

        target.GetComponent<UiRect>()?.Refresh();
        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case SafeArea safe when safe.IsActiveAndEnabled:
                    safe.Apply();
                    break;
                case LayoutGroup group when group.IsActiveAndEnabled:
                    group.Arrange();
                    break;
                case Slider slider when slider.IsActiveAndEnabled:
                    slider.UpdateVisuals();
                    break;
            }
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].Object);
        }
    }
}
