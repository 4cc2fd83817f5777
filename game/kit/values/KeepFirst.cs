using Platform.Objects;

namespace Game.Kit.Values;

/// <summary>
/// The keep-first rule of the kit's single-instance components: the first live one holds the
/// slot, and a later one loses only its component (its object stays).
/// </summary>
internal static class KeepFirst
{
    /// <summary>Puts <paramref name="candidate"/> in the slot unless another live instance holds it;
    /// false, with the candidate's component destroyed, when one does.</summary>
    public static bool Claim<T>(ref LiveRef<T> slot, T candidate)
        where T : Component
    {
        if (slot.HasValue && slot.Value != candidate)
        {
            Component.Destroy(candidate);
            return false;
        }

        slot.Value = candidate;
        return true;
    }
}
