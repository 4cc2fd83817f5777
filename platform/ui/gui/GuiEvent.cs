using System.Numerics;

namespace Platform.Ui;

/// <summary>The GUI event being handled: its kind and the pointer in GUI coordinates (top left, y down).</summary>
public sealed class GuiEvent
{
    public GuiEventType Type { get; internal set; }

    public Vector2 MousePosition { get; internal set; }

    /// <summary>A control took this event; later controls leave it alone.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Begin(GuiEventType type, Vector2 mouse)
    {
        Type = type;
        MousePosition = mouse;
        Used = false;
    }
}
