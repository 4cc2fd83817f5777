using System.Numerics;
using Game.Kit.Managers;
using Game.Kit.UI;
using Platform.Joystick;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using static App.Scenes.UiParts;

namespace App.Scenes.Kit;

/// <summary>
/// The sample's HUD pieces bound to its value assets: the money label grows and flashes as the
/// wallet changes, the pass screen's title pulses while the level is passed (the next button's
/// pulse is the UI manager's own), a progress bar
/// under the hint card glides toward the goal, and the on-screen joystick in the lower left shows
/// its base and knob where the player presses.
/// </summary>
public static class KitHud
{
    public const string JoystickAreaName = "Joystick area";
    public const string ProgressBarName = "Progress bar";

    private static readonly Rgba Track = SceneParts.Hex("#0F172A").WithAlpha(0.85f);
    private static readonly Rgba Fill = SceneParts.Hex("#22C55E");

    public static void BindWidgets(UIManager ui, Transform passTitle, KitSampleValues values)
    {
        // The grow sequence fades back to white, so the label rests in white too.
        ui.cashLtro.Color = Rgba.White;
        // Only the number drives it: switching its pulse off would also cut a grow sequence short
        // before the fade back to white.
        ui.cashLtro.Object.AddComponent<TextTweener>().intValue = values.Money;
        ui.cashLtro.Object.AddComponent<TextController>().intValue = values.Money;
        passTitle.Object.AddComponent<ButtonTweener>().boolValueSO = values.Passed;
    }

    /// <summary>A bar hanging under <paramref name="card"/>, moving with it in either orientation.</summary>
    public static Slider ProgressBar(UiParts parts, Transform card, KitSampleValues values)
    {
        var back = parts.Panel(ProgressBarName, card, new Vector2(720f, 30f), BottomCentre, new Vector2(0f, -52f), Track);
        var slider = back.Object.AddComponent<Slider>();
        slider.Interactable = false;
        back.RaycastTarget = false;
        var fill = Rect("Progress fill", back.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        var fillImage = fill.Object.AddComponent<Image>();
        fillImage.Sprite = parts.Rounded;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Fill;
        fillImage.RaycastTarget = false;
        slider.FillRect = fill;
        var glide = back.Object.AddComponent<SliderController>();
        glide.value = values.Progress;
        glide.duration = values.GlideSeconds;
        return slider;
    }

    /// <summary>The joystick's touch area in the lower left, clear of the spend button, with its base and knob hidden until a press.</summary>
    public static OnScreenJoystick Joystick(UiParts parts, Transform root)
    {
        var area = Rect(JoystickAreaName, root, new Vector2(600f, 520f), BottomLeft, new Vector2(20f, 30f));
        area.Object.AddComponent<Image>().Color = Rgba.Clear;
        var hint = parts.Panel("Joystick hint", area.Transform, new Vector2(380f, 84f), BottomCentre, new Vector2(0f, 24f), Palette.Card);
        hint.RaycastTarget = false;
        Label("Joystick hint label", hint.Transform, "Hold here to walk", new Vector2(370f, 84f), Centre, Vector2.Zero, 40f, Palette.HintText).RaycastTarget = false;

        var disc = new Sprite(Textures.RoundedRectangle(128, 64f), "Joystick disc");
        var baseImage = Disc("Joystick base", area.Transform, 280f, disc, 0.3f);
        var knobImage = Disc("Joystick knob", baseImage.Transform, 120f, disc, 0.92f);
        var baseRect = UiRect.Of(baseImage.Object);
        var knobRect = UiRect.Of(knobImage.Object);

        var joystick = area.Object.AddComponent<OnScreenJoystick>();
        joystick.Background = baseRect;
        joystick.Handle = knobRect;
        var shower = baseRect.Object.AddComponent<JoystickPositionHandler>();
        shower.joystickImg1 = baseImage;
        shower.joystickImg2 = knobImage;
        return joystick;
    }

    /// <summary>A see-through white disc in the middle of <paramref name="parent"/>, letting presses through to the joystick's area.</summary>
    private static Image Disc(string name, Transform parent, float diameter, Sprite sprite, float alpha)
    {
        var rect = Rect(name, parent, new Vector2(diameter, diameter), Centre, Vector2.Zero);
        var image = rect.Object.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = Rgba.White.WithAlpha(alpha);
        image.RaycastTarget = false;
        return image;
    }
}
