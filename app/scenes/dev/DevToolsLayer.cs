using System.Numerics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using Tools.Dev;

namespace App.Scenes.Dev;

/// <summary>
/// The developer tools that <c>--dev-tools</c> lays over every scene: the two finger cursors, the
/// frame-time overlay with its Restart button and the screenshot key on one object kept across
/// scene loads, and the tester's console where a scene hosts it.
/// </summary>
public static class DevToolsLayer
{
    public const string ObjectName = "Developer tools";

    /// <summary>Above every scene's own canvases.</summary>
    public const int CanvasOrder = 1000;

    public static SceneObject Attach()
    {
        var layer = Canvas.Create(ObjectName, CanvasOrder).Object;
        layer.KeepAcrossLoads();

        var normal = FingerArt.Normal();
        var monitor = layer.AddComponent<FingerMonitor>();
        monitor.NormalFinger = normal;
        monitor.TappedFinger = FingerArt.Tapped();
        monitor.image = Cursor("Finger at the pointer", layer, normal, new Vector2(0.5f, 1f));

        // The second cursor trails to the right of and below the pointer, and pulses on each press.
        var trailing = layer.AddComponent<FingerManager>();
        trailing.finger = Cursor("Finger beside the pointer", layer, normal, new Vector2(0.5f, 0.5f));
        trailing.finger.Color = new Platform.Mathematics.Rgba(1f, 1f, 1f, 0.85f);

        layer.AddComponent<FPSDisplayer>();
        layer.AddComponent<ScreenshotCapturer>();
        return layer;
    }

    /// <summary>Attaches the tester's console with the template's lock, drawn by the layer's object.</summary>
    public static void HostConsole(SceneObject layer, Action addButtons)
    {
        TalloConsole.Attach(new TalloConsoleArgs
        {
            Password = new TalloConsoleDefaultPassword(),
            Column = 2,
            ButtonHeight = Platform.Device.Screen.Height / 12f,
            Spacing = 12f,
        });
        addButtons();
        layer.AddComponent<ConsoleHost>();
    }

    private static Image Cursor(string name, SceneObject layer, Sprite sprite, Vector2 pivot)
    {
        var rect = UiRect.Create(name, layer.Transform, new Vector2(FingerArt.Width, FingerArt.Height) * 1.5f);
        rect.Pivot = pivot;
        var image = rect.Object.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
