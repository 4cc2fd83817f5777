using Platform.Objects;

namespace Game.Kit.UI;

/// <summary>A UI controller with no behaviour of its own, kept for scenes that place one.</summary>
public class UIController : Component
{
}
