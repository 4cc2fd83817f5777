using Platform.Objects;

namespace Platform.Ui;

/// <summary>Tells layout groups what size this element wants, or to leave it alone. Negative sizes mean "not set".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set => LayoutInputs.Set(this, ref field, value); } = -1f;

    public float PreferredHeight { get; set => LayoutInputs.Set(this, ref field, value); } = -1f;

    /// <summary>The parent's layout group neither places nor sizes this element.</summary>
    public bool IgnoreLayout { get; set => LayoutInputs.Set(this, ref field, value); }
}
