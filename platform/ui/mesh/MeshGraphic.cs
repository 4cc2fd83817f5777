using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// A UI graphic that builds its own mesh. Before it is drawn (or when <see cref="Rebuild"/> is
/// called) a graphic whose vertices are dirty, or whose rectangle changed size, is asked to fill
/// its mesh through <see cref="PopulateMesh"/>, and one whose material is dirty gets
/// <see cref="UpdateMaterial"/>. Positions are in the graphic's own rectangle space (pivot at the
/// origin, see <see cref="PixelAdjustedRect"/>); the back end draws the triangles with
/// <see cref="MainTexture"/>, tinted by buttons, cross-fades and canvas groups. It reports its
/// layout sizes to layout groups and takes the pointer where its <see cref="IHitTestFilter"/>s,
/// if it has any (it may be one itself), accept it.
/// </summary>
public class MeshGraphic : Graphic
{
    private static Texture? whiteTexture;
    private static Material? defaultMaterial;

    private readonly UiMeshBuilder mesh = new();
    private ScreenVertex[] corners = new ScreenVertex[16];
    private Material? assignedMaterial;
    private UiRectangle builtFor;

    /// <summary>The plain white texture drawn when neither the graphic nor its material has one.</summary>
    public static Texture WhiteTexture => whiteTexture ??= Textures.White();

    /// <summary>The material of every graphic that was given none.</summary>
    public static Material DefaultMaterial => defaultMaterial ??= new Material("Default UI", Material.UnlitShader);

    /// <summary>The mesh as last built.</summary>
    public UiMeshBuilder Mesh => mesh;

    /// <summary>The mesh is rebuilt before the graphic is next drawn.</summary>
    public bool VerticesDirty { get; private set; } = true;

    /// <summary><see cref="UpdateMaterial"/> runs before the graphic is next drawn.</summary>
    public bool MaterialDirty { get; private set; } = true;

    /// <summary>The graphic's layout sizes changed since the layout last ran.</summary>
    public bool LayoutDirty { get; private set; } = true;

    /// <summary>The material set on the graphic, else <see cref="DefaultMaterial"/>; setting another marks the material dirty.</summary>
    public virtual Material Material
    {
        get => assignedMaterial ?? DefaultMaterial;
        set
        {
            if (!ReferenceEquals(assignedMaterial, value))
            {
                assignedMaterial = value;
                SetMaterialDirty();
            }
        }
    }

    /// <summary>The texture the mesh is drawn with: the material's, else <see cref="WhiteTexture"/>.</summary>
    public virtual Texture MainTexture => Material.MainTexture ?? WhiteTexture;

    /// <summary>The material set on the graphic itself, or null.</summary>
    protected Material? AssignedMaterial => assignedMaterial;

    /// <summary>
    /// The rectangle in its own space (pivot at the origin) with its edges moved so that they fall
    /// on whole screen pixels, as the graphic is drawn; the plain rectangle when it is rotated or flattened.
    /// </summary>
    public UiRectangle PixelAdjustedRect
    {
        get
        {
            var local = Rect.LocalRectangle;
            var box = WorldBox;
            if (box.RotationDegrees != 0f || local.Width == 0f || local.Height == 0f)
            {
                return local;
            }

            var scale = box.Rectangle.Size / local.Size;
            var world = box.Rectangle;
            var min = new Vector2(MathF.Round(world.X), MathF.Round(world.Y));
            var max = new Vector2(MathF.Round(world.Right), MathF.Round(world.Top));
            return new UiRectangle((min - box.Origin) / scale, (max - min) / scale);
        }
    }

    public virtual float MinWidth => 0f;

    public virtual float MinHeight => 0f;

    /// <summary>The width the graphic asks a layout group for; negative for none.</summary>
    public virtual float PreferredWidth => -1f;

    public virtual float PreferredHeight => -1f;

    /// <summary>How much of a group's spare width the graphic takes, relative to its siblings; negative for none.</summary>
    public virtual float FlexibleWidth => -1f;

    public virtual float FlexibleHeight => -1f;

    protected internal override Vector2 PreferredSize => new(Wanted(MinWidth, PreferredWidth), Wanted(MinHeight, PreferredHeight));

    public virtual void SetVerticesDirty() => VerticesDirty = true;

    public virtual void SetMaterialDirty() => MaterialDirty = true;

    /// <summary>The graphic's wanted sizes changed: the next layout pass places its rectangle again.
    /// Content that keeps its size (a fill amount, a colour) marks only its vertices, so a graphic
    /// animated every frame costs the layout nothing.</summary>
    public virtual void SetLayoutDirty()
    {
        LayoutDirty = true;
        Transform.MarkLayoutDirty();
    }

    /// <summary>Layout, vertices and material together, as after a change of what the graphic shows.</summary>
    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Brings the material and the mesh up to date now, as drawing does first.</summary>
    public void Rebuild()
    {
        LayoutDirty = false;
        if (MaterialDirty)
        {
            MaterialDirty = false;
            UpdateMaterial();
        }

        var rect = Rect.LocalRectangle;
        if (!VerticesDirty && rect == builtFor)
        {
            return;
        }

        // Cleared first: a builder that throws is reported once, not again every frame.
        VerticesDirty = false;
        builtFor = rect;
        mesh.Clear();
        try
        {
            PopulateMesh(mesh);
        }
        catch
        {
            mesh.Clear();
            throw;
        }
    }

    /// <summary>Fills the mesh; the default is the pixel-adjusted rectangle in the graphic's colour.</summary>
    protected virtual void PopulateMesh(UiMeshBuilder builder)
    {
        var r = PixelAdjustedRect;
        var colour = Rgba32.From(Color);
        builder.Clear();
        builder.AddVertex(new Vector3(r.X, r.Y, 0f), colour, new Vector2(0f, 0f));
        builder.AddVertex(new Vector3(r.X, r.Top, 0f), colour, new Vector2(0f, 1f));
        builder.AddVertex(new Vector3(r.Right, r.Top, 0f), colour, new Vector2(1f, 1f));
        builder.AddVertex(new Vector3(r.Right, r.Y, 0f), colour, new Vector2(1f, 0f));
        builder.AddTriangle(0, 1, 2);
        builder.AddTriangle(2, 3, 0);
    }

    /// <summary>Runs when the material was marked dirty, before the graphic is drawn.</summary>
    protected virtual void UpdateMaterial()
    {
    }

    protected internal override void Paint(in UiPaintContext context)
    {
        Rebuild();
        var vertices = mesh.VertexSpan;
        if (mesh.IndexCount == 0 || vertices.IsEmpty)
        {
            return;
        }

        var tint = context.Fade(Modulate(Rgba.White));
        if (tint.A <= 0f)
        {
            return;
        }

        var box = context.Box;
        var local = Rect.LocalRectangle;
        var scale = new Vector2(local.Width == 0f ? 0f : box.Rectangle.Width / local.Width, local.Height == 0f ? 0f : box.Rectangle.Height / local.Height);
        var (sin, cos) = MathF.SinCos(box.RotationDegrees * GameMath.Deg2Rad);
        if (corners.Length < vertices.Length)
        {
            corners = new ScreenVertex[Math.Max(vertices.Length, corners.Length * 2)];
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var p = new Vector2(v.Position.X * scale.X, v.Position.Y * scale.Y);
            var world = box.Origin + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
            corners[i] = new ScreenVertex(world, v.Color, v.Uv);
        }

        context.Painter.Triangles(corners.AsSpan(0, vertices.Length), mesh.IndexSpan, MainTexture, tint);
    }

    private static float Wanted(float minimum, float preferred) => preferred < 0f && minimum <= 0f ? -1f : MathF.Max(minimum, preferred);
}
