using Platform.Frame;
using Platform.Objects;

namespace Tools.Dev;

/// <summary>Slides its object with the W, A, S and D keys (see <see cref="KeySlide"/>).</summary>
public sealed class ParticleMovement : Component
{
    public float movementSpeed = 5f;

    protected override void OnEveryFrame() => KeySlide.Move(Transform, movementSpeed, Time.DeltaTime);
}
