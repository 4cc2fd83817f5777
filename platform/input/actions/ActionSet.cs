using Platform.Files;
using Platform.Logging;

namespace Platform.Input;

/// <summary>
/// The input actions of a game, read from a JSON action map: a root with a "name" and "maps",
/// each map with its "actions" (name, type, expected control type, initial state check) and its
/// "bindings" (a control path for an action, or a "2DVector" composite followed by its "up",
/// "down", "left" and "right" parts). A file that cannot be used is refused whole, with one error
/// in the log naming the file and the place.
/// </summary>
public sealed class ActionSet
{
    private readonly List<ActionMap> maps = [];

    internal ActionSet(string name, string source)
    {
        Name = name;
        Source = source;
    }

    public string Name { get; }

    /// <summary>Where the set was read from, as given to <see cref="FromJson"/>.</summary>
    public string Source { get; }

    public IReadOnlyList<ActionMap> Maps => maps;

    /// <summary>The map of that name (ignoring case); a name the set lacks is an error naming what it has.</summary>
    public ActionMap this[string name] => FindMap(name)
        ?? throw new KeyNotFoundException($"Input actions '{Name}' have no map '{name}'; they have {string.Join(", ", maps.Select(m => $"'{m.Name}'"))}.");

    /// <summary>
    /// Reads a set from the text of a JSON action map; <paramref name="source"/> names it in messages
    /// (a file name). Null, with one error logged, when the text is not JSON, or names a control,
    /// an action, a composite or an action type that does not exist, or breaks the format elsewhere.
    /// </summary>
    public static ActionSet? FromJson(string json, string source)
    {
        try
        {
            return ActionMapReader.Read(json ?? "", source);
        }
        catch (ActionMapException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Far above any map of actions; a larger file is not read.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Reads a set from a JSON file; null, with one error logged, when it cannot be read or used.</summary>
    public static ActionSet? Load(string path)
    {
        string json;
        try
        {
            json = StoredFile.ReadAllText(path, MaxFileBytes) ?? throw new FileNotFoundException($"Could not find '{path}'.", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"{path}: the input actions could not be read: {e.Message}");
            return null;
        }

        return FromJson(json, path);
    }

    public ActionMap? FindMap(string name) => maps.Find(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>An action by "Map/Action", or by its name alone in the first map that has it; null when none matches.</summary>
    public InputAction? FindAction(string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            return FindMap(name[..slash])?.FindAction(name[(slash + 1)..]);
        }

        foreach (var map in maps)
        {
            if (map.FindAction(name) is { } action)
            {
                return action;
            }
        }

        return null;
    }

    public void Enable() => maps.ForEach(m => m.Enable());

    public void Disable() => maps.ForEach(m => m.Disable());

    public override string ToString() => $"{Name} from {Source}";

    internal void Add(ActionMap map) => maps.Add(map);
}
