using Platform.Objects;

namespace Game.Kit.Managers;

/// <summary>The locator's camera slot; a game hangs its camera behaviour here.</summary>
public class CameraManager : Component
{
}
