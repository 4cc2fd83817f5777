using System.Numerics;

namespace Platform.Ui;

/// <summary>The shared arithmetic of the horizontal and vertical layouts: a row of children along one axis.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Sets each child's size along the row to its preferred size (otherwise the child keeps its own).</summary>
    public bool ControlChildWidth { get; set => Set(ref field, value); }

    public bool ControlChildHeight { get; set => Set(ref field, value); }

    /// <summary>Spreads leftover room along the row among the children (their size when controlled, their slot otherwise);
    /// across the row, a controlled child fills the group.</summary>
    public bool ForceExpandWidth { get; set => Set(ref field, value); }

    public bool ForceExpandHeight { get; set => Set(ref field, value); }

    private protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var items = LayoutChildren();
            var frame = Rect.FrameForChildren(Rect.ParentFrame());
            var along = 0f;
            var across = 0f;
            foreach (var child in items)
            {
                var size = Axis(PreferredSizeOf(child, ControlChildWidth, ControlChildHeight, frame));
                along += size.X;
                across = Math.Max(across, size.Y);
            }

            along += Spacing * Math.Max(0, items.Count - 1);
            var padding = Axis(new Vector2(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top));
            return Axis(new Vector2(along, across) + padding);
        }
    }

    protected override void ArrangeChildren(IReadOnlyList<UiRect> items, Vector2 size)
    {
        if (items.Count == 0)
        {
            return;
        }

        var controlAlong = Vertical ? ControlChildHeight : ControlChildWidth;
        var controlAcross = Vertical ? ControlChildWidth : ControlChildHeight;
        var expandAlong = Vertical ? ForceExpandHeight : ForceExpandWidth;
        var expandAcross = Vertical ? ForceExpandWidth : ForceExpandHeight;

        // Work in row space: x along the row from its start, y across it from its start.
        var inner = Axis(size - new Vector2(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top));
        Span<Vector2> sizes = items.Count <= 64 ? stackalloc Vector2[items.Count] : new Vector2[items.Count];
        var total = Spacing * (items.Count - 1);
        for (var i = 0; i < items.Count; i++)
        {
            var preferred = Axis(PreferredSizeOf(items[i], ControlChildWidth, ControlChildHeight, Arranging));
            sizes[i] = new Vector2(preferred.X, controlAcross && expandAcross ? inner.Y : preferred.Y);
            total += sizes[i].X;
        }

        var extra = expandAlong && total < inner.X ? (inner.X - total) / items.Count : 0f;
        total += extra * items.Count;
        var alongAlignment = Vertical ? VerticalAlignmentFromTop : HorizontalAlignment;
        var acrossAlignment = Vertical ? HorizontalAlignment : VerticalAlignmentFromTop;
        var position = Math.Max(0f, inner.X - total) * alongAlignment;
        for (var i = 0; i < items.Count; i++)
        {
            var slot = sizes[i].X + extra;
            var childAlong = controlAlong ? slot : sizes[i].X;
            var offsetInSlot = (slot - childAlong) * alongAlignment;
            var across = (inner.Y - sizes[i].Y) * acrossAlignment;
            Place(items[i], position + offsetInSlot, across, new Vector2(childAlong, sizes[i].Y), size, controlAlong, controlAcross);
            position += slot + Spacing;
        }
    }

    /// <summary>Swaps x and y for a vertical row, so the arithmetic above reads along and across.</summary>
    private Vector2 Axis(Vector2 value) => Vertical ? new Vector2(value.Y, value.X) : value;

    private void Place(UiRect child, float along, float across, Vector2 rowSize, Vector2 groupSize, bool setAlong, bool setAcross)
    {
        var childSize = Axis(rowSize);
        Vector2 corner;
        if (Vertical)
        {
            // Rows run down from the top; "across" runs right from the left padding.
            corner = new Vector2(Padding.Left + across, groupSize.Y - Padding.Top - along - childSize.Y);
            PlaceChild(child, corner, childSize, setAcross, setAlong);
        }
        else
        {
            // Across runs down from the top padding.
            corner = new Vector2(Padding.Left + along, groupSize.Y - Padding.Top - across - childSize.Y);
            PlaceChild(child, corner, childSize, setAlong, setAcross);
        }
    }
}
