/*
 * Turns the text of a JSON action map into a filled ActionSet in one walk down the document. Read
 * parses the text and visits the maps, ReadMap reads a map's actions and then its bindings, and
 * ReadBinding ties each binding to an action found by name. A Place goes down with the elements:
 * it holds the position for messages and does the checked property reads. Bindings depend on their
 * order, so ReadMap keeps the open composite and its action in two locals that ReadBinding changes
 * by ref. The set is returned only after the whole walk, so a failure yields no partial set.
 */
using System.Text.Json;

namespace Platform.Input;

/// <summary>
/// Reads the JSON action-map format into an <see cref="ActionSet"/>. Only the known members are
/// read, into the runtime's own types; anything it cannot honour (an unknown control, action,
/// action type or composite, processors or interactions, a composite part out of place) stops
/// the reading with an <see cref="ActionMapException"/> that names the file and the place, such
/// as <c>maps[0] "Gameplay", bindings[2]</c>.
/// </summary>
internal static class ActionMapReader
{
    /// <summary>
    /// Deeper nesting makes Parse throw a JsonException, so it is reported like any other malformed
    /// text.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32 };

    public static ActionSet Read(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}" : "the text";
            throw new ActionMapException($"{source}: {where}: not valid JSON, so no input actions were made.");
        }

        // The elements are views into the document, so all reading has to end before it is
        // disposed.
        using (document)
        {
            var root = document.RootElement;
            var reader = new Place(source, "the file");
            reader.Expect(root, JsonValueKind.Object);
            // A missing, null or empty name falls back to the source: "input/player.json" gives
            // "player".
            var set = new ActionSet(reader.Text(root, "name", required: false) is { Length: > 0 } name ? name : Path.GetFileNameWithoutExtension(source), source);
            // The list itself is required here, while a map may leave out "actions" or "bindings".
            // An empty list passes and gives a set without maps.
            if (!root.TryGetProperty("maps", out var maps) || maps.ValueKind != JsonValueKind.Array)
            {
                throw reader.Fail("has no \"maps\" list");
            }

            var index = 0;
            foreach (var map in maps.EnumerateArray())
            {
                ReadMap(set, map, new Place(source, $"maps[{index++}]"));
            }

            return set;
        }
    }

    private static void ReadMap(ActionSet set, JsonElement element, Place place)
    {
        place.Expect(element, JsonValueKind.Object);
        var name = place.Text(element, "name", required: true);
        place = place.Named(name);
        // FindMap ignores case, so "gameplay" after "Gameplay" is refused; lookups by name would
        // only ever find the first.
        if (set.FindMap(name) is not null)
        {
            throw place.Fail("repeats the name of an earlier map");
        }

        var map = new ActionMap(set, name, place.Text(element, "id", required: false));
        var index = 0;
        // Actions are read before bindings, whatever their order in the JSON, because each binding
        // looks its action up in the map.
        foreach (var action in place.List(element, "actions"))
        {
            ReadAction(map, action, place.Then($"actions[{index++}]"));
        }

        index = 0;
        // These start empty for each map, so a part cannot join a composite left open by the map
        // before.
        ControlSource.TwoAxes? composite = null;
        InputAction? compositeAction = null;
        foreach (var binding in place.List(element, "bindings"))
        {
            ReadBinding(map, binding, place.Then($"bindings[{index++}]"), ref composite, ref compositeAction);
        }

        set.Add(map);
    }

    private static void ReadAction(ActionMap map, JsonElement element, Place place)
    {
        place.Expect(element, JsonValueKind.Object);
        var name = place.Text(element, "name", required: true);
        place = place.Named(name);
        if (map.FindAction(name) is not null)
        {
            throw place.Fail("repeats the name of an earlier action of the map");
        }

        var typeName = place.Text(element, "type", required: false);
        ActionType type;
        // Enum.TryParse also takes numeric text, so "1" would pass as Button without the digit
        // test; IsDefined refuses values outside the enum.
        if (typeName.Length == 0)
        {
            type = ActionType.Value;
        }
        else if (!Enum.TryParse(typeName, ignoreCase: true, out type) || !Enum.IsDefined(type) || char.IsDigit(typeName[0]))
        {
            throw place.Fail($"has the type '{typeName}', which is not one of Value, Button and PassThrough");
        }

        place.Unsupported(element, "processors");
        place.Unsupported(element, "interactions");
        // An explicit flag wins; without one the check is on for Value actions and off for Button
        // and PassThrough.
        var check = place.Flag(element, "initialStateCheck") ?? type == ActionType.Value;
        map.Add(new InputAction(map, name, place.Text(element, "id", required: false), type, place.Text(element, "expectedControlType", required: false), check));
    }

    /// <summary>
    /// The part flag is tested first, so an element with both flags counts as a part. A part fills
    /// a side of the open composite, a composite binding opens a new one, and a plain binding
    /// closes it.
    /// </summary>
    private static void ReadBinding(ActionMap map, JsonElement element, Place place, ref ControlSource.TwoAxes? composite, ref InputAction? compositeAction)
    {
        place.Expect(element, JsonValueKind.Object);
        var path = place.Text(element, "path", required: false).Trim();
        var actionName = place.Text(element, "action", required: false);
        var name = place.Text(element, "name", required: false);
        place.Unsupported(element, "processors");
        place.Unsupported(element, "interactions");

        if (place.Flag(element, "isPartOfComposite") == true)
        {
            if (composite is null || compositeAction is null)
            {
                throw place.Fail("is a part of a composite but follows no composite binding");
            }

            // A part may leave its action out, since it belongs to the composite's; a name that is
            // given must match, ignoring case.
            if (actionName.Length > 0 && !string.Equals(actionName, compositeAction.Name, StringComparison.OrdinalIgnoreCase))
            {
                throw place.Fail($"is a part of the composite of '{compositeAction.Name}' but names the action '{actionName}'");
            }

            var part = Resolve(path, place);
            // Part names ignore case, and a repeated part replaces the earlier one.
            switch (name.ToUpperInvariant())
            {
                case "UP":
                    composite.Up = part;
                    break;
                case "DOWN":
                    composite.Down = part;
                    break;
                case "LEFT":
                    composite.Left = part;
                    break;
                case "RIGHT":
                    composite.Right = part;
                    break;
                default:
                    throw place.Fail($"is the composite part '{name}'; a 2D composite has the parts up, down, left and right");
            }

            // The composite stays open here, so further parts can follow.
            return;
        }

        var action = FindBoundAction(map, actionName, place);
        if (place.Flag(element, "isComposite") == true)
        {
            // Only the text before a bracket decides the kind: in "2DVector(mode=1)" the bracket
            // is at index 8, leaving "2DVector".
            var kind = path.IndexOf('(', StringComparison.Ordinal) is var open and >= 0 ? path[..open] : path;
            if (!kind.Equals("2DVector", StringComparison.OrdinalIgnoreCase) && !kind.Equals("Dpad", StringComparison.OrdinalIgnoreCase))
            {
                throw place.Fail($"is a composite of the kind '{path}'; the composite known here is 2DVector");
            }

            composite = new ControlSource.TwoAxes();
            compositeAction = action;
            // The composite is bound while still without parts; the bindings that follow set them
            // on this same object.
            action.Bind(composite);
            return;
        }

        // A part that comes after a plain binding is refused, because nothing is open any more.
        composite = null;
        compositeAction = null;
        action.Bind(Resolve(path, place));
    }

    private static InputAction FindBoundAction(ActionMap map, string actionName, Place place)
    {
        if (actionName.Length == 0)
        {
            throw place.Fail("names no action");
        }

        return map.FindAction(actionName) ?? throw place.Fail($"names the action '{actionName}', which the map does not have");
    }

    private static ControlSource Resolve(string path, Place place)
    {
        if (path.Length == 0)
        {
            throw place.Fail("has no control path");
        }

        // The problem text from TryResolve becomes the middle of the message, after the place.
        return ControlPaths.TryResolve(path, out var source, out var problem) ? source : throw place.Fail(problem);
    }

    /// <summary>Where in the file the reader is, for messages.</summary>
    private readonly struct Place(string source, string where)
    {
        /// <summary>
        /// Returns a new value and leaves this one alone, so sibling elements each extend the same
        /// parent position.
        /// </summary>
        public Place Then(string step) => new(source, $"{where}, {step}");

        public Place Named(string name) => new(source, $"{where} \"{name}\"");

        /// <summary>
        /// Builds the exception without throwing it, so callers can write throw inside expressions.
        /// The problem must read on from the place, as in "has no control path".
        /// </summary>
        public ActionMapException Fail(string problem) => new($"{source}: {where}: {problem}, so no input actions were made.");

        public void Expect(JsonElement element, JsonValueKind kind)
        {
            if (element.ValueKind != kind)
            {
                throw Fail($"is {Describe(element.ValueKind)} where {Describe(kind)} belongs");
            }
        }

        /// <summary>
        /// Missing and null count alike: an error when required, otherwise "". Required text of
        /// only spaces is refused, but accepted text is returned untrimmed. The element must be an
        /// object, or TryGetProperty throws.
        /// </summary>
        public string Text(JsonElement element, string property, bool required)
        {
            if (!element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
            {
                return required ? throw Fail($"has no \"{property}\"") : "";
            }

            if (value.ValueKind != JsonValueKind.String)
            {
                throw Fail($"has a \"{property}\" that is {Describe(value.ValueKind)}, not text");
            }

            var text = value.GetString() ?? "";
            return required && text.Trim().Length == 0 ? throw Fail($"has an empty \"{property}\"") : text;
        }

        /// <summary>
        /// Null means not given, which leaves the default to the caller; the text "true" is
        /// refused.
        /// </summary>
        public bool? Flag(JsonElement element, string property)
        {
            if (!element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail($"has a \"{property}\" that is {Describe(value.ValueKind)}, not true or false"),
            };
        }

        public IEnumerable<JsonElement> List(JsonElement element, string property)
        {
            if (!element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
            {
                return [];
            }

            // This runs when List is called, not at the first step of the loop, since the method
            // is no iterator.
            Expect(value, JsonValueKind.Array);
            return value.EnumerateArray();
        }

        /// <summary>Processors and interactions change what an action reports; they are refused rather than ignored.</summary>
        public void Unsupported(JsonElement element, string property)
        {
            // Empty or blank text asks for nothing and passes; a value that is not text already
            // fails in Text.
            var text = Text(element, property, required: false);
            if (text.Trim().Length > 0)
            {
                throw Fail($"asks for the {property} '{text}', which are not supported here");
            }
        }

        private static string Describe(JsonValueKind kind) => kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "true or false",
            _ => "empty",
        };
    }
}
