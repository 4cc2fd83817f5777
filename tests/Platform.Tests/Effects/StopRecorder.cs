using Platform.Frame;
using Platform.Objects;

namespace Platform.Tests.Effects;

/// <summary>Writes down the frames in which its object's particle system reported that it stopped.</summary>
internal sealed class StopRecorder : Component
{
    public List<int> Frames { get; } = [];

    protected internal override void OnParticleSystemStopped() => Frames.Add(Time.FrameCount);
}
