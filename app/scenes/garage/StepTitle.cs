using Game.Workshop;
using Platform.Objects;
using Platform.Ui;

namespace App.Scenes.Garage;

/// <summary>
/// The garage's title card: a title and a one-line hint for the step the player has reached,
/// read each frame from what the garage shows. Between steps (while a panel is still sliding)
/// the last step's text stays.
/// </summary>
public sealed class StepTitle : Component
{
    /// <summary>A panel above this world y counts as shown (they rest at 0 and hide at -300 or -370).</summary>
    private const float ShownAbove = -150f;

    public CarSelect Director { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Label Hint { get; set; } = null!;

    public static readonly (string Title, string Hint) Carousel = ("Choose your car", "Swipe to look around, then take one");

    public static readonly (string Title, string Hint) TapBody = ("Your car", "Tap the car's body to start");

    public static readonly (string Title, string Hint) PickPaint = ("Paint it!", "Pick a colour below");

    public static readonly (string Title, string Hint) DragPaint = ("Paint it!", "Drag across the car, then tap DONE");

    public static readonly (string Title, string Hint) PickStencilColour = ("Stencil", "Pick its colour on the left, then tap DONE");

    public static readonly (string Title, string Hint) StencilDone = ("Stencil", "Tap DONE when you like it");

    public static readonly (string Title, string Hint) Refinish = ("Refinish", "Tap BRING IT BACK to fit the new look");

    public static readonly (string Title, string Hint) TapWheel = ("Wheels", "Tap a wheel to take it off");

    public static readonly (string Title, string Hint) PickWheelColour = ("Wheels", "Pick a colour for the wheels");

    public static readonly (string Title, string Hint) Wheelchair = ("Well done!", "Fit a wheelchair part to race, or go on");

    public static readonly (string Title, string Hint) ReadyToRace = ("Ready?", "Tap RACE! to drive the loop");

    public static readonly (string Title, string Hint) Racing = ("Race!", "Every checkpoint is a coin");

    /// <summary>The step the garage is at, or null between steps.</summary>
    public static (string Title, string Hint)? StepOf(CarSelect director)
    {
        var controller = CarSelectionController.Instance;
        if (controller is null || controller.CurrentState != controller.CarSelectedState)
        {
            return Carousel;
        }

        if (!Alive.Is(director.selectedCarBody))
        {
            return TapBody;
        }

        if (director.decorationsUI.Transform.LocalScale.X < 0.99f && Shown(director.nextCarButton))
        {
            return Racing;
        }

        if (Shown(director.raceButton))
        {
            return ReadyToRace;
        }

        if (Shown(director.nextCarButton))
        {
            return Wheelchair;
        }

        if (Up(director.wheelColorScroll))
        {
            return director.selectedWheelsList.Count == 0 ? TapWheel : PickWheelColour;
        }

        if (Up(director.carBodyScroll))
        {
            return Refinish;
        }

        if (Shown(director.paintCarUI) && Shown(director.stencilDoneButton))
        {
            return Up(director.stencilColorScroll) ? PickStencilColour : StencilDone;
        }

        if (Shown(director.paintCarUI) && Up(director.bodyColorScroll))
        {
            return director.isBodyColorSelected ? DragPaint : PickPaint;
        }

        return null;
    }

    protected override void OnEveryFrame()
    {
        if (StepOf(Director) is not { } step)
        {
            return;
        }

        // A label given the text it already shows does nothing.
        Title.Text = step.Title;
        Hint.Text = step.Hint;
    }

    private static bool Shown(SceneObject target) => target.Transform.LocalScale.X > 0.01f;

    private static bool Up(SceneObject panel) => panel.Transform.Position.Y > ShownAbove;
}
