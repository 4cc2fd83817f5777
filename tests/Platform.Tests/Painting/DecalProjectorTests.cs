using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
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
        projector.Size = 0.2f;
    }

    public static TheoryData<string> Aims => ["facing the box", "facing away, on the box", "facing the box, surface switched off"];

    [Theory]
    [MemberData(nameof(Aims))]
    public void Showing_the_projector_stamps_its_image_where_it_points_or_else_nearest_it_on_its_parent(string aim)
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
    public void Without_an_image_it_paints_a_disc_of_its_colour_as_wide_as_its_size_each_time_it_is_shown()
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
    public void A_projector_facing_nothing_with_no_paintable_parent_stamps_nothing()
    {
        var loose = new SceneObject("Loose");
        loose.Transform.Position = new Vector3(0f, 0f, 3f);
        loose.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var stray = loose.AddComponent<DecalProjector>();

        Assert.False(stray.Project());
        Assert.Null(stray.LastSurface);
        Assert.Empty(scene.Misplaced(Vector2.Zero, Vector2.Zero, 0f, 0f, Rgba.White));
    }
}
