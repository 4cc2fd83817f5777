using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>A placeholder component that scenes of the template carry; it does nothing.</summary>
public sealed class TalloExtensions : Component
{
}
