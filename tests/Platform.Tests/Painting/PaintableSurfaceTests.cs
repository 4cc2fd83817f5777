using System.Numerics;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public class PaintableSurfaceTests : RuntimeTest
{
    [Fact]
    public void Creation_gives_the_renderer_its_own_material_with_a_texture_of_the_colour_and_leaves_the_shared_one_alone()
    {
        var shared = Material.Lit(new Rgba(0.2f, 0.4f, 0.6f), "Body");
        var painted = Surface(shared, out var other);

        var material = painted.Renderer!.GetSharedMaterial(0)!;
        Assert.NotSame(shared, material);
        Assert.Same(painted.Texture, material.MainTexture);
        Assert.Equal(Rgba.White, material.Color);
        Assert.Equal((PaintableSurface.DefaultTextureSize, PaintableSurface.DefaultTextureSize), (painted.Texture!.Width, painted.Texture.Height));
        Assert.Equal(PaintScene.Bytes(new Rgba(0.2f, 0.4f, 0.6f)), PaintScene.Bytes(painted.Texture.GetPixel(17, 200)));

        painted.PaintDisc(new Vector2(0.5f, 0.5f), 0.1f, Rgba.Red);
        Assert.Null(shared.MainTexture);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f), shared.Color);
        Assert.Same(shared, other.GetSharedMaterial(0));
    }

    [Fact]
    public void An_existing_main_texture_is_carried_over_tinted_by_the_colour_at_the_chosen_size()
    {
        var checker = Texture.FromTopDownRgba(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255], "Checker");
        checker.Filter = TextureFilter.Point;
        var shared = new Material("Body") { Color = new Rgba(1f, 0.5f, 1f), MainTexture = checker };

        var painted = Surface(shared, out _, textureSize: 64);

        var texture = painted.Texture!;
        Assert.Equal(64, texture.Width);
        Assert.Same(checker, shared.MainTexture);
        Assert.Equal(PaintScene.Bytes(new Rgba(1f, 0f, 0f)), PaintScene.Bytes(texture.GetPixel(5, 60)));
        Assert.Equal(PaintScene.Bytes(new Rgba(0f, 0.5f, 0f)), PaintScene.Bytes(texture.GetPixel(60, 60)));
        Assert.Equal(PaintScene.Bytes(new Rgba(0f, 0f, 1f)), PaintScene.Bytes(texture.GetPixel(5, 5)));
        Assert.Equal(PaintScene.Bytes(new Rgba(1f, 0.5f, 1f)), PaintScene.Bytes(texture.GetPixel(60, 5)));
    }

    [Fact]
    public void Painting_marks_the_texture_changed_only_when_a_pixel_was_covered()
    {
        var painted = Surface(Material.Lit(Rgba.White), out _);
        var version = painted.Texture!.Version;

        Assert.False(painted.PaintDisc(new Vector2(3f, 3f), 0.1f, Rgba.Red));
        Assert.False(painted.PaintDisc(new Vector2(0.5f, 0.5f), 0f, Rgba.Red));
        Assert.Equal(version, painted.Texture.Version);

        Assert.True(painted.PaintDisc(new Vector2(1f, 1f), 0.1f, Rgba.Red));
        Assert.NotEqual(version, painted.Texture.Version);
        Assert.Equal(Rgba.Red, painted.Texture.GetPixel(255, 255));
    }

    [Fact]
    public void A_translucent_colour_is_laid_over_what_is_there()
    {
        var painted = Surface(Material.Lit(Rgba.Blue), out _);

        painted.PaintDisc(new Vector2(0.5f, 0.5f), 0.1f, new Rgba(1f, 0f, 0f, 0.5f));

        Assert.Equal(((byte)128, (byte)0, (byte)128, (byte)255), PaintScene.Bytes(painted.Texture!.GetPixel(128, 128)));
    }

    [Fact]
    public void Without_a_renderer_material_nothing_is_painted_and_one_warning_says_why()
    {
        var bare = new SceneObject("Bare").AddComponent<PaintableSurface>();

        Assert.False(bare.PaintDisc(new Vector2(0.5f, 0.5f), 0.1f, Rgba.Red));
        Assert.Null(bare.Texture);
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Bare'", StringComparison.Ordinal));
    }

    /// <summary>A quad sharing <paramref name="shared"/> with a second renderer that is not painted.</summary>
    private static PaintableSurface Surface(Material shared, out MeshRenderer other, int textureSize = PaintableSurface.DefaultTextureSize)
    {
        other = new SceneObject("Other").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;
        var target = new SceneObject("Painted");
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Quad();
        renderer.SharedMaterial = shared;
        using (BuildScope.Begin())
        {
            target.AddComponent<PaintableSurface>().TextureSize = textureSize;
        }

        return target.GetComponent<PaintableSurface>()!;
    }
}
