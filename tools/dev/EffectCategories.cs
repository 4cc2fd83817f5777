namespace Tools.Dev;

/// <summary>The effects browser's categories: an effect's tag picks the panel it is listed under.</summary>
public static class EffectCategories
{
    /// <summary>The panel of any tag that is not a category.</summary>
    public const int Fallback = 2;

    /// <summary>Category tags in panel order: tag i is listed on panel i.</summary>
    public static readonly IReadOnlyList<string> Tags =
    [
        "Projectile", "Mood", "Misc", "Trail", "Muzzle", "Land",
        "Environment", "Elements", "WinFail", "ExplosionHit", "Smoke", "Magical",
    ];

    public static int IdOf(string? tag)
    {
        for (var i = 0; i < Tags.Count; i++)
        {
            if (string.Equals(Tags[i], tag, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return Fallback;
    }
}
