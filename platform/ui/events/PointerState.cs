using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>What one pointer (the mouse or a finger) is doing to the UI between its press and its release.</summary>
internal sealed class PointerState
{
    public PointerState(int id) => Event = new UiPointerEvent { PointerId = id };

    public UiPointerEvent Event { get; }

    /// <summary>The press hit a UI graphic that takes the pointer.</summary>
    public bool OnUi { get; set; }

    /// <summary>Gets pointer down and up.</summary>
    public SceneObject? PressTarget { get; set; }

    /// <summary>Gets the drags; may differ from the press target (a button in a scroll view).</summary>
    public SceneObject? DragTarget { get; set; }

    public Button? PressedButton { get; set; }

    /// <summary>Moved past the drag threshold while something other than the press target took the drag.</summary>
    public bool ClickCancelled { get; set; }

    public Vector2 LastPosition { get; set; }
}
