using Platform.Frame;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Hosting;

/// <summary>
/// The host's waits step frames that are not drawn: the game runs exactly as in a drawn frame, and
/// the back end's drawing sees, for that frame only, that nobody looks at its picture.
/// </summary>
public class UndrawnFrameTests : RuntimeTest
{
    private readonly List<string> frames = [];

    [Fact]
    public void AWaitRunsEveryHookAndTellsOnlyTheDrawingThatItsFramesAreNotLookedAt()
    {
        Restart(services => services with { DrawSystems = [new Drawing(frames)] });
        var counter = new SceneObject("counter").AddComponent<FrameCounter>();

        Host.Step();
        Host.StepUntil(() => counter.Frames == 3, "two more frames counted");
        Host.StepSeconds(2f / 60f);
        Host.Step();

        Assert.Equal(["drawn", "undrawn", "undrawn", "undrawn", "undrawn", "drawn"], frames);
        Assert.Equal(6, counter.Frames);
        Assert.True(Runtime.DrawsFrame);

        Host.DrawsWaits = true;
        Host.StepSeconds(1f / 60f);
        Assert.Equal("drawn", frames[^1]);
    }

    private sealed class Drawing(List<string> frames) : IFrameSystem
    {
        public void Step() => frames.Add(Runtime.DrawsFrame ? "drawn" : "undrawn");
    }

    private sealed class FrameCounter : Component
    {
        public int Frames { get; private set; }

        protected internal override void OnEveryFrame() => Frames++;
    }
}
