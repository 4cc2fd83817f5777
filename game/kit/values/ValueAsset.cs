using Platform.Objects;

namespace Game.Kit.Values;

/// <summary>
/// Base of the observable value assets. A listener may set the value again inside its own
/// notification, which starts a nested notification at once; past <see cref="MaxNotificationDepth"/>
/// levels the nested notification is skipped (the value is still stored) with one warning.
/// </summary>
public abstract class ValueAsset : DataAsset
{
    public const int MaxNotificationDepth = NestingGuard.MaxDepth;

    private readonly NestingGuard nesting = new();

    /// <summary>True when a notification may run now; pair every true with <see cref="EndNotification"/>.</summary>
    protected bool BeginNotification() =>
        nesting.TryEnter(this, "set the value again", "the value is stored, the nested notification is skipped.");

    protected void EndNotification() => nesting.Exit();
}
