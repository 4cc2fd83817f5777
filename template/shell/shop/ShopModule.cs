using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>One of the template's modules, reached by the rest of the template as a property of <see cref="TalloTemplate"/>.</summary>
public partial class ShopModule : Component
{
}
