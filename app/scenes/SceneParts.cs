/*
 * Creates the objects, colliders, meshes and materials that scenes are assembled from, and keeps
 * no state between calls. Compose merges shapes into one mesh, placing them with matrices such as
 * those from At and Turned; Solid then puts a mesh on a new object, and Box adds a collider to an
 * existing one.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace App.Scenes;

/// <summary>Small builders for lit scene objects, shared by the scenes of the build.</summary>
public static class SceneParts
{
    /// <summary>An object with a mesh and one material per sub-mesh, placed under a parent.</summary>
    public static MeshRenderer Solid(string name, SceneObject? parent, Mesh mesh, Vector3 localPosition, params Material[] materials)
    {
        var target = new SceneObject(name, parent);
        target.Transform.LocalPosition = localPosition;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Order matters: the first material goes with the first sub-mesh, and so on.
        renderer.SharedMaterials = materials;
        return renderer;
    }

    public static SceneObject Empty(string name, SceneObject? parent, Vector3 localPosition, Vector3 localEuler = default)
    {
        var target = new SceneObject(name, parent);
        target.Transform.LocalPosition = localPosition;
        target.Transform.LocalEulerAngles = localEuler;
        return target;
    }

    public static BoxCollider Box(SceneObject target, Vector3 size, Vector3 center = default, bool trigger = false)
    {
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>A mesh built from several shapes, each placed by its own matrix.</summary>
    public static Mesh Compose(string name, params (Matrix4x4 Placement, Action<MeshBuilder> Add)[] parts)
    {
        var builder = new MeshBuilder();
        foreach (var (placement, add) in parts)
        {
            // One builder serves all parts, so the matrix is set before each shape is added;
            // otherwise the previous part's placement would carry over.
            builder.Placement = placement;
            add(builder);
        }

        return builder.ToMesh(name);
    }

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// System.Numerics applies the left matrix first, so a shape turns about its own origin and
    /// then moves. For a half-turn about Y and position (2, 0, 0), the origin lands at (2, 0, 0);
    /// in the reverse order it would land at (-2, 0, 0).
    /// </summary>
    public static Matrix4x4 Turned(Vector3 euler, Vector3 position) =>
        Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler)) * Matrix4x4.CreateTranslation(position);

    public static Material Paint(string name, Rgba colour) => Material.Lit(colour, name);

    /// <summary>
    /// Unreadable text gives magenta rather than an exception, so a typo shows up in the picture.
    /// </summary>
    public static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var colour) ? colour : Rgba.Magenta;
}
