using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Places the active children of its object's rectangle (children with an ignoring
/// <see cref="LayoutElement"/> excepted). The layout pass, before the pointer is handled and before
/// drawing, places top down what changed since it last ran, so a group inside a group is placed
/// first and then arranges its own children; <see cref="Arrange()"/> runs it at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<UiRect> children = [];
    private UiFrame arranging;

    public UiEdges Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAlign ChildAlignment { get; set => Set(ref field, value); } = TextAlign.UpperLeft;

    /// <summary>Resizes the group's own rectangle to the width its children need.</summary>
    public bool FitContentWidth { get; set => Set(ref field, value); }

    /// <summary>Resizes the group's own rectangle to the height its children need.</summary>
    public bool FitContentHeight { get; set => Set(ref field, value); }

    public UiRect Rect => UiRect.Of(Object);

    /// <summary>The size the children need, padding included, in the group's units.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Fits the group's own size if asked, then places its children now.</summary>
    public void Arrange() => Arrange(Rect.ParentFrame());

    /// <summary>Arranges with the group's rectangle placed against <paramref name="placedIn"/>.</summary>
    internal void Arrange(in UiFrame placedIn)
    {
        var rect = Rect;
        if (FitContentWidth || FitContentHeight)
        {
            var preferred = PreferredSize;
            var parent = placedIn.Size;
            var delta = rect.SizeDelta;
            var span = (rect.AnchorMax - rect.AnchorMin) * parent;
            rect.SizeDelta = new Vector2(
                FitContentWidth ? preferred.X - span.X : delta.X,
                FitContentHeight ? preferred.Y - span.Y : delta.Y);
        }

        // The children this moves are marked for the layout to place their own subtrees; the
        // group itself needs nothing more, so it stops following its children meanwhile.
        arranging = rect.FrameForChildren(placedIn);
        Transform.LayoutFollowsChildren = false;
        try
        {
            ArrangeChildren(LayoutChildren(), arranging.Size);
        }
        finally
        {
            Transform.LayoutFollowsChildren = IsActiveAndEnabled;
        }
    }

    /// <summary>The group's own frame while it arranges its children.</summary>
    private protected UiFrame Arranging => arranging;

    /// <summary>Places a child at its lower-left corner in the group's rectangle space, sized on the axes asked.</summary>
    protected void PlaceChild(UiRect child, Vector2 corner, Vector2 size, bool setWidth, bool setHeight) =>
        child.PlaceInParent(corner, size, setWidth, setHeight, arranging);

    protected internal override void OnEnabled() => Transform.LayoutFollowsChildren = true;

    protected internal override void OnDisabled() => Transform.LayoutFollowsChildren = false;

    /// <summary>A setting of the group changed: it arranges its children again on the next layout.</summary>
    protected void Set<T>(ref T field, T value) => LayoutInputs.Set(this, ref field, value);

    /// <summary>Places the children inside a group rectangle of <paramref name="size"/>.</summary>
    protected abstract void ArrangeChildren(IReadOnlyList<UiRect> items, Vector2 size);

    /// <summary>
    /// The size a child asks for, axis by axis: its layout element's, a nested group's or its
    /// graphic's preferred size. On an axis the group controls, a child that states none asks for 0
    /// (so a controlled size never feeds back into itself); on other axes it keeps its current size.
    /// </summary>
    protected static Vector2 PreferredSizeOf(UiRect child, bool controlWidth, bool controlHeight) =>
        PreferredSizeOf(child, controlWidth, controlHeight, child.ParentFrame());

    /// <summary><see cref="PreferredSizeOf(UiRect, bool, bool)"/> with the group's frame worked out once for all its children.</summary>
    private protected static Vector2 PreferredSizeOf(UiRect child, bool controlWidth, bool controlHeight, in UiFrame frame)
    {
        var wanted = new Vector2(-1f, -1f);
        var group = child.Object.GetComponent<LayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            wanted = group.PreferredSize;
        }
        else
        {
            var graphic = child.Object.GetComponent<Graphic>();
            if (graphic is not null && graphic.IsActiveAndEnabled)
            {
                wanted = graphic.PreferredSize;
            }
        }

        var element = child.Object.GetComponent<LayoutElement>();
        if (element is not null && element.IsActiveAndEnabled)
        {
            wanted = new Vector2(element.PreferredWidth >= 0f ? element.PreferredWidth : wanted.X, element.PreferredHeight >= 0f ? element.PreferredHeight : wanted.Y);
        }

        var current = child.SizeIn(frame);
        return new Vector2(
            controlWidth ? Math.Max(0f, wanted.X) : current.X,
            controlHeight ? Math.Max(0f, wanted.Y) : current.Y);
    }

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float HorizontalAlignment => ((int)ChildAlignment % 3) * 0.5f;

    protected float VerticalAlignmentFromTop => ((int)ChildAlignment / 3) * 0.5f;

    protected List<UiRect> LayoutChildren()
    {
        children.Clear();
        var transforms = Transform.Children;
        for (var i = 0; i < transforms.Count; i++)
        {
            var child = transforms[i].Object;
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var element = child.GetComponent<LayoutElement>();
            if (element is not null && element.IsActiveAndEnabled && element.IgnoreLayout)
            {
                continue;
            }

            var rect = child.GetComponent<UiRect>();
            if (rect is not null)
            {
                children.Add(rect);
            }
        }

        return children;
    }
}
