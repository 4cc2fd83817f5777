namespace Platform.Input;

/// <summary>A named group of input actions that are switched on and off together ("Gameplay").</summary>
public sealed class ActionMap
{
    private readonly List<InputAction> actions = [];

    internal ActionMap(ActionSet set, string name, string id)
    {
        Set = set;
        Name = name;
        Id = id;
    }

    public ActionSet Set { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>True when every action of the map is enabled.</summary>
    public bool Enabled => actions.Count > 0 && actions.TrueForAll(a => a.Enabled);

    /// <summary>The action of that name (ignoring case); a name the map lacks is an error naming what it has.</summary>
    public InputAction this[string name] => FindAction(name)
        ?? throw new KeyNotFoundException($"Action map '{Name}' has no action '{name}'; it has {string.Join(", ", actions.Select(a => $"'{a.Name}'"))}.");

    /// <summary>The action of that name, ignoring case, or null.</summary>
    public InputAction? FindAction(string name) => actions.Find(a => string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase));

    public void Enable() => actions.ForEach(a => a.Enable());

    public void Disable() => actions.ForEach(a => a.Disable());

    public override string ToString() => $"{Name} ({actions.Count} actions)";

    internal void Add(InputAction action) => actions.Add(action);
}
