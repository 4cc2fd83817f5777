using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Settings for a whole subtree: an alpha multiplied into everything drawn below, whether the
/// widgets below react (<see cref="Interactable"/>) and whether anything below takes the
/// pointer at all (<see cref="BlocksPointer"/>). Nested groups combine unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Off lets the pointer through everything below, to what lies underneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Stops the groups above from applying below this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above an object (itself included) let its widgets react.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            // Indexed: this runs for every tinted graphic every frame, and a foreach over the read-only view would box its enumerator.
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
