/*
 * Checks when a renderer with several material slots works on its own copies and when on the
 * shared materials. Reading Materials or Material copies and makes the renderer the owner, while
 * SharedMaterials, SharedMaterial and GetSharedMaterial hand out what the slot holds now. Most
 * tests build wheels through Wheel, edit by one route, then look through the shared accessors and
 * OwnsMaterial to see who was affected.
 */
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class MaterialSlotTests : RuntimeTest
{
    private static readonly Rgba Tyre = new(0.1f, 0.1f, 0.1f);
    private static readonly Rgba Rim = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a colour written to these
    /// materials in one test cannot reach another.
    /// </summary>
    private readonly Material sharedTyre = Material.Lit(Tyre, "Tyre");
    private readonly Material sharedRim = Material.Lit(Rim, "Rim");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void RecolouringOneRenderersSlotLeavesOtherRenderersAndTheSharedMaterialAlone(int slot)
    {
        var first = Wheel("Wheel 1");
        var second = Wheel("Wheel 2");

        first.Materials[slot]!.Color = Rgba.Magenta;

        Assert.Equal(Rgba.Magenta, first.GetSharedMaterial(slot)!.Color);
        // The second wheel must still show its starting colour: Tyre when slot is 0, Rim when slot
        // is 1.
        Assert.Equal(slot == 0 ? Tyre : Rim, second.GetSharedMaterial(slot)!.Color);
        Assert.Equal(Tyre, sharedTyre.Color);
        Assert.Equal(Rim, sharedRim.Color);
        Assert.Same(sharedTyre, second.GetSharedMaterial(0));
    }

    [Fact]
    public void ARendererCopiesItsMaterialsOnceAndKeepsEditingTheSameCopy()
    {
        var wheel = Wheel("Wheel");

        var copies = wheel.Materials;
        copies[1]!.Color = Rgba.Red;
        // A second read must return the same instances; fresh copies would lose the red just
        // written.
        var again = wheel.Materials;

        Assert.NotSame(sharedRim, copies[1]);
        Assert.Same(copies[0], again[0]);
        Assert.Same(copies[1], again[1]);
        Assert.Equal(Rgba.Red, wheel.GetSharedMaterial(1)!.Color);
        Assert.True(wheel.OwnsMaterial(0));
    }

    [Fact]
    public void SharedAccessNeverCopiesAndEditsReachEveryUser()
    {
        var first = Wheel("Wheel 1");
        var second = Wheel("Wheel 2");

        first.SharedMaterials[0]!.Color = Rgba.Green;

        Assert.Same(sharedTyre, first.SharedMaterial);
        Assert.False(first.OwnsMaterial(0));
        Assert.Equal(Rgba.Green, second.GetSharedMaterial(0)!.Color);
    }

    [Fact]
    public void TheSingleMaterialAccessorCopiesOnlyTheFirstSlot()
    {
        var wheel = Wheel("Wheel");

        wheel.Material!.Color = Rgba.Blue;

        Assert.True(wheel.OwnsMaterial(0));
        Assert.False(wheel.OwnsMaterial(1));
        Assert.Same(sharedRim, wheel.GetSharedMaterial(1));
        Assert.Equal(Tyre, sharedTyre.Color);
    }

    [Fact]
    public void SettingSharedMaterialsDropsTheRenderersOwnCopies()
    {
        var wheel = Wheel("Wheel");
        wheel.Material!.Color = Rgba.Blue;

        // Assigning puts the shared instances back in the slots, so the blue copy and the
        // ownership both go.
        wheel.SharedMaterials = [sharedTyre, sharedRim];

        Assert.Same(sharedTyre, wheel.GetSharedMaterial(0));
        Assert.False(wheel.OwnsMaterial(0));
    }

    [Fact]
    public void SlotsWithoutAMaterialStayEmptyWhenCopied()
    {
        var target = new SceneObject("Empty").AddComponent<MeshRenderer>();
        target.SharedMaterials = [null, sharedRim];

        var copies = target.Materials;

        Assert.Null(copies[0]);
        Assert.NotSame(sharedRim, copies[1]);
        // There are two slots, so 2 is the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => target.GetMaterial(2));
    }

    private MeshRenderer Wheel(string name)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Cylinder();
        // The order matters to the tests: slot 0 is the tyre and slot 1 the rim.
        renderer.SharedMaterials = [sharedTyre, sharedRim];
        return renderer;
    }
}
