using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// A content rectangle that slides inside a viewport (give the viewport a <see cref="ClipRect"/> so
/// only the visible part draws and takes the pointer). Dragging anywhere on it scrolls, kept within
/// the content's edges; the normalized positions run from 0 (left, bottom) to 1 (right, top).
/// A drag longer than <see cref="UiSystem.DragThreshold"/> cancels the click of a button it began on.
/// </summary>
public sealed class ScrollView : Component, IUiPointerReceiver
{
    public UiRect? Viewport { get; set; }

    /// <summary>A child of the viewport.</summary>
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public UiRect Rect => UiRect.Of(Object);

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(vertical: true);
        set => SetNormalized(value, vertical: true);
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(vertical: false);
        set => SetNormalized(value, vertical: false);
    }

    bool IUiPointerReceiver.TakesDrag => true;

    void IUiPointerReceiver.PointerDown(UiPointerEvent pointer)
    {
    }

    void IUiPointerReceiver.Drag(UiPointerEvent pointer)
    {
        if (!Alive.Is(Content) || !Alive.Is(ViewportRect))
        {
            return;
        }

        // The pointer's move in world pixels, in the units of the content's parent.
        var scale = Content.Transform.Parent?.LossyScale ?? Vector3.One;
        var delta = new Vector2(scale.X == 0f ? 0f : pointer.Delta.X / scale.X, scale.Y == 0f ? 0f : pointer.Delta.Y / scale.Y);
        if (!Horizontal)
        {
            delta.X = 0f;
        }

        if (!Vertical)
        {
            delta.Y = 0f;
        }

        Content.AnchoredPosition += delta;
        if (Horizontal)
        {
            SetNormalized(Math.Clamp(Normalized(vertical: false), 0f, 1f), vertical: false);
        }

        if (Vertical)
        {
            SetNormalized(Math.Clamp(Normalized(vertical: true), 0f, 1f), vertical: true);
        }
    }

    void IUiPointerReceiver.PointerUp(UiPointerEvent pointer)
    {
    }

    private UiRect? ViewportRect => Alive.OrNull(Viewport) ?? Rect;

    /// <summary>The content's and the viewport's lower-left corners and sizes, in the viewport's local space.</summary>
    private (Vector2 ContentMin, Vector2 ContentSize, Vector2 ViewMin, Vector2 ViewSize) Bounds()
    {
        var view = ViewportRect!.LocalRectangle;
        var content = Content!;
        var local = content.LocalRectangle;
        var position = content.Transform.LocalPosition;
        var scale = content.Transform.LocalScale;
        var min = new Vector2(position.X, position.Y) + local.Min * new Vector2(scale.X, scale.Y);
        return (min, local.Size * new Vector2(scale.X, scale.Y), view.Min, view.Size);
    }

    private float Normalized(bool vertical)
    {
        if (!Alive.Is(Content))
        {
            return 0f;
        }

        var (contentMin, contentSize, viewMin, viewSize) = Bounds();
        var axis = vertical ? 1 : 0;
        var hidden = contentSize[axis] - viewSize[axis];
        if (hidden <= 0f)
        {
            return vertical ? 1f : 0f;
        }

        return (viewMin[axis] - contentMin[axis]) / hidden;
    }

    private void SetNormalized(float value, bool vertical)
    {
        if (!Alive.Is(Content))
        {
            return;
        }

        var (contentMin, contentSize, viewMin, viewSize) = Bounds();
        var axis = vertical ? 1 : 0;
        var hidden = contentSize[axis] - viewSize[axis];

        // Content smaller than the view rests against the top, or the left.
        var target = hidden <= 0f
            ? (vertical ? viewMin[axis] + viewSize[axis] - contentSize[axis] : viewMin[axis])
            : viewMin[axis] - value * hidden;
        var move = target - contentMin[axis];
        var anchored = Content.AnchoredPosition;
        anchored[axis] += move;
        Content.AnchoredPosition = anchored;
    }
}
