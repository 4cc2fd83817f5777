/*
 * Turns a one-line description into a scene object with one collider, for the physics tests.
 * Create splits the text on spaces, reads the kind and position from the first two words, gathers
 * the rest as key and value pairs, then applies them to the object and to the collider. Numbers
 * are parsed with the invariant culture, so descriptions mean the same on any machine.
 */
using System.Globalization;
using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>
/// Builds a scene object with one collider from a short description, so that test tables read as
/// geometry: "box 1,0,0 size 2,1,1 turn 0,45,0", "sphere 0,2,0 r 0.5 trigger",
/// "capsule 0,0,0 r 0.5 h 3 axis x scale 2,2,2 layer 8 name Wall".
/// </summary>
public static class ShapeBuilder
{
    /// <summary>
    /// Kind and position are required and come first; the other words may follow in any order.
    /// Without a name the object is called after its kind, such as "box". An unknown kind throws.
    /// </summary>
    public static Collider Create(string description)
    {
        var words = description.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var kind = words[0];
        var target = new SceneObject(kind);
        // A vector must be written without spaces, since the description is split on them.
        target.Transform.Position = ParseVector(words[1]);
        var settings = new Dictionary<string, string>();
        var trigger = false;
        for (var i = 2; i < words.Length; i++)
        {
            // The one word that takes no value, so it must be caught before the pair handling
            // below consumes the word after it.
            if (words[i] == "trigger")
            {
                trigger = true;
                continue;
            }

            // The increment also steps past the value: in "r 0.5 h 3", i goes from r to 0.5 here
            // and the loop moves on to h. A repeated key keeps its last value, and a key that is
            // not read below has no effect.
            settings[words[i]] = words[++i];
        }

        if (settings.TryGetValue("name", out var name))
        {
            target.Name = name;
        }

        if (settings.TryGetValue("turn", out var turn))
        {
            target.Transform.EulerAngles = ParseVector(turn);
        }

        if (settings.TryGetValue("scale", out var scale))
        {
            target.Transform.LocalScale = ParseVector(scale);
        }

        if (settings.TryGetValue("layer", out var layer))
        {
            target.Layer = int.Parse(layer, CultureInfo.InvariantCulture);
        }

        Collider collider = kind switch
        {
            "box" => target.AddComponent<BoxCollider>(),
            "sphere" => target.AddComponent<SphereCollider>(),
            "capsule" => target.AddComponent<CapsuleCollider>(),
            _ => throw new ArgumentException($"Unknown shape '{kind}'.", nameof(description)),
        };
        collider.IsTrigger = trigger;
        switch (collider)
        {
            // Matches only when a size is given; otherwise the box keeps the size it was created
            // with. Spheres and capsules are always assigned, from the text or the fallbacks.
            case BoxCollider box when settings.TryGetValue("size", out var size):
                box.Size = ParseVector(size);
                break;
            case SphereCollider sphere:
                sphere.Radius = Number(settings, "r", 0.5f);
                break;
            case CapsuleCollider capsule:
                capsule.Radius = Number(settings, "r", 0.5f);
                capsule.Height = Number(settings, "h", 2f);
                // Case is ignored, so "axis x" selects the X member.
                capsule.Axis = settings.TryGetValue("axis", out var axis) ? Enum.Parse<CapsuleAxis>(axis, ignoreCase: true) : CapsuleAxis.Y;
                break;
        }

        return collider;
    }

    /// <summary>
    /// Needs at least three comma-separated numbers; fewer throw an index error.
    /// </summary>
    public static Vector3 ParseVector(string text)
    {
        var parts = text.Split(',');
        return new Vector3(Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
    }

    private static float Number(Dictionary<string, string> settings, string key, float fallback) =>
        settings.TryGetValue(key, out var text) ? Parse(text) : fallback;

    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
