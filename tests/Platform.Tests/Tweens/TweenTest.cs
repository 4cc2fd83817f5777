using System.Numerics;
using Platform.Objects;

namespace Platform.Tests.Tweens;

/// <summary>A fresh runtime plus the few helpers the tween tests share.</summary>
public abstract class TweenTest : RuntimeTest
{
    protected const float Tolerance = 1e-3f;

    protected static Transform Make(string name = "subject", Vector3 position = default, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name, parent?.Object);
        sceneObject.Transform.LocalPosition = position;
        return sceneObject.Transform;
    }

    protected static void Near(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Steps a whole number of frames covering <paramref name="seconds"/> at the host's frame length.</summary>
    protected void Seconds(float seconds) => Host.StepSeconds(seconds);
}
