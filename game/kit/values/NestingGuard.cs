using Platform.Logging;
using Platform.Objects;

namespace Game.Kit.Values;

/// <summary>
/// How deep the notifications of one shared asset have nested inside each other. A listener may
/// start a nested notification at once; one that always does would nest without end and overflow
/// the stack, so past <see cref="MaxDepth"/> levels the nested one is skipped and a warning names
/// the asset.
/// </summary>
public sealed class NestingGuard
{
    public const int MaxDepth = 16;

    private int depth;

    /// <summary>True when a notification may run now; pair every true with <see cref="Exit"/>.
    /// <paramref name="again"/> says what the listener did, <paramref name="skipped"/> what is left out.</summary>
    public bool TryEnter(DataAsset owner, string again, string skipped)
    {
        if (depth >= MaxDepth)
        {
            Log.Warning($"{owner.GetType().Name} '{owner.Name}': a listener {again} inside its own notification {MaxDepth} levels deep; {skipped}");
            return false;
        }

        depth++;
        return true;
    }

    public void Exit() => depth--;
}
