namespace Platform.Objects;

/// <summary>Something that can be destroyed: scene objects and components.</summary>
public interface ILifetime
{
    /// <summary>False once destroyed, also by the unloading of its scene.</summary>
    bool IsAlive { get; }
}
