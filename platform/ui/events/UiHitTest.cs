using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the highest sort order down,
/// within a canvas the last drawn first (later siblings, children before their parent). Skipped:
/// inactive objects, disabled graphics, graphics that are not raycast targets, anything under a
/// scale of 0, anything outside a <see cref="ClipRect"/>, anything under a canvas group that
/// lets the pointer through, and points that a hit-test filter on the graphic's object refuses.
/// </summary>
internal static class UiHitTest
{
    public static Graphic? Topmost(Vector2 point)
    {
        var canvases = CanvasRegistry.RootsInDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Visit(canvases[i].Object, point, blocks: true);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Visit(SceneObject target, Vector2 point, bool blocks)
    {
        if (!target.ActiveInHierarchy || !target.IsAlive)
        {
            return null;
        }

        var scale = target.Transform.LocalScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return null;
        }

        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case CanvasGroup group when group.IsActiveAndEnabled:
                    blocks = group.IgnoreParentGroups ? group.BlocksPointer : blocks && group.BlocksPointer;
                    break;
                case ClipRect clip when clip.IsActiveAndEnabled:
                    var clipRect = target.GetComponent<UiRect>();
                    if (clipRect is not null && !clipRect.ContainsWorldPoint(point))
                    {
                        return null;
                    }

                    break;
                case Canvas nested when !nested.Enabled:
                    return null;
            }
        }

        var children = target.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Visit(children[i].Object, point, blocks);
            if (hit is not null)
            {
                return hit;
            }
        }

        if (!blocks)
        {
            return null;
        }

        for (var c = components.Count - 1; c >= 0; c--)
        {
            if (components[c] is Graphic graphic && graphic.IsActiveAndEnabled && graphic.RaycastTarget)
            {
                var rect = target.GetComponent<UiRect>();
                if (rect is not null && rect.TryWorldToLocal(point, out var local) && rect.LocalRectangle.Contains(local) && graphic.HitTest(local) && FiltersAccept(components, point))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    /// <summary>Every hit-test filter on the object accepts the point (screen canvases have no event camera).</summary>
    private static bool FiltersAccept(IReadOnlyList<Component> components, Vector2 point)
    {
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is IHitTestFilter filter && components[c].IsActiveAndEnabled && !filter.AcceptsHit(point, null))
            {
                return false;
            }
        }

        return true;
    }
}
