namespace Platform.Rendering;

public enum CameraRole
{
    /// <summary>Draws on its own, in depth order with the other base cameras.</summary>
    Base,

    /// <summary>Draws only from a base camera's overlay stack, over that camera's picture.</summary>
    Overlay,
}
