using Platform.Logging;

namespace Game.Kit.Feedback;

/// <summary>
/// Builds a map from kinds to named entries (clips, pools). An entry is registered under the kind
/// its name spells exactly; an empty entry is skipped, and one whose name is no kind (a number
/// included, even one that matches a kind's value) is logged and skipped, so the entries after it
/// still register. A later entry of a kind replaces an earlier one.
/// </summary>
public static class KindMap
{
    public static Dictionary<TKind, TEntry> Build<TKind, TEntry>(IEnumerable<TEntry?>? entries, Func<TEntry, bool> isLive, Func<TEntry, string> nameOf, string owner)
        where TKind : struct, Enum
        where TEntry : class
    {
        var map = new Dictionary<TKind, TEntry>();
        foreach (var entry in entries ?? [])
        {
            if (entry is null || !isLive(entry))
            {
                continue;
            }

            var name = nameOf(entry);
            if (Enum.GetNames<TKind>().Contains(name, StringComparer.Ordinal) && Enum.TryParse<TKind>(name, out var kind))
            {
                map[kind] = entry;
            }
            else
            {
                Log.Error($"{owner}: '{name}' is not the name of a {typeof(TKind).Name} ({string.Join(", ", Enum.GetNames<TKind>())}); it is skipped.");
            }
        }

        return map;
    }
}
