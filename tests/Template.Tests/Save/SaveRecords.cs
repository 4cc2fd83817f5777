/*
 * Turns save records into text for comparison and builds lists with a chosen capacity. Both
 * Describe overloads pass their texts through Text, so null and empty stay distinct.
 */
using System.Text;
using Gallery = TalloTemplateNamespace.GalleryModule.SaveData;
using Shop = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.Save;

/// <summary>Records as readable text, so a mismatch shows which member differs.</summary>
internal static class SaveRecords
{
    /// <summary>
    /// The scores must not be null, as string.Join throws on a null sequence.
    /// </summary>
    public static string Describe(Gallery r) =>
        $"passed [{Texts(r.passedLevels)}] scores [{string.Join(", ", r.highscores)}] index {r.activeLevelIndex} " +
        $"id {Text(r.activeLevelID)} stage {r.stage} checkpoint {r.checkpoint} played {r.totalPlayedLevelCount}";

    public static string Describe(Shop r) =>
        $"coins {r.coins} unlocked [{Texts(r.unlockedItems)}] equipped [{Texts(r.equippedItems)}] " +
        $"next {Text(r.nextFreeUnlock)} progress {r.nextFreeUnlockProgress}";

    /// <summary>
    /// The capacity stays as given only while the entries fit; more entries make the list grow.
    /// </summary>
    public static List<T> WithCapacity<T>(int capacity, params T[] entries)
    {
        var list = new List<T>(capacity);
        list.AddRange(entries);
        return list;
    }

    private static string Texts(List<string>? list) => list is null ? "none" : string.Join(", ", list.Select(Text));

    private static string Text(string? value)
    {
        if (value is null)
        {
            return "none";
        }

        var escaped = new StringBuilder("\"");
        foreach (var rune in value.EnumerateRunes())
        {
            escaped.Append(rune.IsAscii ? rune.ToString() : $"\\u{rune.Value:X}");
        }

        return escaped.Append('"').ToString();
    }
}
