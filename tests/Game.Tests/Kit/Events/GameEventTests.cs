/*
 * Checks how a game event calls its listeners: in what order, what a change to the list during a
 * raise does, where nested raises stop, and when a delayed listener answers. Both helpers build a
 * listener on the one event the test instance owns; xunit makes a new instance for each case, so
 * neither the event nor the recorded calls carry over. Immediate listeners write their names to a
 * shared list, while delayed ones write the game time of each response, to be compared with the
 * time of the raise.
 */
using Game.Kit.Events;
using Game.Kit.Values;
using Platform.Frame;
using Platform.Objects;
using Platform.Tests;

namespace Game.Tests.Kit.Events;

public class GameEventTests : RuntimeTest
{
    private readonly GameEvent gameEvent = DataAsset.Create<GameEvent>();
    private readonly List<string> calls = [];

    /// <summary>
    /// The listener is switched off while its event and response are filled in, because it joins
    /// the event on being enabled. The order in which enabled listeners are built is thus the order
    /// of registration.
    /// </summary>
    private GameEventListener Listener(string name, bool enabled = true)
    {
        var listener = new SceneObject(name).AddComponent<GameEventListener>();
        listener.Enabled = false;
        listener._gameEvent = gameEvent;
        listener._response = () => calls.Add(name);
        listener.Enabled = enabled;
        return listener;
    }

    [Fact]
    public void AListenerRegisteredTwiceIsCalledOnceAndAnEventWithoutListenersDoesNothing()
    {
        gameEvent.RaiseEvent();

        var a = Listener("A");
        gameEvent.RegisterListener(a);
        gameEvent.RaiseEvent();

        Assert.Equal(["A"], calls);
    }

    /// <summary>
    /// A change reads as actor, verb, target. Disabling takes a listener out and moves the later
    /// ones down: when A at index 0 removes itself, C stands at index 1 and B is passed over; when
    /// B removes A, the walk ends before C. D, enabled late, joins at the end and is still reached.
    /// </summary>
    public static TheoryData<string, string[]> DuringTheRaise => new()
    {
        { "nothing", ["A", "B", "C"] },
        { "A disables A", ["A", "C"] },
        { "A disables B", ["A", "C"] },
        { "B disables A", ["A", "B"] },
        { "A disables C", ["A", "B"] },
        { "A enables D", ["A", "B", "C", "D"] },
        { "A raises again", ["A", "A", "B", "C", "B", "C"] },
    };

    /// <summary>The walk goes by index and reads the count before each step, so what the responses change shows in the same raise.</summary>
    [Theory]
    [MemberData(nameof(DuringTheRaise))]
    public void ListenersAreCalledInRegistrationOrderAsTheListStandsAtEachStep(string change, string[] expected)
    {
        var listeners = new Dictionary<string, GameEventListener>
        {
            ["A"] = Listener("A"),
            ["B"] = Listener("B"),
            ["C"] = Listener("C"),
            ["D"] = Listener("D", enabled: false),
        };
        var parts = change.Split(' ');
        if (parts.Length == 3)
        {
            var actor = listeners[parts[0]];
            var done = false;
            var respond = actor._response!;
            actor._response = () =>
            {
                respond();
                if (done)
                {
                    return;
                }

                // Set before the action, so the actor acts once. In "A raises again" the inner
                // raise calls A a second time, which returns early: A, then A B C from the inner
                // walk, then B C from the outer one.
                done = true;
                switch (parts[1])
                {
                    case "disables":
                        listeners[parts[2]].Enabled = false;
                        break;
                    case "enables":
                        listeners[parts[2]].Enabled = true;
                        break;
                    default:
                        gameEvent.RaiseEvent();
                        break;
                }
            };
        }

        gameEvent.RaiseEvent();

        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// A answers before B, so each level records A and goes deeper before B is reached, and the Bs
    /// come as the levels unwind. That makes MaxDepth calls of each.
    /// </summary>
    [Fact]
    public void AResponseThatAlwaysRaisesTheSameEventStopsNestingWithOneWarning()
    {
        gameEvent.Name = "Door opened";
        var listener = Listener("A");
        listener._response = () =>
        {
            calls.Add("A");
            gameEvent.RaiseEvent();
        };
        Listener("B");

        gameEvent.RaiseEvent();

        Assert.Equal(NestingGuard.MaxDepth * 2, calls.Count);
        Assert.Equal(NestingGuard.MaxDepth, calls.Count(c => c == "B"));
        Assert.Contains(gameEvent.Name, Assert.Single(Log.WarningLines()), StringComparison.Ordinal);

        // The guard unwinds: the next raise nests as deep again.
        calls.Clear();
        gameEvent.RaiseEvent();
        Assert.Equal(NestingGuard.MaxDepth * 2, calls.Count);
    }

    private DelayedGameEventListener Delayed(float delay, List<float> responses)
    {
        var listener = new SceneObject("delayed").AddComponent<DelayedGameEventListener>();
        listener.Enabled = false;
        listener._gameEvent = gameEvent;
        listener.delayInSeconds = DataAsset.Create<FloatValueSO>(d => d.m_value = delay);
        listener._response = () => responses.Add(Time.Elapsed);
        listener.Enabled = true;
        return listener;
    }

    [Fact]
    public void EachRaiseWaitsItsOwnDelayReadAtTheRaise()
    {
        var responses = new List<float>();
        var listener = Delayed(2f, responses);
        Host.Step();

        var firstRaise = Time.Elapsed;
        gameEvent.RaiseEvent();
        Host.StepSeconds(1f);
        var secondRaise = Time.Elapsed;
        gameEvent.RaiseEvent();
        // Changed while both waits are pending. The steps end 3.5 s after the first raise and 2.5
        // s after the second, so both responses come only if each wait kept the 2 s it started
        // with.
        listener.delayInSeconds.Value = 10f;
        Host.StepSeconds(2.5f);

        Assert.Equal(2, responses.Count);
        Assert.Equal(firstRaise + 2f, responses[0], 0.02f);
        Assert.Equal(secondRaise + 2f, responses[1], 0.02f);
    }

    [Fact]
    public void ADelayOfZeroAnswersOnALaterFrameNeverInsideTheRaise()
    {
        var responses = new List<float>();
        Delayed(0f, responses);
        Host.Step();

        gameEvent.RaiseEvent();
        Assert.Empty(responses);
        Host.Step();

        Assert.Single(responses);
    }

    /// <summary>
    /// The number is the count of responses after 3 s of steps against a delay of 1 s. The delay
    /// runs on game time, so a time scale of 0 holds it for good.
    /// </summary>
    public static TheoryData<string, int> WhileWaiting => new()
    {
        { "nothing", 1 },
        { "the component is disabled", 1 },
        { "the time scale is 0", 0 },
        { "the object is deactivated", 0 },
    };

    /// <summary>Only the object going away ends a wait; a disabled listener still answers a raise it heard.</summary>
    [Theory]
    [MemberData(nameof(WhileWaiting))]
    public void APendingResponseComesUnlessTimeStandsOrTheObjectGoes(string change, int expected)
    {
        var responses = new List<float>();
        var listener = Delayed(1f, responses);
        Host.Step();
        gameEvent.RaiseEvent();

        switch (change)
        {
            case "the component is disabled":
                listener.Enabled = false;
                break;
            case "the time scale is 0":
                Time.TimeScale = 0f;
                break;
            case "the object is deactivated":
                listener.Object.SetActive(false);
                break;
        }

        Host.StepSeconds(3f);

        Assert.Equal(expected, responses.Count);
    }
}
