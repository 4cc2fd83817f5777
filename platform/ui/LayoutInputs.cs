using Platform.Objects;

namespace Platform.Ui;

/// <summary>Setters of what a UI layout reads (a group's spacing, a label's font size): a change
/// marks the owner's rectangle for the next layout pass.</summary>
internal static class LayoutInputs
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            owner.Transform.MarkLayoutDirty();
        }
    }
}
