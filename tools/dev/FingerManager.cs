using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;

namespace Tools.Dev;

/// <summary>
/// A finger cursor that sits to the right of and below the pointer and pulses on each press:
/// it greys, grows to twice its size and shrinks back, then takes its own colour again.
/// </summary>
public sealed class FingerManager : Component
{
    public const float PulseHalf = 0.1f;
    public static readonly Vector2 DefaultOffset = new(50f, 100f);
    public static readonly Rgba32 ClickedColour = new(205, 205, 205, 150);

    public Image finger = null!;
    public Rgba32 normal;
    public Rgba32 clicked;
    public Vector3 initialFingerScale;
    public float offsetX;
    public float offsetY;

    protected override void OnFirstFrame()
    {
        if (offsetX == 0f && offsetY == 0f)
        {
            (offsetX, offsetY) = (DefaultOffset.X, DefaultOffset.Y);
        }

        initialFingerScale = finger.Transform.LocalScale;
        normal = Rgba32.From(finger.Color);
        clicked = ClickedColour;
    }

    protected override void OnEveryFrame()
    {
        var pointer = Input.PointerPosition;
        finger.Transform.Position = new Vector3(pointer.X + offsetX, pointer.Y - offsetY, 0f);
        if (!Input.PointerDown)
        {
            return;
        }

        Pulse();
    }

    // Apart from the frame's hook: the closures below are made on entry to the method that holds
    // them, and a frame with no finger down should make nothing.
    private void Pulse()
    {
        // A press during a pulse starts another one; the first runs on to its own end.
        finger.Color = clicked.ToRgba();
        var image = finger;
        var rest = initialFingerScale;
        var back = normal.ToRgba();
        image.Transform.ScaleTo(rest * 2f, PulseHalf).OnComplete(() =>
            image.Transform.ScaleTo(rest, PulseHalf).OnComplete(() => image.Color = back));
    }
}
