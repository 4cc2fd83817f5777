using System.Numerics;
using App.Scenes;
using Platform.Joystick;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// The on-screen joystick on the effects board: its touch area is the right half of the band
/// above the panel (reference x 540 to 1080, y 400 to 800), its base a translucent disc with a
/// light rim and its knob a shaded disc, both custom meshes; the knob's shading is lit from above
/// (lighter at its top), which shows that its texture is drawn right way up.
/// </summary>
public sealed class JoystickPiece
{
    public const float BaseSize = 260f;
    public const float KnobSize = 110f;
    public static readonly Vector2 AreaMin = new(540f, 400f);
    public static readonly Vector2 AreaSize = new(540f, 400f);
    public static readonly Rgba KnobColour = SceneParts.Hex("#F4C430");

    private JoystickPiece(OnScreenJoystick joystick, UiRect background, UiRect knob)
    {
        Joystick = joystick;
        Background = background;
        Knob = knob;
    }

    public OnScreenJoystick Joystick { get; }

    public UiRect Background { get; }

    public UiRect Knob { get; }

    /// <summary>The base's centre at rest, in reference pixels.</summary>
    public static Vector2 RestCentre => AreaMin + new Vector2(AreaSize.X * 0.5f, AreaSize.Y * 0.42f);

    public static JoystickPiece Add(Canvas canvas)
    {
        var area = UiParts.Rect("Joystick area", canvas.Transform, AreaSize, Vector2.Zero, AreaMin);
        area.Pivot = Vector2.Zero;
        area.Object.AddComponent<Image>().Color = Rgba.Clear;

        var background = UiParts.Rect("Joystick base", area.Transform, new Vector2(BaseSize), Vector2.Zero, RestCentre - AreaMin);
        background.Pivot = UiParts.Centre;
        background.Object.AddComponent<RoundGraphic>().Color = new Rgba(1f, 1f, 1f, 0.16f);
        var rim = UiParts.Rect("Joystick rim", background.Transform, new Vector2(BaseSize), UiParts.Centre, Vector2.Zero);
        rim.Pivot = UiParts.Centre;
        var ring = rim.Object.AddComponent<RoundGraphic>();
        ring.Hole = 0.9f;
        ring.Color = new Rgba(1f, 1f, 1f, 0.7f);
        ring.RaycastTarget = false;

        var knob = UiParts.Rect("Joystick knob", background.Transform, new Vector2(KnobSize), UiParts.Centre, Vector2.Zero);
        knob.Pivot = UiParts.Centre;
        var disc = knob.Object.AddComponent<RoundGraphic>();
        disc.Color = KnobColour;
        disc.Material = new Material("Knob", Material.UnlitShader) { MainTexture = Shading() };

        var caption = UiParts.Label("Joystick caption", area.Transform, "Joystick", new Vector2(360f, 70f), Vector2.Zero, new Vector2(AreaSize.X * 0.5f, AreaSize.Y - 40f), 44f, Rgba.White);
        caption.Bold = true;
        caption.Rect.Pivot = UiParts.Centre;
        caption.RaycastTarget = false;

        var joystick = area.Object.AddComponent<OnScreenJoystick>();
        joystick.Background = background;
        joystick.Handle = knob;
        joystick.DeadZone = 0.1f;
        return new JoystickPiece(joystick, background, knob);
    }

    /// <summary>White at the top fading to 70 % grey at the bottom.</summary>
    private static Texture Shading()
    {
        var texture = new Texture(1, 32, "Knob shading");
        for (var y = 0; y < texture.Height; y++)
        {
            var light = 0.7f + 0.3f * y / (texture.Height - 1f);
            texture.SetPixel(0, y, new Rgba(light, light, light));
        }

        return texture;
    }
}
