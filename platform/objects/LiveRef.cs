namespace Platform.Objects;

/// <summary>
/// A stored reference that reads as null once its target is destroyed. Single-instance components
/// keep their <c>Instance</c> in one of these, so a scene reload can never hand out a dead instance.
/// </summary>
public struct LiveRef<T>
    where T : class, ILifetime
{
    private T? target;

    public LiveRef(T? target) => this.target = target;

    public T? Value
    {
        readonly get => target is not null && target.IsAlive ? target : null;
        set => target = value;
    }

    public readonly bool HasValue => target is not null && target.IsAlive;

    public void Clear() => target = null;
}
