using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public class DecalProjectorTests : RuntimeTest
{
    private static readonly Rgba Clear = new(0f, 0f, 0f, 0f);
    private readonly PaintScene scene;
    private readonly SceneObject holder;
    private readonly DecalProjector projector;

    public DecalProjectorTests()
    {
        scene = new PaintScene();

        // An image whose left half is see-through and right half green, aimed at front-face point (0.5, 0.5).
        var image = new Texture(2, 1, "Sticker") { Filter = TextureFilter.Point };
        image.SetPixel(0, 0, Clear);
        image.SetPixel(1, 0, Rgba.Green);
        holder = new SceneObject("Projector", scene.Box);
        holder.Transform.Position = new Vector3(0.5f, 0.5f, 3f);
        holder.SetActive(false);
        projector = holder.AddComponent<DecalProjector>();
        projector.Image = image;
        projector.Size = 0.4f;
    }

    public static TheoryData<string> Aims => ["facing the box", "facing away, on the box", "facing the box, surface switched off"];

    [Theory]
    [MemberData(nameof(Aims))]
    public void ShowingTheProjectorStampsItsImageWhereItPointsOrElseNearestItOnItsParent(string aim)
    {
        if (aim.StartsWith("facing away", StringComparison.Ordinal))
        {
            holder.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }

        if (aim.EndsWith("switched off", StringComparison.Ordinal))
        {
            scene.Surface.Enabled = false;
        }

        Host.Step();
        Assert.Empty(scene.Misplaced(Vector2.Zero, Vector2.Zero, 0f, 0f, Rgba.Green));

        holder.SetActive(true);

        // The decal spans u 0.65 to 0.85 and, keeping the image's 2:1 shape, v 0.7 to 0.8.
        Assert.Same(scene.Surface, projector.LastSurface);
        Assert.Equal(0.75f, projector.LastCoordinate.X, 1e-4f);
        Assert.Equal(0.75f, projector.LastCoordinate.Y, 1e-4f);
        Assert.Equal(PaintScene.Bytes(Rgba.Green), scene.At(new Vector2(0.8f, 0.75f)));
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(new Vector2(0.7f, 0.75f)));
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(new Vector2(0.8f, 0.82f)));
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(new Vector2(0.88f, 0.75f)));
    }

    [Fact]
    public void WithoutAnImageItPaintsADiscOfItsColourAsWideAsItsSizeEachTimeItIsShown()
    {
        projector.Image = null;
        projector.Color = Rgba.Blue;
        holder.SetActive(true);
        var centre = new Vector2(0.75f, 0.75f);
        Assert.Empty(scene.Misplaced(centre, centre, 0.1f - 0.006f, 0.1f + 0.006f, Rgba.Blue));

        scene.Texture.Fill(PaintScene.Grey);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(PaintScene.Bytes(Rgba.Blue), scene.At(centre));
    }

    [Fact]
    public void AProjectorFacingNothingWithNoPaintableParentStampsNothing()
    {
        var loose = new SceneObject("Loose");
        loose.Transform.Position = new Vector3(0f, 0f, 3f);
        loose.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var stray = loose.AddComponent<DecalProjector>();

        Assert.False(stray.Project());
        Assert.Null(stray.LastSurface);
        Assert.Empty(scene.Misplaced(Vector2.Zero, Vector2.Zero, 0f, 0f, Rgba.White));
    }

    /// <summary>
    /// A long box with its faces laid out in the texture their own way: the decal, aimed near the
    /// top edge of the front face and turned with its projector, shows there as the projector
    /// sees it, each quarter of the image where it should be, and none of it on the top face.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0, 1, 2, 3 })]
    [InlineData(90f, new[] { 2, 0, 3, 1 })]
    public void TheDecalLandsOnTheAimedFaceOnlyAsTheProjectorSeesIt(float roll, int[] quarters)
    {
        // Quarters of the image, by pixel: 0 bottom left, 1 bottom right, 2 top left, 3 top right.
        Rgba[] colours = [Rgba.Red, Rgba.Green, Rgba.Blue, Rgba.White];
        var image = new Texture(2, 2, "Quarters") { Filter = TextureFilter.Point };
        for (var i = 0; i < 4; i++)
        {
            image.SetPixel(i % 2, i / 2, colours[i]);
        }

        // Off to the side of the fixture's box.
        var side = new Vector3(20f, 0f, 0f);
        var bar = new SceneObject("Bar");
        bar.Transform.Position = side + new Vector3(0f, 0f, 5f);
        bar.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 2f);
        var renderer = bar.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(new Vector3(4f, 1f, 2f));
        renderer.SharedMaterial = Material.Lit(PaintScene.Grey);
        PaintableSurface surface;
        using (BuildScope.Begin())
        {
            surface = bar.AddComponent<PaintableSurface>();
            surface.SeparateCharts = true;
        }

        var aim = new SceneObject("Aimed projector");
        aim.Transform.Position = side + new Vector3(0.5f, 0.3f, 2f);
        aim.Transform.EulerAngles = new Vector3(0f, 0f, roll);
        aim.SetActive(false);
        var stamp = aim.AddComponent<DecalProjector>();
        stamp.Image = image;
        stamp.Size = 0.8f;
        aim.SetActive(true);
        Assert.Same(surface, stamp.LastSurface);

        (byte, byte, byte, byte) Front(float x, float y)
        {
            Assert.True(surface.Raycast(new Ray(side + new Vector3(x, y, 0f), Vector3.UnitZ), out var hit));
            return PaintScene.Bytes(surface.Texture!.SamplePoint(hit.TextureCoordinate));
        }

        // Left, right, down and up as seen from the projector, which looks along +z with +x to its right.
        Assert.Equal(PaintScene.Bytes(colours[quarters[0]]), Front(0.3f, 0.1f));
        Assert.Equal(PaintScene.Bytes(colours[quarters[1]]), Front(0.7f, 0.1f));
        Assert.Equal(PaintScene.Bytes(colours[quarters[2]]), Front(0.3f, 0.45f));
        Assert.Equal(PaintScene.Bytes(colours[quarters[3]]), Front(0.7f, 0.45f));
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), Front(0.5f, -0.2f));
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), Front(1f, 0.3f));
        Assert.True(surface.Raycast(new Ray(side + new Vector3(0.5f, 3f, 4.2f), -Vector3.UnitY), out var top));
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), PaintScene.Bytes(surface.Texture!.SamplePoint(top.TextureCoordinate)));
    }
}
