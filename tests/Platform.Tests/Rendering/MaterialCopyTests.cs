/*
 * Checks what a material takes from another when its properties are copied: values merge into the
 * target by property name, while its own name and shader stay. The first two tests use bare
 * materials and then change both sides to show they are independent. The last goes through two
 * renderers that Body gives the same paint, where the copy must land in one renderer's own
 * instance.
 */
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class MaterialCopyTests : RuntimeTest
{
    [Fact]
    public void CopyingEveryPropertyTakesColoursNumbersAndTexturesButKeepsNameAndShader()
    {
        var decal = new Texture(2, 2, "Decal");
        var finish = new Material("Final", "Glossy") { Color = Rgba.Yellow, MainTexture = decal };
        finish.SetColor("Rim", Rgba.Gray);
        finish.SetFloat("Smoothness", 0.8f);
        finish.SetTexture("Mask", decal);
        var target = new Material("Body") { Color = Rgba.Red };
        // Set on the target alone: a property the source lacks must keep its 0.5, so the copy
        // merges and does not clear first.
        target.SetFloat("Metal", 0.5f);

        target.CopyPropertiesFrom(finish);

        Assert.Equal(Rgba.Yellow, target.Color);
        Assert.Same(decal, target.MainTexture);
        Assert.Equal(Rgba.Gray, target.GetColor("Rim"));
        Assert.Equal(0.8f, target.GetFloat("Smoothness"));
        Assert.Same(decal, target.GetTexture("Mask"));
        Assert.Equal(0.5f, target.GetFloat("Metal"));
        Assert.Equal("Body", target.Name);
        Assert.Equal(Material.LitShader, target.Shader);
    }

    [Fact]
    public void ACopyHoldsValuesSoLaterChangesToEitherSideStayApart()
    {
        var finish = Material.Lit(Rgba.Yellow, "Final");
        finish.SetFloat("Smoothness", 0.8f);
        var target = new Material("Body");
        target.CopyPropertiesFrom(finish);

        finish.Color = Rgba.Green;
        finish.SetFloat("Smoothness", 0.1f);
        // Written by property name and read back through Color below, so both routes must reach
        // the same value.
        target.SetColor(Material.MainColorName, Rgba.Blue);

        Assert.Equal(Rgba.Blue, target.Color);
        Assert.Equal(0.8f, target.GetFloat("Smoothness"));
        Assert.Equal(Rgba.Green, finish.Color);
    }

    [Fact]
    public void RefinishingOneBodyThroughItsRendererLeavesTheOtherBodiesPaintAlone()
    {
        var paint = Material.Lit(Rgba.Red, "Paint");
        var finish = Material.Lit(Rgba.Yellow, "Final");
        finish.SetFloat("Smoothness", 0.9f);
        var taken = Body("Body 1", paint);
        var other = Body("Body 2", paint);

        // Reading Material first gives this renderer its own copy of paint; copying into
        // SharedMaterial would repaint both bodies.
        taken.Material!.CopyPropertiesFrom(finish);

        Assert.Equal(Rgba.Yellow, taken.GetSharedMaterial(0)!.Color);
        Assert.Equal(0.9f, taken.GetSharedMaterial(0)!.GetFloat("Smoothness"));
        Assert.Equal(Rgba.Red, other.GetSharedMaterial(0)!.Color);
        // The shared paint must not even gain the property, which a colour check would miss.
        Assert.False(paint.HasProperty("Smoothness"));
    }

    private static MeshRenderer Body(string name, Material paint)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box();
        renderer.SharedMaterial = paint;
        return renderer;
    }
}
