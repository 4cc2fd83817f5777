namespace Platform.Effects;

/// <summary>
/// The properties a clip can animate, by name: a transform's local "position", "rotation" (Euler
/// degrees) and "scale" (".x", ".y", ".z"); a UI rectangle's "anchoredPosition" and "size" (".x",
/// ".y"); a graphic's "color" (".r", ".g", ".b", ".a"); a canvas group's "alpha".
/// </summary>
public readonly record struct AnimatedProperty(AnimatedGroup Group, int Component)
{
    public static readonly IReadOnlyList<string> Names =
    [
        "position.x", "position.y", "position.z",
        "rotation.x", "rotation.y", "rotation.z",
        "scale.x", "scale.y", "scale.z",
        "anchoredPosition.x", "anchoredPosition.y",
        "size.x", "size.y",
        "color.r", "color.g", "color.b", "color.a",
        "alpha",
    ];

    public static bool TryParse(string? name, out AnimatedProperty property)
    {
        property = default;
        if (name is null)
        {
            return false;
        }

        var dot = name.LastIndexOf('.');
        if (dot < 0)
        {
            if (name == "alpha")
            {
                property = new AnimatedProperty(AnimatedGroup.GroupAlpha, 0);
                return true;
            }

            return false;
        }

        var head = name[..dot];
        var tail = name[(dot + 1)..];
        AnimatedGroup group;
        string components;
        switch (head)
        {
            case "position": group = AnimatedGroup.Position; components = "xyz"; break;
            case "rotation": group = AnimatedGroup.Rotation; components = "xyz"; break;
            case "scale": group = AnimatedGroup.Scale; components = "xyz"; break;
            case "anchoredPosition": group = AnimatedGroup.AnchoredPosition; components = "xy"; break;
            case "size": group = AnimatedGroup.Size; components = "xy"; break;
            case "color": group = AnimatedGroup.Color; components = "rgba"; break;
            default: return false;
        }

        var index = tail.Length == 1 ? components.IndexOf(tail[0], StringComparison.Ordinal) : -1;
        if (index < 0)
        {
            return false;
        }

        property = new AnimatedProperty(group, index);
        return true;
    }
}

/// <summary>Which value of which component a set of animated properties writes.</summary>
public enum AnimatedGroup
{
    Position,
    Rotation,
    Scale,
    AnchoredPosition,
    Size,
    Color,
    GroupAlpha,
}
