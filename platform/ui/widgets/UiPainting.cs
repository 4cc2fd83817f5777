using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Walks the canvases in drawing order (sort order, then hierarchy order: a parent before its
/// children, siblings in order) and hands every visible graphic to a painter. Objects that are
/// inactive, flattened by a scale of 0 or faded out by their canvas groups are skipped.
/// </summary>
internal static class UiPainting
{
    private static readonly List<UiRectangle> Clips = [];

    /// <summary>Paints every root canvas in drawing order; the layout must be up to date.</summary>
    public static void PaintAll(IUiPainter painter)
    {
        Clips.Clear();
        var canvases = CanvasRegistry.RootsInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            Visit(canvases[i].Object, painter, 1f);
        }
    }

    /// <summary>The box a rectangle covers in world pixels, with the rotation of its transform.</summary>
    public static UiBox BoxOf(UiRect rect, out float pixelsPerUnit)
    {
        var local = rect.LocalRectangle;
        var transform = rect.Transform;
        var scale = transform.LossyScale;
        var absolute = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = transform.Position;
        var origin = new Vector2(position.X, position.Y);
        var matrix = transform.WorldMatrix;
        var rotation = MathF.Atan2(matrix.M12, matrix.M11) * (180f / MathF.PI);
        pixelsPerUnit = absolute.Y;
        return new UiBox(new UiRectangle(origin + local.Min * absolute, local.Size * absolute), MathF.Abs(rotation) < 1e-4f ? 0f : rotation, origin);
    }

    private static void Visit(SceneObject target, IUiPainter painter, float alpha)
    {
        if (!target.ActiveInHierarchy || !target.IsAlive)
        {
            return;
        }

        var scale = target.Transform.LocalScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return;
        }

        var clipped = false;
        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case ClipRect clip when clip.IsActiveAndEnabled && target.GetComponent<UiRect>() is { } clipRect:
                    var area = clipRect.WorldRectangle;
                    if (Clips.Count > 0)
                    {
                        area = area.Intersect(Clips[^1]);
                    }

                    Clips.Add(area);
                    painter.PushClip(area);
                    clipped = true;
                    break;
                case Canvas nested when !nested.Enabled:
                    return;
            }
        }

        if (alpha > 0f)
        {
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Graphic graphic && graphic.IsActiveAndEnabled)
                {
                    var box = BoxOf(graphic.Rect, out var pixelsPerUnit);
                    try
                    {
                        graphic.Paint(new UiPaintContext(painter, box, alpha, pixelsPerUnit));
                    }
                    catch (Exception e)
                    {
                        // One broken graphic must not take the rest of the UI off the screen.
                        Log.Exception(e, $"{graphic.GetType().Name}.Paint on '{target.Name}'");
                    }
                }
            }

            var children = target.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i].Object, painter, alpha);
            }
        }

        if (clipped)
        {
            Clips.RemoveAt(Clips.Count - 1);
            painter.PopClip();
        }
    }
}
