namespace TalloTemplateNamespace;

/// <summary>One button of the console: its label (also its key in the console), what it runs and the size it is drawn at.</summary>
public sealed class TalloConsoleButton(string description, Action callback, System.Numerics.Vector2 buttonSize)
{
    public string Description { get; set; } = description;

    /// <summary>Every listener runs on a click; with all of them removed a click does nothing.</summary>
    public Action? Callback { get; set; } = callback;

    public System.Numerics.Vector2 ButtonSize { get; set; } = buttonSize;

    public void OnClick() => Callback?.Invoke();

    public void AddListener(Action callback) => Callback += callback;

    public void RemoveListener(Action callback) => Callback -= callback;
}
