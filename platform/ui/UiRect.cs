using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle by anchors, a pivot, a
/// size delta and an anchored position. The element's <see cref="Transform"/> stays the truth for
/// where it is: its local position is the pivot, so moving the transform (in world pixels under a
/// screen canvas) moves the rectangle, and <see cref="AnchoredPosition"/> reads the move back.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchored;

    // The local position last written from the anchored position, and the anchor reference it
    // was written against: a transform that no longer sits there has been moved by someone else.
    private Vector2 written;
    private Vector2 writtenReference;
    private Transform? writtenParent;
    private bool everWritten;

    // What the layout pass last placed the children against.
    private Vector2 laidSize;
    private Vector2 laidPivot;
    private bool everLaid;

    /// <summary>Lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of this rectangle, as fractions of its size, that sits at the transform's position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size beyond the span between the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            PickUpTransformMove(ParentFrame());
            return anchored;
        }

        set => Set(ref anchored, value);
    }

    /// <summary>Width and height in this element's own units (world pixels divided by the scales above it).</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = OwnRootCanvas();
            if (canvas is not null)
            {
                return canvas.ScreenSizeInUnits;
            }

            return (anchorMax - anchorMin) * ParentSize() + sizeDelta;
        }
    }

    /// <summary>The rectangle in this element's local space: its pivot is at the origin.</summary>
    public UiRectangle LocalRectangle
    {
        get
        {
            var size = Size;
            return new UiRectangle(-pivot * size, size);
        }
    }

    /// <summary>The axis-aligned bounds of the four world corners; world pixels under a screen canvas.</summary>
    public UiRectangle WorldRectangle
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            WorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return new UiRectangle(min, max - min);
        }
    }

    /// <summary>The existing rectangle of an object, or a new one.</summary>
    public static UiRect Of(SceneObject target)
    {
        var rect = target.GetComponent<UiRect>();
        if (rect is null)
        {
            rect = target.AddComponent<UiRect>();
            rect.FitCanvasAbove();
        }

        return rect;
    }

    /// <summary>A new UI object under <paramref name="parent"/> (null: a root), anchored at its parent's centre.</summary>
    public static UiRect Create(string name, Transform? parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var target = new SceneObject(name);
        if (parent is not null)
        {
            target.Transform.SetParent(parent, keepWorldPose: false);
        }

        var rect = target.AddComponent<UiRect>();
        rect.FitCanvasAbove();
        rect.sizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>Sets the anchors, pivot and size so the rectangle fills its parent, less a margin on each side.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var parent = ParentFrame();
        PickUpTransformMove(parent);
        Place(parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-(left + right), -(bottom + top)), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f));
    }

    /// <summary>Sets both anchors and the pivot to one point of the parent (0,0 lower left; 1,1 upper right).</summary>
    public void AnchorAt(Vector2 point, Vector2 anchoredPosition) => Place(ParentFrame(), point, point, point, sizeDelta, anchoredPosition);

    /// <summary>World corners in the order lower left, upper left, upper right, lower right.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var local = LocalRectangle;
        var matrix = Transform.WorldMatrix;
        corners[0] = Project(new Vector2(local.X, local.Y), matrix);
        corners[1] = Project(new Vector2(local.X, local.Top), matrix);
        corners[2] = Project(new Vector2(local.Right, local.Top), matrix);
        corners[3] = Project(new Vector2(local.Right, local.Y), matrix);
    }

    /// <summary>Whether a world point (a screen pixel under a screen canvas) lies inside; false for a flattened rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point) =>
        TryWorldToLocal(point, out var local) && LocalRectangle.Contains(local);

    /// <summary>Converts a world point into this rectangle's local space; false when a scale of 0 flattens it.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        var scale = Transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f || !Matrix4x4.Invert(Transform.WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(world, Transform.Position.Z), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Re-places the transform from the anchored position against the parent's current size.</summary>
    internal void Refresh(in UiFrame parent)
    {
        if (OwnRootCanvas() is not null)
        {
            return;
        }

        PickUpTransformMove(parent);
        Apply(parent);
    }

    /// <summary>This rectangle's size, placed against <paramref name="parent"/>.</summary>
    internal Vector2 SizeIn(in UiFrame parent) =>
        OwnRootCanvas() is { } canvas ? canvas.ScreenSizeInUnits : ((anchorMax - anchorMin) * parent.Size) + sizeDelta;

    /// <summary>What this rectangle's children are placed against, given what it is placed against.</summary>
    internal UiFrame FrameForChildren(in UiFrame parent) => new(true, SizeIn(parent), pivot);

    /// <summary>What this rectangle is placed against now.</summary>
    internal UiFrame ParentFrame()
    {
        var parentRect = ParentRect();
        return parentRect is null ? default : new UiFrame(true, parentRect.Size, parentRect.pivot);
    }

    /// <summary>Lets a layout group place this rectangle: its size and its lower-left corner in the parent's rectangle space.</summary>
    internal void PlaceInParent(Vector2 cornerFromParentMin, Vector2 size, bool setWidth, bool setHeight, in UiFrame parent)
    {
        PickUpTransformMove(parent);
        var current = SizeIn(parent);
        size = new Vector2(setWidth ? size.X : current.X, setHeight ? size.Y : current.Y);

        // The corner is measured from the parent's lower-left; anchors at the upper left make the
        // reference the parent's top edge.
        var pivotFromParentMin = cornerFromParentMin + pivot * size;
        Place(parent, new Vector2(0f, 1f), new Vector2(0f, 1f), pivot, size, new Vector2(pivotFromParentMin.X, pivotFromParentMin.Y - parent.Size.Y));
    }

    /// <summary>Whether the size or pivot changed since the layout pass last placed this
    /// rectangle's children (the two things their places depend on); then remembers them.</summary>
    internal bool TakeChildrenMoved(in UiFrame own)
    {
        if (own.Size == laidSize && own.Pivot == laidPivot && everLaid)
        {
            return false;
        }

        (laidSize, laidPivot, everLaid) = (own.Size, own.Pivot, true);
        return true;
    }

    internal Vector2 ParentSize()
    {
        var parentRect = ParentRect();
        return parentRect?.Size ?? Vector2.Zero;
    }

    internal UiRect? ParentRect()
    {
        var parent = Transform.Parent;
        return parent?.Object.GetComponent<UiRect>();
    }

    /// <summary>
    /// Scene content that builds a canvas and moves panels in world pixels before the canvas's
    /// creation hook has run needs the canvas already placed on the screen, so a new rectangle
    /// places its canvas at once.
    /// </summary>
    private void FitCanvasAbove() => Object.GetComponentInParent<Canvas>()?.RootCanvas.FitToScreen();

    private Canvas? OwnRootCanvas()
    {
        var canvas = Object.GetComponent<Canvas>();
        return canvas is not null && canvas.IsRoot ? canvas : null;
    }

    private static Vector2 Project(Vector2 local, Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), matrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the pivot sits, in the parent's local space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference(in UiFrame parent)
    {
        if (!parent.HasRect)
        {
            return Vector2.Zero;
        }

        var lower = parent.Min + anchorMin * parent.Size;
        var upper = parent.Min + anchorMax * parent.Size;
        return lower + (upper - lower) * pivot;
    }

    /// <summary>
    /// What each setter does: adopts a move made through the transform, changes one field (a change
    /// marks the layout dirty) and re-applies. The field goes by reference, read after the move is
    /// adopted, so setting the anchored position compares against the adopted one.
    /// </summary>
    private void Set(ref Vector2 field, Vector2 value)
    {
        var parent = ParentFrame();
        PickUpTransformMove(parent);
        if (field != value)
        {
            field = value;
            Transform.MarkLayoutDirty();
        }

        Apply(parent);
    }

    /// <summary>Sets every field at once; a change marks the layout dirty.</summary>
    private void Place(in UiFrame parent, Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta, Vector2 newAnchored)
    {
        if ((anchorMin, anchorMax, pivot, sizeDelta, anchored) != (newAnchorMin, newAnchorMax, newPivot, newSizeDelta, newAnchored))
        {
            (anchorMin, anchorMax, pivot, sizeDelta, anchored) = (newAnchorMin, newAnchorMax, newPivot, newSizeDelta, newAnchored);
            Transform.MarkLayoutDirty();
        }

        Apply(parent);
    }

    private void PickUpTransformMove(in UiFrame parent)
    {
        var local = Transform.LocalPosition;
        var now = new Vector2(local.X, local.Y);
        if (!everWritten)
        {
            // A transform placed before this rectangle existed keeps its place.
            anchored = now - AnchorReference(parent);
        }
        else if (Transform.Parent != writtenParent)
        {
            // Moved to another parent: a kept local position keeps the anchored position (it is
            // placed again against the new parent); a changed one, kept in world space, is read anew.
            if (now != written)
            {
                anchored = now - AnchorReference(parent);
            }
        }
        else if (now != written)
        {
            anchored = now - writtenReference;
        }
        else
        {
            return;
        }

        written = now;
        writtenReference = AnchorReference(parent);
        writtenParent = Transform.Parent;
        everWritten = true;
    }

    private void Apply(in UiFrame parent)
    {
        if (OwnRootCanvas() is not null)
        {
            return;
        }

        writtenReference = AnchorReference(parent);
        writtenParent = Transform.Parent;
        var target = anchored + writtenReference;
        written = target;
        everWritten = true;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }
    }
}
