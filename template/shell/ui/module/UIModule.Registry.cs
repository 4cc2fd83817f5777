using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    /// <summary>
    /// Drops elements without a live handler (the last one still under consideration fills the
    /// gap), groups the rest by their outermost canvas and registers them by key; a later element
    /// with the same key wins. Grouped elements end hidden with their canvases off; an element
    /// without a canvas is registered but keeps the state the scene gave it.
    /// </summary>
    private void BuildRegistry()
    {
        var canvases = new List<Canvas>();
        var groups = new Dictionary<Canvas, List<UIElement>>();
        var n = uiElements.Length;
        var i = 0;
        while (i < n)
        {
            var element = uiElements[i];
            if (element is null || !Alive.Is(element.m_navigationHandler))
            {
                n--;
                uiElements[i] = uiElements[n];
                continue;
            }

            var canvas = FindRootCanvasOf(element.m_navigationHandler!);
            if (canvas is not null)
            {
                if (!groups.TryGetValue(canvas, out var list))
                {
                    list = new List<UIElement>(2);
                    groups.Add(canvas, list);
                    canvases.Add(canvas);
                }

                list.Add(element);
            }

            uiElementsDictionary[element.m_type] = element;
            i++;
        }

        if (n != uiElements.Length)
        {
            Array.Resize(ref uiElements, n);
        }

        foreach (var canvas in canvases)
        {
            var holder = new UIElementCanvas(canvas, groups[canvas].ToArray());
            foreach (var element in holder.UIElements)
            {
                element.Initialize(holder);
            }
        }
    }

    private static Canvas? FindRootCanvasOf(Component component)
    {
        Canvas? found = null;
        for (var t = component.Object.Transform; t is not null; t = t.Parent)
        {
            var canvas = t.Object.GetComponent<Canvas>();
            if (canvas is not null)
            {
                found = canvas;
            }
        }

        return found;
    }

    private void PrepareCelebrationCamera()
    {
        var camera = celebrationParticlesRoot?.GetComponent<Camera>();
        if (camera is not null)
        {
            camera.Role = CameraRole.Overlay;
        }
    }

    private bool TryGetElement(UIElementType type, out UIElement element) => uiElementsDictionary.TryGetValue(type, out element!);

    public bool IsVisible(UIElementType target) => TryGetElement(target, out var element) && element.IsVisible;
}
