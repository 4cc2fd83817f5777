namespace Platform.Input;

/// <summary>The enabled input actions, updated in the order they were enabled, once a frame right
/// after the input is sampled.</summary>
internal static class InputActions
{
    private static readonly List<InputAction> Enabled = [];
    private static readonly List<InputAction> Stepping = [];

    public static void Add(InputAction action) => Enabled.Add(action);

    public static void Remove(InputAction action) => Enabled.Remove(action);

    /// <summary>Part of the input step; an action enabled or disabled by a callback counts from the next frame.</summary>
    public static void Update()
    {
        if (Enabled.Count == 0)
        {
            return;
        }

        Stepping.Clear();
        Stepping.AddRange(Enabled);
        foreach (var action in Stepping)
        {
            if (action.Enabled)
            {
                action.Update();
            }
        }
    }

    internal static void Reset()
    {
        foreach (var action in Enabled.ToArray())
        {
            action.ForgetEnabled();
        }

        Enabled.Clear();
        Stepping.Clear();
    }
}
