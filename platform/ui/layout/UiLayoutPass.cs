using System.Numerics;
using Platform.Device;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Brings every canvas up to date, top down: the canvas fits the screen, each rectangle is placed
/// against its parent's current size, safe areas re-anchor, layout groups arrange their children
/// and sliders move their fill and handle. Runs before the pointer is handled and before drawing,
/// and places only what changed since it last ran: a change marks its transform's subtree (see
/// <see cref="Transform.MarkLayoutDirty"/>) and the pass walks down to the marks, skipping clean subtrees.
/// </summary>
internal static class UiLayoutPass
{
    private static Vector4 safeArea;

    public static void Run()
    {
        var canvases = CanvasRegistry.RootsInDrawOrder();

        // Safe areas read the screen's safe area without a mark of their own.
        var everything = Screen.SafeArea != safeArea;
        safeArea = Screen.SafeArea;
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].FitToScreen();
            Visit(canvases[i].Object, everything, everything, default);
        }
    }

    /// <summary>
    /// Lays out one object and what below it needs it. <paramref name="place"/>: its parent moved
    /// or resized, so it is placed again; <paramref name="everything"/>: so is the whole subtree.
    /// </summary>
    private static void Visit(SceneObject target, bool place, bool everything, in UiFrame placedIn)
    {
        if (!target.ActiveInHierarchy || !target.IsAlive)
        {
            return;
        }

        var transform = target.Transform;
        if (!place && !transform.LayoutDirty && !transform.LayoutDirtyBelow)
        {
            return;
        }

        // Cleared before the work, so a change the work itself makes (a group fitting its own size)
        // is marked anew and seen on the next pass.
        place |= transform.LayoutDirty;
        transform.LayoutDirty = false;
        transform.LayoutDirtyBelow = false;
        var placeChildren = everything;
        var rect = target.GetComponent<UiRect>();
        if (place)
        {
            PlaceOwn(target, rect, placedIn);
        }

        // Children sit against this rectangle's size and pivot; a group marks the ones it moves.
        var frame = rect is null ? default : rect.FrameForChildren(placedIn);
        if (place)
        {
            placeChildren |= rect is null || rect.TakeChildrenMoved(frame);
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].Object, placeChildren, everything, frame);
        }
    }

    private static void PlaceOwn(SceneObject target, UiRect? rect, in UiFrame placedIn)
    {
        rect?.Refresh(placedIn);
        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case SafeArea safe when safe.IsActiveAndEnabled:
                    safe.Apply();
                    break;
                case LayoutGroup group when group.IsActiveAndEnabled:
                    group.Arrange(placedIn);
                    break;
                case Slider slider when slider.IsActiveAndEnabled:
                    slider.UpdateVisuals();
                    break;
            }
        }
    }
}
