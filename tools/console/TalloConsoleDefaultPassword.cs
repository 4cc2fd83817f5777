using System.Numerics;
using Platform.Input;

namespace TalloTemplateNamespace;

/// <summary>
/// The template's lock: four presses, one in each corner of the screen, clockwise from the top
/// left, each within 3 seconds of the first. A corner is the quarter-width, quarter-height
/// rectangle beyond its threshold point; the four never touch.
/// </summary>
public sealed class TalloConsoleDefaultPassword : TalloConsolePassword
{
    public const float StepWindow = 3f;

    private readonly float _divider = 4f;
    private readonly Vector2 _topLeft;
    private readonly Vector2 _topRight;
    private readonly Vector2 _bottomRight;
    private readonly Vector2 _bottomLeft;

    public TalloConsoleDefaultPassword()
    {
        var w = ScreenWidth;
        var h = ScreenHeight;
        _topLeft = new Vector2(w / _divider, h - h / _divider);
        _topRight = new Vector2(w - w / _divider, h - h / _divider);
        _bottomRight = new Vector2(w - w / _divider, h / _divider);
        _bottomLeft = new Vector2(w / _divider, h / _divider);
    }

    protected override void AddSteps()
    {
        AddStep(new TalloConsolePasswordStep(PressedTopLeft, StepWindow));
        AddStep(new TalloConsolePasswordStep(PressedTopRight, StepWindow));
        AddStep(new TalloConsolePasswordStep(PressedBottomRight, StepWindow));
        AddStep(new TalloConsolePasswordStep(PressedBottomLeft, StepWindow));
    }

    // Screen pixels with the origin at the bottom left, y up; the edges belong to no corner.
    private bool PressedTopLeft() => Input.PointerDown && Pointer.X < _topLeft.X && Pointer.Y > _topLeft.Y;

    private bool PressedTopRight() => Input.PointerDown && Pointer.X > _topRight.X && Pointer.Y > _topRight.Y;

    private bool PressedBottomRight() => Input.PointerDown && Pointer.X > _bottomRight.X && Pointer.Y < _bottomRight.Y;

    private bool PressedBottomLeft() => Input.PointerDown && Pointer.X < _bottomLeft.X && Pointer.Y < _bottomLeft.Y;

    private static Vector2 Pointer => Input.PointerPosition;
}
