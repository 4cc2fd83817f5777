using System.Numerics;
using Platform.Device;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Runs the GUI hooks for one frame: a layout event, a mouse-down event if the primary pointer went
/// down this frame, a mouse-up event if it went up, then a repaint that draws through the painter.
/// The frame's <see cref="UiDrawSystem"/> runs it once a frame, after painting the canvases; headless
/// it runs with no painter, so nothing is drawn but buttons still see the pointer.
/// </summary>
public static class GuiPass
{
    private static readonly GuiEvent Event = new();

    public static void Run(IUiPainter? painter = null)
    {
        var pointer = Input.Input.PointerPosition;
        var mouse = new Vector2(pointer.X, Screen.Height - pointer.Y);
        RunEvent(GuiEventType.Layout, mouse, painter);
        if (Input.Input.PointerDown)
        {
            RunEvent(GuiEventType.MouseDown, mouse, painter);
        }

        if (Input.Input.PointerUp)
        {
            RunEvent(GuiEventType.MouseUp, mouse, painter);
        }

        RunEvent(GuiEventType.Repaint, mouse, painter);
    }

    private static void RunEvent(GuiEventType type, Vector2 mouse, IUiPainter? painter)
    {
        Event.Begin(type, mouse);
        Gui.BeginEvent(Event, painter);
        try
        {
            // Components that gain a GUI hook during the event wait for the next one.
            var components = Lifecycle.GuiComponents;
            var count = components.Count;
            for (var i = 0; i < count && i < components.Count; i++)
            {
                HookCalls.Gui(components[i]);
            }
        }
        finally
        {
            Gui.EndEvent();
        }
    }
}
