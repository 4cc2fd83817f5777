namespace Platform.Effects;

/// <summary>A component that the effects step advances once per frame to pose its object.</summary>
internal interface IPosePlayer
{
    bool IsAlive { get; }

    bool IsActiveAndEnabled { get; }

    bool UnscaledTime { get; }

    void Advance(float deltaTime);
}
