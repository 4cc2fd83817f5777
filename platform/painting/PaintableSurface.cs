using Platform.Objects;

namespace Platform.Painting;

/// <summary>A mesh that can be painted on; switching the component off stops painting on it.</summary>
public sealed class PaintableSurface : Component
{
}
