using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// Draws a mesh reshaped by the weights of its blend shapes: each vertex is the base vertex plus
/// every shape's move times its weight / 100 (0 is the base shape, 100 the whole shape, other
/// values scale or extrapolate). It draws through the <see cref="MeshRenderer"/> of its object
/// (added when missing), which gets this renderer's own copy of the mesh; the copy is reshaped
/// whenever a weight changes, and the shared mesh is never changed.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private Mesh? sharedMesh;
    private Mesh? blended;
    private float[] weights = [];

    /// <summary>The mesh with its blend shapes; setting it puts every weight back to 0.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            weights = new float[value?.BlendShapeCount ?? 0];
            blended = value is null ? null : CopyOf(value);
            Renderer.Mesh = blended;
        }
    }

    /// <summary>The renderer that draws the reshaped copy.</summary>
    public MeshRenderer Renderer => Object.GetComponent<MeshRenderer>() ?? Object.AddComponent<MeshRenderer>();

    /// <summary>The mesh as drawn now (null without a shared mesh).</summary>
    public Mesh? BlendedMesh => blended;

    /// <summary>A shape's weight; 0 with an error in the log for an index the mesh does not have.</summary>
    public float GetBlendShapeWeight(int index) => Has(index) ? weights[index] : 0f;

    /// <summary>Sets a shape's weight and reshapes the drawn mesh; an index the mesh does not have, or a weight that is not a number, is refused with an error in the log.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (!Has(index))
        {
            return;
        }

        if (!float.IsFinite(weight))
        {
            Log.Error($"Blend shape {index} of '{Name}' cannot take the weight {weight}; it keeps {weights[index]}.");
            return;
        }

        if (weights[index] == weight)
        {
            return;
        }

        weights[index] = weight;
        Reshape();
    }

    private static Mesh CopyOf(Mesh source)
    {
        var copy = new Mesh($"{source.Name} (blended)")
        {
            Vertices = (Vector3[])source.Vertices.Clone(),
            Normals = source.Normals,
            Uvs = source.Uvs,
            Colors = source.Colors,
        };
        copy.SetTriangles(source.Triangles, [.. source.SubMeshes]);
        return copy;
    }

    private bool Has(int index)
    {
        if ((uint)index < (uint)weights.Length)
        {
            return true;
        }

        Log.Error($"'{Name}' has no blend shape {index}: its mesh has {weights.Length}.");
        return false;
    }

    /// <summary>Writes the blended positions into the drawn copy in place, so a running weight tween allocates nothing.</summary>
    private void Reshape()
    {
        var source = sharedMesh!.Vertices;
        if (blended!.VertexCount != source.Length)
        {
            // The shared mesh was rebuilt since it was set: draw a fresh copy of it.
            blended = CopyOf(sharedMesh);
            Renderer.Mesh = blended;
        }

        var target = blended.Vertices;
        source.CopyTo(target, 0);
        for (var shape = 0; shape < weights.Length; shape++)
        {
            var weight = weights[shape] / 100f;
            if (weight == 0f)
            {
                continue;
            }

            var deltas = sharedMesh.GetBlendShape(shape).VertexDeltas;
            for (var v = 0; v < target.Length && v < deltas.Length; v++)
            {
                target[v] += deltas[v] * weight;
            }
        }

        blended.RecalculateBounds();
    }
}
