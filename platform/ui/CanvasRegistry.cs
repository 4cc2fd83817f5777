using Platform.Objects;

namespace Platform.Ui;

/// <summary>The enabled canvases in drawing order; a destroyed canvas is forgotten at once, and all are with the runtime.</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> Enabled = [];
    private static readonly Dictionary<Canvas, long> FirstEnabled = [];
    private static readonly List<Canvas> Sorted = [];
    private static long nextOrder;

    public static void Add(Canvas canvas)
    {
        if (Enabled.Contains(canvas))
        {
            return;
        }

        if (!FirstEnabled.ContainsKey(canvas))
        {
            FirstEnabled[canvas] = nextOrder++;
        }

        Enabled.Add(canvas);
    }

    /// <summary>A disabled canvas leaves the drawing list but keeps its place for when it is enabled again.</summary>
    public static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    /// <summary>A destroyed canvas leaves for good. Its destruction hook runs while it still counts as
    /// alive, so the hook says so rather than the registry testing it.</summary>
    public static void Forget(Canvas canvas)
    {
        Enabled.Remove(canvas);
        FirstEnabled.Remove(canvas);
    }

    /// <summary>Live root canvases on active objects, lowest sort order first. The list is reused: do not keep it.</summary>
    public static List<Canvas> RootsInDrawOrder()
    {
        // Sort orders are plain properties, so the order is checked every time rather than cached on change.
        Sorted.Clear();
        foreach (var canvas in Enabled)
        {
            if (Alive.Is(canvas) && canvas.IsActiveAndEnabled && canvas.IsRoot)
            {
                Sorted.Add(canvas);
            }
        }

        Sorted.Sort(static (a, b) =>
        {
            var bySort = a.SortOrder.CompareTo(b.SortOrder);
            return bySort != 0 ? bySort : FirstEnabled[a].CompareTo(FirstEnabled[b]);
        });
        return Sorted;
    }

    internal static void Reset()
    {
        Enabled.Clear();
        FirstEnabled.Clear();
        Sorted.Clear();
        nextOrder = 0;
    }
}
