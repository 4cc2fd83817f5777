/*
 * Checks when trigger and collision hooks fire, how often and to whom. Recorded builds a shape
 * whose recorder writes "frame object hook other" lines into the test's journal, so comparing the
 * journal checks timing, order and receivers together. Changes made before Host.Step are seen by
 * the contact pass of that step. In the expected lines, the object created first hears a contact
 * first. Probe components cover hook order within a frame and a handler that throws.
 */
using System.Numerics;
using Platform.Frame;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class TriggerContactTests : RuntimeTest
{
    private readonly List<string> journal = [];

    [Theory]
    [InlineData("sphere 2,0,0 r 0.5 name Ball")]
    [InlineData("box 2,0,0 name Ball")]
    [InlineData("capsule 2,0,0 r 0.5 h 1.5 name Ball")]
    public void EntryAndExitComeOnceEachToBothSidesAlongAMovingPath(string mover)
    {
        // The zone spans x 4 to 6; the mover reaches 0.5 either side of its centre and steps 0.25 a frame.
        Recorded("box 5,0,0 size 2,2,2 trigger name Zone");
        var ball = Recorded(mover);
        for (var frame = 1; frame <= 30; frame++)
        {
            // The position is set before the step, so the loop variable equals the frame number in
            // the journal. Steps of 0.25 are exact in floating point, which lets the test rely on
            // touching: frame 7 puts the centre at 3.5 and the edge at exactly 4.
            ball.Transform.Position = new Vector3(2f + 0.25f * (frame - 1), 0f, 0f);
            Host.Step();
        }

        // Frame 7 puts the edge at x 4 (touching counts); frame 19 still touches x 6; frame 20 is clear.
        Assert.Equal(["7 Zone enter Ball", "7 Ball enter Zone", "20 Zone exit Ball", "20 Ball exit Zone"], journal);
    }

    [Fact]
    public void ColliderStartingInsideATriggerEntersOnItsFirstFrame()
    {
        Recorded("box 0,0,0 size 4,4,4 trigger name Zone");
        Recorded("sphere 0,0,0 name First");
        Host.Step();
        // A second step with nothing moved must add no lines, as entry is told once per overlap.
        Host.Step();

        // Created during frame 3's every-frame hooks: its first frame is frame 4.
        var spawner = new SceneObject("Spawner").AddComponent<Objects.HookRecorder>();
        spawner.OnEveryFrameAction = _ =>
        {
            if (Time.FrameCount == 3)
            {
                // The late sphere spans x 1 to 2 and the first one ends at x 0.5, so they do not
                // touch and only the zone pairs with it.
                Recorded("sphere 1.5,0,0 name Late");
            }
        };
        Host.Step(3);

        Assert.Equal(["1 Zone enter First", "1 First enter Zone", "4 Zone enter Late", "4 Late enter Zone"], journal);
    }

    [Theory]
    [InlineData("destroy", "4 Zone exit Ball")]
    [InlineData("deactivate", "3 Zone exit Ball")]
    [InlineData("disable collider", "3 Zone exit Ball", "3 Ball exit Zone")]
    public void LeavingTheSimulationEndsOverlapsWithExitToWhoeverCanStillHear(string how, params string[] exits)
    {
        Recorded("box 0,0,0 size 4,4,4 trigger name Zone");
        var ball = Recorded("sphere 0,0,0 name Ball");
        Host.Step(2);
        // Drops the entry lines of frame 1, leaving only the exits to compare.
        journal.Clear();

        switch (how)
        {
            case "destroy":
                SceneObject.Destroy(ball.Object); // takes effect at the end of frame 3
                break;
            case "deactivate":
                // The ball's own components go inactive with it, so only the zone hears the exit.
                ball.Object.SetActive(false);
                break;
            default:
                // Only the collider stops; the object and its recorder stay active, so both sides
                // hear the exit.
                ball.Enabled = false;
                break;
        }

        Host.Step(3);

        // Destruction waits for the end of frame 3, so that frame still sees the overlap and the
        // exit comes in frame 4. The other two ways take effect before frame 3 and end it there.
        Assert.Equal(exits, journal);
        Assert.Empty(Log.Errors);
        // Only the zone is left, so the ball's collider was dropped from the world in all three
        // cases.
        Assert.Equal(1, PhysicsWorld.Current.ColliderCount);
        Assert.Equal(0, PhysicsWorld.Current.ContactCount);
    }

    [Fact]
    public void ReactivatedColliderEntersAgainAndADisabledOneTakesNoPart()
    {
        Recorded("box 0,0,0 size 4,4,4 trigger name Zone");
        var ball = Recorded("sphere 0,0,0 name Ball");
        // Overlaps the zone but not the ball, whose edge is at x 0.5 while this sphere starts at x
        // 1. Once enabled it therefore pairs with the zone alone.
        var idle = Recorded("sphere 1.5,0,0 name Idle");
        idle.Enabled = false;
        Host.Step();
        ball.Object.SetActive(false);
        Host.Step();
        ball.Object.SetActive(true);
        Host.Step(2);

        Assert.Equal(["1 Zone enter Ball", "1 Ball enter Zone", "2 Zone exit Ball", "3 Zone enter Ball", "3 Ball enter Zone"], journal);

        journal.Clear();
        // Four frames have run by now, so the entry is expected in frame 5.
        idle.Enabled = true;
        Host.Step();
        Assert.Equal(["5 Zone enter Idle", "5 Idle enter Zone"], journal);
    }

    [Fact]
    public void SolidPairsGiveCollisionEntryOncePerContactWithTheOtherLayer()
    {
        Recorded("box 0,0,0 layer 8 name Crate");
        var cart = Recorded("box 0.5,0,0 layer 9 name Cart");
        // The boxes overlap through all three frames, yet each side gets one entry, in frame 1.
        Host.Step(3);
        // Parts the boxes for frame 4. The journal gains no line for it, but the contact has to
        // end for the next touch to count as a new entry.
        cart.Transform.Position = new Vector3(3f, 0f, 0f);
        Host.Step();
        // The faces now meet at exactly x 0.5, which counts as contact again.
        cart.Transform.Position = new Vector3(1f, 0f, 0f);
        Host.Step();

        Assert.Equal(["1 Crate hit Cart layer 9", "1 Cart hit Crate layer 8", "5 Crate hit Cart layer 9", "5 Cart hit Crate layer 8"], journal);
    }

    [Fact]
    public void TriggerPairsIncludeTwoTriggersButNeverTwoCollidersOfOneObject()
    {
        Recorded("sphere 0,0,0 trigger name A");
        Recorded("sphere 0.5,0,0 trigger name B");
        var both = Recorded("box 10,0,0 name Both");
        // Adds a second collider to the same object. With one of the two a trigger, a pairing
        // would reach the recorder, so the absence of any line for Both shows that they were not
        // paired.
        var second = both.Object.AddComponent<SphereCollider>();
        second.IsTrigger = true;
        Host.Step(2);

        Assert.Equal(["1 A enter B", "1 B enter A"], journal);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndTheOtherSideStillHears()
    {
        Recorded("box 0,0,0 size 4,4,4 trigger name Zone");
        var ball = Recorded("sphere 0,0,0 name Ball");
        // Added after the recorder on the same object, so the ball has one handler that writes and
        // one that throws.
        ball.Object.AddComponent<ThrowsOnEntry>();
        Host.Step();

        Assert.Contains("1 Zone enter Ball", journal);
        Assert.Contains("1 Ball enter Zone", journal);
        Assert.Contains(Log.Errors, line => line.Contains(nameof(ITriggerHandler.OnTriggerEntered), StringComparison.Ordinal));
    }

    [Fact]
    public void ContactHooksRunAfterFirstFrameHooksAndBeforeEveryFrameHooks()
    {
        Recorded("box 0,0,0 size 4,4,4 trigger name Zone");
        var ball = Recorded("sphere 10,0,0 name Ball");
        var probe = ball.Object.AddComponent<FrameOrderProbe>();
        probe.Journal = journal;
        // The ball starts at x 10, clear of the zone, and moves in only during its first-frame
        // hook. An entry in frame 1 is possible only if contacts are worked out after that hook.
        probe.FirstFrameMove = () => ball.Transform.Position = Vector3.Zero;
        Host.Step();

        Assert.Equal(["1 Ball first", "1 Zone enter Ball", "1 Ball enter Zone", "1 Ball frame"], journal);
    }

    /// <summary>
    /// Each recorder shares the test's journal, so lines from different objects keep the order in
    /// which the hooks ran.
    /// </summary>
    private Collider Recorded(string description)
    {
        var collider = ShapeBuilder.Create(description);
        collider.Object.AddComponent<ContactRecorder>().Journal = journal;
        return collider;
    }

    /// <summary>
    /// Marks its object's first-frame and every-frame hooks in the journal, so contact lines can be
    /// placed between them.
    /// </summary>
    private sealed class FrameOrderProbe : Component
    {
        public List<string> Journal { get; set; } = [];

        public Action? FirstFrameMove { get; set; }

        protected internal override void OnFirstFrame()
        {
            Journal.Add($"{Time.FrameCount} {Name} first");
            // Runs after the line is written, so "first" precedes whatever the move causes.
            FirstFrameMove?.Invoke();
        }

        protected internal override void OnEveryFrame()
        {
            // Writes in frame 1 only, so stepping further would not add more lines.
            if (Time.FrameCount == 1)
            {
                Journal.Add($"{Time.FrameCount} {Name} frame");
            }
        }
    }

    private sealed class ThrowsOnEntry : Component, ITriggerHandler
    {
        /// <summary>
        /// The exception must be caught by the caller and logged with the hook's name, without
        /// stopping the step.
        /// </summary>
        public void OnTriggerEntered(Collider other) => throw new InvalidOperationException("boom");
    }
}
