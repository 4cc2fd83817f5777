/*
 * Checks how an input map in JSON becomes an ActionSet, and how it is refused. FromJson takes the
 * text and a source name, while Load takes a path and uses it as the source. A bad map does not
 * throw: the result is null and the log gets one error that names the source and the place. The
 * JSON comes from the helpers of ActionMaps, which build a map around the one binding list a case
 * is about.
 */
using Platform.Input;
using static Platform.Tests.Actions.ActionMaps;

namespace Platform.Tests.Actions;

public sealed class ActionMapReadingTests : RuntimeTest
{
    [Fact]
    public void TheGamesMapGivesItsMapsActionsAndBindings()
    {
        var set = ActionSet.FromJson(Game, Source)!;

        Assert.Equal("GameInput", set.Name);
        // The indexers go by name, first the map and then the action, while FindAction takes a
        // path or a bare action name.
        var movement = set["Gameplay"]["Movement"];
        Assert.Equal(
            ("Gameplay/Movement", "f287ff50-216a-4822-a850-defe22ed305f", ActionType.Value, "Vector2", true, 2),
            (movement.FullName, movement.Id, movement.Type, movement.ExpectedControlType, movement.InitialStateCheck, movement.BindingCount));
        // Found in lower case although the map spells it with capitals, so names are matched
        // without regard to case.
        var jump = set.FindAction("gameplay/jump")!;
        Assert.Equal((ActionType.Button, false, 2), (jump.Type, jump.InitialStateCheck, jump.BindingCount));
        Assert.Same(movement, set.FindAction("Movement"));
        // Reading a map does not switch its actions on.
        Assert.Equal(ActionPhase.Disabled, movement.Phase);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AskingForAMapOrActionTheSetLacksNamesWhatItHas()
    {
        var set = ActionSet.FromJson(Game, Source)!;

        // The indexers throw and list the names that do exist, while FindAction answers an unknown
        // path with null. A caller picks one by whether the name may be missing.
        var map = Assert.Throws<KeyNotFoundException>(() => set["Menu"]);
        var action = Assert.Throws<KeyNotFoundException>(() => set["Gameplay"]["Fire"]);

        Assert.Contains("'Gameplay'", map.Message, StringComparison.Ordinal);
        Assert.Contains("'Movement', 'Jump'", action.Message, StringComparison.Ordinal);
        Assert.Null(set.FindAction("Menu/Fire"));
    }

    /// <summary>
    /// Pairs a faulty map with a piece of the error it must give. Places are counted from 0, and
    /// parts of a composite count as bindings of their own. In the case with Composite, a plain
    /// binding and then Part, the plain binding at 1 closes the composite, so the part at 2 belongs
    /// to none. Map names that differ only in case, "A" and "a", count as repeated.
    /// </summary>
    public static TheoryData<string, string> BadMaps => new()
    {
        { """{ "maps": [ { "name": "Gameplay", """, "line 1, position" },
        { "[]", "the file: is a list where an object belongs" },
        { """{ "name": "GameInput" }""", "the file: has no \"maps\" list" },
        { """{ "maps": [ { "actions": [] } ] }""", "maps[0]: has no \"name\"" },
        { """{ "maps": [ { "name": 7 } ] }""", "maps[0]: has a \"name\" that is a number, not text" },
        { """{ "maps": [ { "name": "A" }, { "name": "a" } ] }""", "maps[1] \"a\": repeats the name of an earlier map" },
        { """{ "maps": [ { "name": "Gameplay", "actions": [ { "name": "Move", "type": "Toggle" } ] } ] }""", "maps[0] \"Gameplay\", actions[0] \"Move\": has the type 'Toggle'" },
        { """{ "maps": [ { "name": "Gameplay", "actions": [ { "name": "Move", "processors": "normalize" } ] } ] }""", "actions[0] \"Move\": asks for the processors 'normalize'" },
        { """{ "maps": [ { "name": "Gameplay", "actions": [ { "name": "Move", "initialStateCheck": "yes" } ] } ] }""", "has a \"initialStateCheck\" that is text, not true or false" },
        { WithBindings(Binding("<Keyboard>/foo")), "maps[0] \"Gameplay\", bindings[0]: '<Keyboard>/foo' names no control of the Keyboard" },
        { WithBindings(Binding("<Gamepad>/leftStick") + "," + Binding("<Joystick>/trigger")), "bindings[1]: '<Joystick>/trigger' names the device 'Joystick'" },
        { WithBindings(Binding("leftStick")), "bindings[0]: 'leftStick' is not a control path" },
        { WithBindings(Binding("")), "bindings[0]: has no control path" },
        { WithBindings(Binding("<Keyboard>/")), "bindings[0]: '<Keyboard>/' is not a control path" },
        { WithBindings(Binding("<Keyboard>/w", action: "Fly")), "bindings[0]: names the action 'Fly', which the map does not have" },
        { WithBindings(Binding("<Keyboard>/w", action: "")), "bindings[0]: names no action" },
        { WithBindings(Part("up", "<Keyboard>/w")), "bindings[0]: is a part of a composite but follows no composite binding" },
        { WithBindings(Composite() + "," + Binding("<Keyboard>/q") + "," + Part("up", "<Keyboard>/w")), "bindings[2]: is a part of a composite but follows no composite binding" },
        { WithBindings(Composite() + "," + Part("forward", "<Keyboard>/w")), "bindings[1]: is the composite part 'forward'" },
        { WithBindings(Composite() + "," + Part("up", "<Keyboard>/nope")), "bindings[1]: '<Keyboard>/nope' names no control" },
        { WithBindings(Composite() + "," + Part("up", "<Keyboard>/w", action: "Jump")), "bindings[1]: is a part of the composite of 'Movement' but names the action 'Jump'" },
        { WithBindings(Composite("1DAxis")), "bindings[0]: is a composite of the kind '1DAxis'" },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void ABadMapGivesOneErrorNamingTheFileAndThePlaceAndNoActions(string json, string expected)
    {
        var set = ActionSet.FromJson(json, Source);

        Assert.Null(set);
        // Exactly one error, even though a fault could upset later steps: reading stops at the
        // first one.
        var error = Assert.Single(Log.Errors);
        // The message has three checked pieces: the source in front, the place and fault in the
        // middle, and the consequence at the end.
        Assert.StartsWith(Source + ": ", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.EndsWith("so no input actions were made.", error, StringComparison.Ordinal);
    }

    // A keyboard path, the key it names, and a key next to it that it must not read.
    [Theory]
    [InlineData("<Keyboard>/9", Key.Digit9, Key.Digit8)]
    [InlineData("<Keyboard>/0", Key.Digit0, Key.Digit1)]
    [InlineData("<keyboard>/UPARROW", Key.Up, Key.Down)]
    public void AKeyboardPathReadsTheKeyItNamesAndNoOther(string path, Key named, Key neighbour)
    {
        // The problem text serves as the assertion message, so a path that fails to resolve
        // reports its own reason.
        Assert.True(ControlPaths.TryResolve(path, out var source, out var problem), problem);

        Host.Injector.Hold(neighbour);
        Host.Step();
        // Read while only the neighbouring key is down. This catches a path that resolves to the
        // wrong key, such as one digit off.
        var withNeighbour = source.Read();
        Host.Injector.Hold(named);
        Host.Step();

        // A key reads as a vector, zero while up and (1, 0) while held, so it has the same form as
        // a stick.
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.UnitX), (withNeighbour, source.Read()));
    }

    [Fact]
    public void AMapFileThatIsMissingGivesOneErrorNamingIt()
    {
        var path = Path.Combine(DataDirectory, "missing.inputactions");

        // A missing file is reported like a bad one, with null and an error, and no exception
        // reaches the caller.
        Assert.Null(ActionSet.Load(path));

        Assert.Contains(path, Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("endless")]
    [InlineData("directory")]
    public void AMapFileThatIsNotARegularFileIsNotReadAndGivesOneErrorNamingIt(string kind)
    {
        var path = Path.Combine(DataDirectory, "GameInput.inputactions");
        // Puts something other than a regular file at the path. Opening a fifo that has no writer
        // blocks, so the kind has to be checked before reading, or the test would hang instead of
        // failing.
        Storage.SpecialFiles.Make(kind, path);

        Assert.Null(ActionSet.Load(path));

        Assert.Contains(path, Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AMapFileIsReadWithItsPathAsTheSource()
    {
        var path = Path.Combine(DataDirectory, "GameInput.inputactions");
        File.WriteAllText(path, Game);

        var set = ActionSet.Load(path)!;

        // The source is the path given to Load, which is what lets later errors name the file.
        Assert.Equal(path, set.Source);
        Assert.Equal("Movement", set.Maps[0].Actions[0].Name);
    }
}
