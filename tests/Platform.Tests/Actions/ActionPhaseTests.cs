/*
 * Drives the actions of the game's map with injected input and checks which callbacks arrive, in
 * which order and with which values. A test subscribes Record, changes the input through
 * Host.Injector, and calls Host.Step to let the actions see the change; Record turns each callback
 * into a line of text in a shared list. The scripted test does this frame by frame, with Rejoin
 * and Apply interpreting the steps. xUnit creates a new instance for each test case, so the action
 * set and the list start fresh.
 */
using System.Globalization;
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Actions;

/// <summary>The callbacks of the game's actions as the input changes frame by frame.</summary>
public sealed class ActionPhaseTests : RuntimeTest
{
    /// <summary>
    /// The keys that a "keys" step lifts before it holds its own. A key used in a script but
    /// missing here would stay down until "rest".
    /// </summary>
    private static readonly Key[] UsedKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space];
    private readonly ActionSet set = ActionSet.FromJson(ActionMaps.Game, ActionMaps.Source)!;
    private readonly List<string> heard = [];

    /// <summary>
    /// Frames separated by ';', each a list of steps applied before the frame is stepped: "on" and
    /// "off" enable and disable the action, "stick x,y" pushes the left stick, "keys W D" holds
    /// exactly those keys, "mouse" holds the left button, "rest" lets everything go.
    /// </summary>
    [Theory]
    [InlineData("Movement", "on; stick 0.5,-0.5; stick 0.5,-0.5; rest", "Started 0.5,-0.5|Performed 0.5,-0.5|Canceled 0,0")]
    [InlineData("Movement", "on; stick 0.2,0; stick 0.6,0.8; rest", "Started 0.2,0|Performed 0.2,0|Performed 0.6,0.8|Canceled 0,0")]
    [InlineData("Movement", "on; keys W; keys W D; keys D; rest", "Started 0,1|Performed 0,1|Performed 0.707,0.707|Performed 1,0|Canceled 0,0")]
    [InlineData("Movement", "on; keys A D; keys W S; rest", "")]
    [InlineData("Movement", "on; keys S, stick 0.3,0.4; rest", "Started 0,-1|Performed 0,-1|Canceled 0,0")]
    [InlineData("Movement", "on; stick 0.3,0; off; rest", "Started 0.3,0|Performed 0.3,0|Canceled 0,0")]
    [InlineData("Movement", "stick 0,1; on; rest", "Started 0,1|Performed 0,1|Canceled 0,0")]
    [InlineData("Movement", "stick 0,1; rest; rest", "")]
    [InlineData("Jump", "on; keys Space; keys Space; rest; mouse; rest", "Started 1,0|Performed 1,0|Canceled 0,0|Started 1,0|Performed 1,0|Canceled 0,0")]
    [InlineData("Jump", "keys Space; on; rest; keys Space", "Started 1,0|Performed 1,0")]
    [InlineData("Jump", "on; keys Space, mouse; keys Space; rest", "Started 1,0|Performed 1,0|Canceled 0,0")]
    public void CallbacksFollowTheControlsFromStartToCancelOnRelease(string actionName, string script, string expected)
    {
        var action = set["Gameplay"][actionName];
        // All three events go to one recorder, so the list also shows their order relative to each
        // other.
        action.Started += Record;
        action.Performed += Record;
        action.Canceled += Record;

        foreach (var frame in script.Split(';', StringSplitOptions.TrimEntries))
        {
            // Commas separate steps but also the two numbers of a stick step, so "keys S, stick
            // 0.3,0.4" first splits into three parts and Rejoin brings it back to two steps.
            foreach (var step in frame.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Aggregate(new List<string>(), Rejoin))
            {
                Apply(action, step);
            }

            // One step per frame, after all its changes: keys and stick set in the same frame are
            // seen together, as in the row that expects only the keys' 0,-1.
            Host.Step();
        }

        // Compares the whole sequence, so a repeated, missing or reordered callback fails the row.
        // Movement starts when enabled with the stick already pushed, while Jump waits for a new
        // press, in line with their initialStateCheck values in the map.
        Assert.Equal(expected, string.Join('|', heard));
    }

    [Fact]
    public void TheValueReadsWhileHeldAndAnActionAtRestOrOffReadsZero()
    {
        var movement = set["Gameplay"]["Movement"];
        var jump = set["Gameplay"]["Jump"];
        // Enabled before Space goes down, because a Jump key already held at enabling does not
        // start the action.
        set.Enable();
        Host.Injector.SetLeftStick(new Vector2(0.5f, -0.5f));
        Host.Injector.Hold(Key.Space);
        Host.Step();

        Assert.Equal(new Vector2(0.5f, -0.5f), movement.ReadVector2());
        Assert.Equal((true, ActionPhase.Performed), (jump.IsPressed(), jump.Phase));
        Assert.True(set["Gameplay"].Enabled);

        // No frame is stepped after this and the input is still held, so the zeros below come from
        // disabling alone.
        set.Disable();
        Assert.Equal((Vector2.Zero, false, ActionPhase.Disabled), (movement.ReadVector2(), jump.IsPressed(), movement.Phase));
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOthersStillHear()
    {
        var movement = set["Gameplay"]["Movement"];
        // Subscribed ahead of Record: a plain delegate call would stop at this exception and
        // Record would hear nothing.
        movement.Performed += _ => throw new InvalidOperationException("handler broke");
        movement.Performed += Record;
        movement.Enable();

        Host.Injector.SetLeftStick(Vector2.UnitY);
        Host.Step();

        Assert.Equal(["Performed 0,1"], heard);
        Assert.Contains(Log.Errors, e => e.Contains("handler broke", StringComparison.Ordinal) && e.Contains("'Gameplay/Movement'", StringComparison.Ordinal));
    }

    [Fact]
    public void AResetTurnsEveryActionOffWithoutCallbacks()
    {
        var movement = set["Gameplay"]["Movement"];
        movement.Canceled += Record;
        movement.Enable();
        Host.Injector.SetLeftStick(Vector2.UnitY);
        // Makes the action active first, so that a cancel would be due; switching it off with
        // Disable does raise Canceled, as the scripted "off" row shows.
        Host.Step();

        Platform.Hosting.Runtime.Reset();

        Assert.Equal((false, ActionPhase.Disabled), (movement.Enabled, movement.Phase));
        Assert.Empty(heard);
    }

    /// <summary>
    /// Folds the parts into the list it is given and returns that same list, as Aggregate expects.
    /// </summary>
    private static List<string> Rejoin(List<string> steps, string part)
    {
        // "stick 0.5,-0.5" was split at its comma: a bare number continues the step before it.
        if (steps.Count > 0 && float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            steps[^1] += "," + part;
        }
        else
        {
            steps.Add(part);
        }

        return steps;
    }

    private void Apply(InputAction action, string step)
    {
        var words = step.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "on":
                action.Enable();
                break;
            case "off":
                action.Disable();
                break;
            case "stick":
                // Rejoin has made the second word "x,y" without a space, even if the script had
                // one after the comma.
                var xy = words[1].Split(',');
                Host.Injector.SetLeftStick(new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)));
                break;
            case "keys":
                // Lifting first makes the step absolute: "keys D" after "keys W D" releases W.
                // Stick and mouse keep their state.
                foreach (var key in UsedKeys)
                {
                    Host.Injector.Lift(key);
                }

                foreach (var key in words.Skip(1))
                {
                    // Enum.Parse is case-sensitive and throws on a name that Key lacks, so a
                    // mistyped key fails the test.
                    Host.Injector.Hold(Enum.Parse<Key>(key));
                }

                break;
            case "mouse":
                Host.Injector.Press(10, 10);
                break;
            default:
                Host.Injector.ReleaseAll();
                break;
        }
    }

    private void Record(ActionContext context)
    {
        // Buttons are read as vectors too, which is why a pressed Jump is recorded as 1,0.
        var v = context.ReadVector2();
        // Rounds to at most three decimals, so the W and D diagonal reads 0.707,0.707, and the
        // invariant culture keeps the decimal point on every machine.
        heard.Add(string.Create(CultureInfo.InvariantCulture, $"{context.Phase} {v.X:0.###},{v.Y:0.###}"));
    }
}
