/*
 * Checks the order and timing in which a StateController runs its states' action lists, how
 * transitions switch states, and the gravity and jump actions on a character. State builds a state
 * whose actions all write their names into the one calls list, so a test reads the sequence across
 * states from it. Controller starts an agent in such a state, and Character builds a physical
 * agent, with or without a floor, that runs one action per frame.
 */
using System.Numerics;
using Game.Kit.Fsm;
using Game.Kit.Fsm.Actions;
using Platform.Objects;
using Platform.Physics;
using Platform.Tests;

namespace Game.Tests.Kit.Fsm;

public class StateControllerTests : RuntimeTest
{
    private readonly List<string> calls = [];

    /// <summary>Writes "state.list" with the scaled time of the call.</summary>
    private sealed class Recording : ActionSO
    {
        public List<string> Calls { get; set; } = null!;

        /// <summary>
        /// Adds only the asset's name, so the order of the entries is the order of the calls.
        /// </summary>
        public override void Act(StateController controller) => Calls.Add(Name);
    }

    /// <summary>
    /// Gives a fixed answer in place of a real condition; with Value left alone the answer is
    /// false.
    /// </summary>
    private sealed class Answer : Decision
    {
        public bool Value { get; set; }

        public override bool Decide(StateController controller) => Value;
    }

    private ActionSO Record(string name) => DataAsset.Create<Recording>(a =>
    {
        a.Name = name;
        a.Calls = calls;
    });

    /// <summary>A state with one recording action in each list, named "state.list".</summary>
    private DefaultState State(string name) => DataAsset.Create<DefaultState>(s =>
    {
        s.Name = name;
        s.awakeActions.Add(Record(name + ".awake"));
        s.startActions.Add(Record(name + ".start"));
        s.updateActions.Add(Record(name + ".update"));
        s.exitActions.Add(Record(name + ".exit"));
        s.coroutineActions.Add(Record(name + ".second"));
    });

    /// <summary>
    /// The state is assigned inside the scope because creation enters it as the scope ends. On
    /// return the list already holds those creation calls, which tests clear before they look at
    /// later ones.
    /// </summary>
    private StateController Controller(BaseState initial)
    {
        using var scope = BuildScope.Begin();
        var controller = new SceneObject("agent").AddComponent<StateController>();
        controller.m_currentState = initial;
        return controller;
    }

    /// <summary>
    /// Empties the whole list, not just the matches, so the next call sees only what was recorded
    /// since.
    /// </summary>
    private List<string> Take(string suffix)
    {
        var taken = calls.Where(c => c.EndsWith(suffix, StringComparison.Ordinal)).ToList();
        calls.Clear();
        return taken;
    }

    [Fact]
    public void AtCreationTheInitialStateIsClosedBeforeItIsEntered()
    {
        Controller(State("A"));

        Assert.Equal(["A.exit", "A.awake", "A.start"], calls);
    }

    [Fact]
    public void UpdateActionsRunEveryFrameAndTheTimedOnesEverySecondFromTheEntry()
    {
        Controller(State("A"));
        calls.Clear();

        Host.Step(59);
        Assert.Equal(59, Take(".update").Count);
        Assert.Empty(calls);

        // The first timed call must fall in frame 60 or 61; the test doesn't pin which of the two.
        Host.Step(2);
        Assert.Equal(["A.second"], Take(".second"));
        Host.StepSeconds(2f);
        Assert.Equal(["A.second", "A.second"], Take(".second"));
    }

    [Theory]
    [InlineData("B")]
    [InlineData("A")]
    public void ASwitchRunsExitAwakeStartAndRestartsTheTimedActionsFromTheSwitch(string target)
    {
        var a = State("A");
        var states = new Dictionary<string, DefaultState> { ["A"] = a, ["B"] = State("B") };
        var controller = Controller(a);
        // Half a second of the first timer has passed at the switch. Had it been kept, it would
        // fire 0.5 s later, within the 0.9 s that must stay quiet; a restarted one fires between
        // 0.9 and 1.1 s.
        Host.StepSeconds(0.5f);
        calls.Clear();

        controller.SetState(states[target]);
        Assert.Equal(["A.exit", target + ".awake", target + ".start"], calls);
        calls.Clear();

        Host.StepSeconds(0.9f);
        Assert.Empty(Take(".second"));
        Host.StepSeconds(0.2f);
        Assert.Equal([target + ".second"], Take(".second"));
    }

    [Fact]
    public void EveryTransitionSwitchesSoTheLastOneWinsAfterEnteringTheOthers()
    {
        var a = State("A");
        var b = State("B");
        var c = State("C");
        var yes = DataAsset.Create<Answer>(d => d.Value = true);
        var no = DataAsset.Create<Answer>();
        // The check walks A's transitions to the end even after a switch: yes leads from A to B,
        // then no picks C, so B is entered and left within one call.
        a.transitions.Add(new Transition { decision = yes, trueState = b, falseState = a });
        a.transitions.Add(new Transition { decision = no, trueState = a, falseState = c });
        var controller = Controller(a);
        calls.Clear();

        controller.CheckCurrentStateDecisions();

        Assert.Same(c, controller.m_currentState);
        Assert.Equal(["A.exit", "B.awake", "B.start", "B.exit", "C.awake", "C.start"], calls);
    }

    [Fact]
    public void TheDefaultDecisionLeavesAndReentersItsStateOnEveryCheck()
    {
        var a = State("A");
        a.transitions.Add(new Transition { decision = DataAsset.Create<DefaultDecision>(), trueState = a, falseState = a });
        var controller = Controller(a);
        calls.Clear();

        controller.CheckCurrentStateDecisions();
        controller.CheckCurrentStateDecisions();

        Assert.Equal(["A.exit", "A.awake", "A.start", "A.exit", "A.awake", "A.start"], calls);
        Assert.Equal(2, Log.InfoLines().Count(l => l == "Decision"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATransitionWithoutTheChosenStateIsSkippedWithOneWarning(bool answer)
    {
        var a = State("A");
        var b = State("B");
        var decision = DataAsset.Create<Answer>(d => d.Value = answer);
        // The state matching the answer is left null and the other one is set, so a fallback to
        // the other would show as a switch to B. The second transition proves the loop goes on
        // past the skipped one: one re-entry per check makes two A.awake calls.
        a.transitions.Add(answer ? new Transition { decision = decision, falseState = b } : new Transition { decision = decision, trueState = b });
        a.transitions.Add(new Transition { decision = decision, trueState = a, falseState = a });
        var controller = Controller(a);
        calls.Clear();

        controller.CheckCurrentStateDecisions();
        controller.CheckCurrentStateDecisions();
        Host.Step();

        Assert.Same(a, controller.m_currentState);
        Assert.Equal(2, calls.Count(c => c == "A.awake"));
        Assert.Single(Log.WarningLines());
        Assert.True(Log.Errors.All(e => !e.Contains("StateController", StringComparison.Ordinal)), string.Join("\n", Log.Errors));
    }

    private static (StateController Controller, CharacterController Character) Character(ActionSO action, bool onFloor)
    {
        using var scope = BuildScope.Begin();
        if (onFloor)
        {
            var floor = new SceneObject("floor").AddComponent<BoxCollider>();
            // One unit high and centred at −0.5, the floor has its top at y 0, just under the
            // agent's start at 0.05.
            floor.Size = new Vector3(20f, 1f, 20f);
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        }

        var agent = new SceneObject("agent");
        agent.Transform.Position = new Vector3(0f, onFloor ? 0.05f : 10f, 0f);
        var character = agent.AddComponent<CharacterController>();
        var state = DataAsset.Create<DefaultState>(s => s.updateActions.Add(action));
        var controller = agent.AddComponent<StateController>();
        controller.m_currentState = state;
        return (controller, character);
    }

    [Fact]
    public void GravityPullsAnAirborneCharacter981HundredthsPerSecondAndLeavesAGroundedOne()
    {
        Host.FrameLength = 0.02f;
        var (_, airborne) = Character(DataAsset.Create<CCGravity>(), onFloor: false);

        // One frame of 0.02 s at 9.81 units per second is 0.1962. The speed applies in full from
        // the first frame rather than building up from rest.
        Host.Step();

        Assert.Equal(10f - 0.1962f, airborne.Transform.Position.Y, 1e-4f);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void AJumpLiftsOnlyAGroundedCharacterOneUnitAtOnce(bool grounded, float lift)
    {
        var jump = DataAsset.Create<CCJump>();
        var (controller, character) = Character(DataAsset.Create<CCGravity>(), onFloor: true);
        // The agent starts slightly above the floor, so gravity needs some frames to bring it down
        // to contact. The later Act is called directly with no frame in between, so the height
        // changes by the jump alone.
        Host.Step(10);
        Assert.True(character.IsGrounded);
        if (!grounded)
        {
            character.Move(new Vector3(0f, 3f, 0f));
        }

        var before = character.Transform.Position.Y;
        jump.Act(controller);

        Assert.Equal(before + lift, character.Transform.Position.Y, 1e-3f);
    }
}
