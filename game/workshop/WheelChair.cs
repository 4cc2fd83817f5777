using Platform.Objects;

namespace Game.Workshop;

/// <summary>Marks the wheelchair model whose parts the wheelchair buttons raise.</summary>
public class WheelChair : Component
{
}
