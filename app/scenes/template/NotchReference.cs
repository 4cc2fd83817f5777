using Platform.Device;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// Keeps the notch compensator on a canvas reckoning in that canvas's units: its reference height is
/// the screen's height in canvas units, which a turn of the window or a resize changes, and then the
/// panels are placed again.
/// </summary>
public sealed class NotchReference : Component
{
    private NotchCompensator notch = null!;
    private Canvas canvas = null!;
    private (int Width, int Height, System.Numerics.Vector4 Safe) seen;

    protected override void OnCreate()
    {
        notch = GetComponent<NotchCompensator>()!;
        canvas = GetComponent<Canvas>()!;
        Follow();
    }

    protected override void OnEveryFrame()
    {
        if (seen != (Screen.Width, Screen.Height, Screen.SafeArea))
        {
            Follow();
            notch.Refresh();
        }
    }

    private void Follow()
    {
        seen = (Screen.Width, Screen.Height, Screen.SafeArea);
        GetComponent<OrientedReference>()?.Apply();
        notch.referenceResolution = canvas.ScreenSizeInUnits.Y;
    }
}
