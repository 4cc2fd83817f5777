using System.Numerics;
using Platform.Tweens;

namespace Game.Kit.UI;

/// <summary>
/// Bobs the object between its position and <see cref="BobDistance"/> world units along its
/// direction while its flag is true; on the first frame it turns to point that way (the art points
/// right at rotation 0).
/// </summary>
public class ArrowTweener : FlagPulseTweener
{
    public const float BobDistance = 7.5f;

    private static readonly Vector3[] directionIndexes = [Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX];
    private static readonly float[] rotations = [90f, -90f, 180f, 0f];

    public enum Direction
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public Direction direction;

    public Vector3 initialPosition;

    /// <summary>The world position of the far end of the bob.</summary>
    public Vector3 currentDirection;

    protected override void KeepRest()
    {
        initialPosition = Transform.Position;
        currentDirection = initialPosition + directionIndexes[(int)direction] * BobDistance;
        Transform.EulerAngles = new Vector3(0f, 0f, rotations[(int)direction]);
    }

    protected override Tween StartPulse() => Transform.MoveTo(currentDirection, PulseDuration);

    protected override void Rest() => Transform.Position = initialPosition;
}
