using Platform.Frame;

namespace Platform.Ui;

/// <summary>
/// The UI's part of the frame's drawing step: the canvases are
/// painted, then the immediate-mode GUI runs its events for the frame. It runs before the back end's
/// own drawing, which draws the 3D cameras and then what was painted, so the picture is 3D view,
/// canvases, GUI. Without a <see cref="Painter"/> (headless) nothing is painted, but the GUI events
/// still run once a frame, so GUI buttons react to the pointer in tests too.
/// </summary>
public sealed class UiDrawSystem : IFrameSystem
{
    private UiDrawSystem(IUiPainter? painter) => Painter = painter;

    /// <summary>The system of the current runtime (made fresh by every reset).</summary>
    public static UiDrawSystem? Current { get; private set; }

    /// <summary>Where the UI is drawn: the host's painter, given at the runtime's reset; null draws nothing.</summary>
    public IUiPainter? Painter { get; }

    /// <summary>A fresh system painting through the host's painter becomes the current one; part of the runtime's reset.</summary>
    internal static UiDrawSystem StartFresh(IUiPainter? painter) => Current = new UiDrawSystem(painter);

    public void Step()
    {
        var painter = Painter;
        if (painter is not null)
        {
            UiSystem.Paint(painter);
        }

        GuiPass.Run(painter);
    }
}
