using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace App.Scenes.Garage;

/// <summary>
/// The garage's meshes, textures and shared materials. They are plain data, so an asynchronous
/// load makes them on a worker thread before any scene object exists.
/// </summary>
public sealed class GarageAssets
{
    /// <summary>Just under half the carousel spacing, so neighbouring turntables never touch.</summary>
    public const float TurntableRadius = 1.15f;

    private readonly Dictionary<string, Mesh> bodies = [];
    private readonly Dictionary<string, Mesh> cabins = [];
    private readonly Dictionary<string, Mesh> trims = [];
    private readonly Dictionary<string, Mesh> wheels = [];
    private readonly Material[] finishes =
    [
        SceneParts.Paint("Pearl finish", SceneParts.Hex("#F4F1EA")),
        SceneParts.Paint("Gold finish", SceneParts.Hex("#D4AF37")),
        SceneParts.Paint("Chrome finish", SceneParts.Hex("#B8C4CE")),
        new("Stripe finish") { MainTexture = StencilArt.Stripes() },
    ];

    public GarageAssets(IProgress<float>? progress = null)
    {
        var styles = CarStyle.Carousel;
        for (var i = 0; i < styles.Length; i++)
        {
            var style = styles[i];
            bodies[style.Name] = Meshes.RoundedBox(style.BodySize, 0.1f, 3);
            bodies[style.Name] = Offset(bodies[style.Name], new Vector3(0f, style.BodySize.Y * 0.5f + 0.05f, 0f), $"{style.Name} body");
            cabins[style.Name] = BuildCabin(style);
            trims[style.Name] = BuildTrim(style);
            wheels[style.Name] = BuildWheel(style);
            progress?.Report((i + 1f) / (styles.Length + 2f));
        }

        Stencils = [.. StencilArt.Names.Select(name => new Material($"{name} stencil", Material.UnlitShader) { MainTexture = StencilArt.Draw(name) })];
        progress?.Report((styles.Length + 1f) / (styles.Length + 2f));
        PlierMesh = BuildPlier();
        Turntable = BuildTurntable();
        progress?.Report(1f);
    }

    public Material Glass { get; } = SceneParts.Paint("Glass", Palette.Glass);

    public Material Roof { get; } = SceneParts.Paint("Roof", SceneParts.Hex("#ECECEC"));

    public Material Bumper { get; } = SceneParts.Paint("Bumper", Palette.Bumper);

    public Material Headlight { get; } = new("Headlight", Material.UnlitShader) { Color = Palette.Headlight };

    public Material Taillight { get; } = new("Taillight", Material.UnlitShader) { Color = Palette.Taillight };

    public Material Tyre { get; } = SceneParts.Paint("Tyre", Palette.Tyre);

    public Material Rim { get; } = SceneParts.Paint("Rim", Palette.Rim);

    public Material OneMaterialWheel { get; } = SceneParts.Paint("Wheel", Palette.Rim);

    public Material Steel { get; } = SceneParts.Paint("Steel", Palette.Steel);

    public Material[] Stencils { get; }

    /// <summary>The decal quad's face: a white star on orange.</summary>
    public Material DecalSticker { get; } = new("Decal sticker", Material.UnlitShader) { MainTexture = StencilArt.Star() };

    public Mesh StencilQuad { get; } = Meshes.Quad(0.5f, 0.5f);

    public Mesh DecalMesh { get; } = Meshes.Quad(0.45f, 0.45f);

    public Mesh PlierMesh { get; }

    public Mesh Turntable { get; }

    public Mesh BodyMesh(CarStyle style) => bodies[style.Name];

    /// <summary>The refinish flow's finished material for car <paramref name="index"/>: pearl, gold, chrome or racing stripes.</summary>
    public Material FinishedMaterial(int index) => finishes[index % finishes.Length];

    public Mesh CabinMesh(CarStyle style) => cabins[style.Name];

    public Mesh TrimMesh(CarStyle style) => trims[style.Name];

    public Mesh WheelMesh(CarStyle style) => wheels[style.Name];

    private static Mesh Offset(Mesh mesh, Vector3 by, string name)
    {
        var builder = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(by) };
        builder.AddMesh(mesh);
        return builder.ToMesh(name);
    }

    /// <summary>Glass all round (sub-mesh 0) under a roof panel (sub-mesh 1).</summary>
    private static Mesh BuildCabin(CarStyle style)
    {
        var builder = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(0f, style.CabinSize.Y * 0.5f, 0f) };
        builder.AddRoundedBox(style.CabinSize, 0.1f, 3);
        builder.NextSubMesh();
        builder.Placement = Matrix4x4.CreateTranslation(0f, style.CabinSize.Y + 0.02f, 0f);
        builder.AddRoundedBox(new Vector3(style.CabinSize.X + 0.04f, 0.06f, style.CabinSize.Z + 0.04f), 0.03f, 2);
        return builder.ToMesh($"{style.Name} cabin");
    }

    /// <summary>Bumpers (sub-mesh 0), headlights (1) and tail lights (2).</summary>
    private static Mesh BuildTrim(CarStyle style)
    {
        var half = style.BodySize * 0.5f;
        var builder = new MeshBuilder();
        foreach (var z in new[] { half.Z + 0.04f, -half.Z - 0.04f })
        {
            builder.Placement = Matrix4x4.CreateTranslation(0f, 0.14f, z);
            builder.AddRoundedBox(new Vector3(style.BodySize.X + 0.04f, 0.16f, 0.14f), 0.05f, 2);
        }

        builder.NextSubMesh();
        AddLamps(builder, half.X - 0.3f, 0.38f, half.Z + 0.01f);
        builder.NextSubMesh();
        AddLamps(builder, half.X - 0.3f, 0.38f, -half.Z - 0.01f);
        return builder.ToMesh($"{style.Name} trim");
    }

    private static void AddLamps(MeshBuilder builder, float x, float y, float z)
    {
        foreach (var side in new[] { -x, x })
        {
            builder.Placement = Matrix4x4.CreateTranslation(side, y, z);
            builder.AddBox(new Vector3(0.34f, 0.12f, 0.04f));
        }
    }

    /// <summary>A wheel whose axle is its local x: tyre and rim, as two sub-meshes or as one tinted by
    /// vertex colour. It is made small by the scale wheels rest at, so on the car it has its style's size.</summary>
    private static Mesh BuildWheel(CarStyle style)
    {
        var r = style.WheelRadius;
        var axleAlongX = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateScale(1f / Game.Workshop.CarSelect.ReturnedWheelScale);
        var builder = new MeshBuilder { Placement = axleAlongX };
        if (!style.TwoMaterialWheels)
        {
            builder.VertexColor = new Rgba(0.25f, 0.25f, 0.27f);
        }

        builder.AddCylinder(r, 0.2f, 28);
        if (style.TwoMaterialWheels)
        {
            builder.NextSubMesh();
        }
        else
        {
            builder.VertexColor = Rgba.White;
        }

        builder.AddCylinder(r * 0.62f, 0.22f, 20);
        for (var spoke = 0; spoke < 5; spoke++)
        {
            var turn = Matrix4x4.CreateRotationX(spoke * MathF.Tau / 5f);
            builder.Placement = Matrix4x4.CreateScale(0.23f, r * 1.45f, 0.06f) * turn * Matrix4x4.CreateScale(1f / Game.Workshop.CarSelect.ReturnedWheelScale);
            builder.AddBox(Vector3.One);
        }

        return builder.ToMesh($"{style.Name} wheel");
    }

    /// <summary>
    /// A gripper: a rod, a cross bar above the cabin and two jaws that reach down the body's sides.
    /// Its origin is where it holds still, at the plier's grip height above the floor; it hangs
    /// under a car, in the car's units.
    /// </summary>
    private static Mesh BuildPlier()
    {
        var builder = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(0f, 0.5f, 0f) };
        builder.AddCylinder(0.06f, 1.7f, 12);
        builder.Placement = Matrix4x4.CreateTranslation(0f, -0.33f, 0f);
        builder.AddBox(new Vector3(1.5f, 0.09f, 0.24f));
        foreach (var x in new[] { -0.71f, 0.71f })
        {
            builder.Placement = Matrix4x4.CreateTranslation(x, -0.72f, 0f);
            builder.AddBox(new Vector3(0.08f, 0.8f, 0.3f));
        }

        return builder.ToMesh("Plier");
    }

    /// <summary>A round platform: the dark disc (sub-mesh 0) inside a gold rim (sub-mesh 1).</summary>
    private static Mesh BuildTurntable()
    {
        var builder = new MeshBuilder();
        builder.AddCylinder(TurntableRadius, 0.12f, 48);
        builder.NextSubMesh();
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0.03f, 0f);
        builder.AddTorus(TurntableRadius, 0.05f, 48, 8);
        return builder.ToMesh("Turntable");
    }
}
