namespace Platform.Tweens;

/// <summary>One of the three axes: world axes for single-axis moves, a transform's own axes for turns.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
