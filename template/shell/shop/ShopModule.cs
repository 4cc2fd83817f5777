using Platform.Mathematics;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>One of the template's modules, reached by the rest of the template as a property of <see cref="TalloTemplate"/>.</summary>
public partial class ShopModule : Component
{
    internal static readonly Rgba DefaultLockedItemColor = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>Tint of the pictures of locked items.</summary>
    public Rgba lockedItemColor = DefaultLockedItemColor;

    internal Rgba LockedItemColor => lockedItemColor;
}
