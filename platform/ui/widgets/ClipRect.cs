using Platform.Objects;

namespace Platform.Ui;

/// <summary>Cuts what is drawn below this object to its rectangle, and lets the pointer hit only what shows.</summary>
public sealed class ClipRect : Component
{
}
