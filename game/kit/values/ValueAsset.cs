using Platform.Logging;
using Platform.Objects;

namespace Game.Kit.Values;

/// <summary>
/// Base of the observable value assets. A listener may set the value again inside its own
/// notification, which starts a nested notification at once; a listener that always sets it again
/// would nest without end, so past <see cref="MaxNotificationDepth"/> levels the nested
/// notification is skipped (the value is still stored) and one warning names the asset.
/// </summary>
public abstract class ValueAsset : DataAsset
{
    public const int MaxNotificationDepth = 16;

    private int depth;

    /// <summary>True when a notification may run now; pair every true with <see cref="EndNotification"/>.</summary>
    protected bool BeginNotification()
    {
        if (depth >= MaxNotificationDepth)
        {
            Log.Warning($"{GetType().Name} '{Name}': a listener set the value again inside its own notification {MaxNotificationDepth} levels deep; the value is stored, the nested notification is skipped.");
            return false;
        }

        depth++;
        return true;
    }

    protected void EndNotification() => depth--;
}
