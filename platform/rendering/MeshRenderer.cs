using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's transform, sub-mesh n with material slot n. Slots hold shared
/// materials until the renderer's materials are touched through <see cref="Materials"/> or
/// <see cref="Material"/>: then each slot gets this renderer's own copy (made once), so edits
/// change only this renderer. <see cref="SharedMaterials"/> and <see cref="SharedMaterial"/>
/// never copy. Slots beyond the mesh's sub-meshes are not drawn.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material?[] slots = [];
    private bool[] owned = [];

    public MeshRenderer() => RenderWorld.Add(this);

    public Mesh? Mesh { get; set; }

    /// <summary>The slots as they are, shared or owned; setting them drops this renderer's own copies.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])slots.Clone();
        set
        {
            slots = (Material?[])value.Clone();
            owned = new bool[slots.Length];
        }
    }

    public Material? SharedMaterial
    {
        get => slots.Length > 0 ? slots[0] : null;
        set => SetSlot(0, value, own: false);
    }

    /// <summary>This renderer's own copy of every slot, made on first use; setting takes the given materials as its own.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < slots.Length; i++)
            {
                OwnSlot(i);
            }

            return (Material?[])slots.Clone();
        }

        set
        {
            slots = (Material?[])value.Clone();
            owned = new bool[slots.Length];
            Array.Fill(owned, true);
        }
    }

    /// <summary>This renderer's own copy of slot 0 (null when there is no slot or it is empty).</summary>
    public Material? Material
    {
        get => slots.Length > 0 ? OwnSlot(0) : null;
        set => SetSlot(0, value, own: true);
    }

    public int MaterialCount => slots.Length;

    /// <summary>The renderer's bounds in world space (empty without a mesh).</summary>
    public BoundingBox Bounds => Mesh is null ? default : Mesh.Bounds.Transformed(Transform.WorldMatrix);

    /// <summary>The material that slot <paramref name="index"/> draws with, without making a copy.</summary>
    public Material? GetSharedMaterial(int index) => (uint)index < (uint)slots.Length ? slots[index] : null;

    /// <summary>This renderer's own copy of one slot, made on first use.</summary>
    public Material? GetMaterial(int index) => (uint)index < (uint)slots.Length ? OwnSlot(index) : throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {slots.Length} material slots.");

    /// <summary>True once the slot holds a material this renderer owns (a copy, or one given through <see cref="Materials"/>).</summary>
    public bool OwnsMaterial(int index) => (uint)index < (uint)owned.Length && owned[index];

    private Material? OwnSlot(int index)
    {
        if (!owned[index] && slots[index] is { } shared)
        {
            slots[index] = new Material(shared) { Name = shared.Name + " (Instance)" };
            owned[index] = true;
        }

        return slots[index];
    }

    private void SetSlot(int index, Material? material, bool own)
    {
        if (slots.Length <= index)
        {
            Array.Resize(ref slots, index + 1);
            Array.Resize(ref owned, index + 1);
        }

        slots[index] = material;
        owned[index] = own;
    }
}
