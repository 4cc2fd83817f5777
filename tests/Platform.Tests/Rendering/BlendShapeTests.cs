/*
 * Checks that a skinned renderer draws its shared mesh with weighted blend shapes added. The
 * constructor builds a quad with two shapes, and the tests set weights and read the vertices of
 * the blended mesh. The shared mesh must stay unchanged, since the blend is always worked out from
 * it.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweens;

namespace Platform.Tests.Rendering;

public sealed class BlendShapeTests : RuntimeTest
{
    private readonly Mesh quad;
    private readonly SkinnedMeshRenderer skinned;

    public BlendShapeTests()
    {
        quad = new Mesh("Quad") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
        quad.Triangles = [0, 1, 2, 2, 3, 0];
        // One offset per vertex: Lift raises only vertex 0 by 2 in z, and Widen moves vertices 2
        // and 3 by 1 in x.
        quad.AddBlendShape("Lift", [new(0, 0, 2), Vector3.Zero, Vector3.Zero, Vector3.Zero]);
        quad.AddBlendShape("Widen", [Vector3.Zero, Vector3.Zero, new(1, 0, 0), new(1, 0, 0)]);
        skinned = new SceneObject("Face").AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = quad;
    }

    /// <summary>
    /// Weights are percentages and are not clamped: a lift of -50 gives 2 * -0.5 = -1, and a widen
    /// of 200 gives 1 + 1 * 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(50f, 0f, 1f, 1f)]
    [InlineData(100f, 100f, 2f, 2f)]
    [InlineData(-50f, 200f, -1f, 3f)]
    public void TheDrawnMeshIsTheBasePlusEachShapeTimesItsWeight(float lift, float widen, float liftedZ, float rightX)
    {
        skinned.SetBlendShapeWeight(0, lift);
        skinned.SetBlendShapeWeight(1, widen);

        var drawn = skinned.Renderer.Mesh!;
        Assert.Same(skinned.BlendedMesh, drawn);
        Assert.Equal(new Vector3(0, 0, liftedZ), drawn.Vertices[0]);
        Assert.Equal(new Vector3(rightX, 1, 0), drawn.Vertices[2]);
        Assert.Equal(new Vector3(0, 0, 0), quad.Vertices[0]);
        Assert.Equal((lift, widen), (skinned.GetBlendShapeWeight(0), skinned.GetBlendShapeWeight(1)));
    }

    [Fact]
    public void AChangeOfWeightMovesTheDrawnMeshsVersionOnAndATweenedWeightLandsOnItsEnd()
    {
        // Taken before the change, as the version is what shows that the vertices have moved.
        var version = skinned.BlendedMesh!.Version;
        skinned.SetBlendShapeWeight(0, 10f);
        Assert.NotEqual(version, skinned.BlendedMesh.Version);

        Tween.To(skinned, s => s.GetBlendShapeWeight(0), (s, w) => s.SetBlendShapeWeight(0, w), 80f, 0.5f);
        // Runs past the tween's 0.5 seconds, so the weight must rest on 80 exactly and not
        // overshoot; vertex 0 then sits at 2 * 0.8 = 1.6.
        Host.StepSeconds(0.6f);

        Assert.Equal(80f, skinned.GetBlendShapeWeight(0), 1e-3f);
        Assert.Equal(1.6f, skinned.BlendedMesh.Vertices[0].Z, 1e-3f);
    }

    /// <summary>
    /// Only shapes 0 and 1 exist, so 2 and -1 miss on either side.
    /// </summary>
    [Theory]
    [InlineData(2, 50f)]
    [InlineData(-1, 50f)]
    [InlineData(0, float.NaN)]
    public void AMissingShapeOrAWeightThatIsNotANumberIsRefusedWithAnError(int index, float weight)
    {
        skinned.SetBlendShapeWeight(index, weight);

        Assert.Single(Log.Errors);
        Assert.Equal(0f, skinned.GetBlendShapeWeight(0));
        Assert.Equal(Vector3.Zero, skinned.BlendedMesh!.Vertices[0]);
    }

    [Fact]
    public void ShapesMustMoveEveryVertexAndHaveNamesOfTheirOwn()
    {
        Assert.Throws<ArgumentException>(() => quad.AddBlendShape("Short", [Vector3.One]));
        Assert.Throws<ArgumentException>(() => quad.AddBlendShape("Lift", new Vector3[4]));
        // The count is still 2, so the refused shapes left nothing behind. An unknown name gives
        // -1 rather than an exception.
        Assert.Equal((2, 1, -1), (quad.BlendShapeCount, quad.GetBlendShapeIndex("Widen"), quad.GetBlendShapeIndex("Frown")));
    }
}
