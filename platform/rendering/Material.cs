using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// How a surface looks: a shader name and named properties (colours, numbers, textures). The main
/// colour and main texture are the properties the lit shader reads; other names are kept for
/// game code and later shaders. Materials are shared by reference: a renderer hands out its own
/// copies when its materials are changed through it (see <see cref="MeshRenderer.Materials"/>).
/// </summary>
public sealed class Material
{
    public const string LitShader = "Lit";
    public const string UnlitShader = "Unlit";
    public const string MainColorName = "MainColor";
    public const string MainTextureName = "MainTexture";

    private readonly Dictionary<string, Rgba> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private Rgba mainColor = Rgba.White;
    private Texture? mainTexture;

    public Material(string name = "Material", string shader = LitShader)
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy of every property and the shader of <paramref name="source"/>.</summary>
    public Material(Material source)
        : this(source.Name, source.Shader) => CopyPropertiesFrom(source);

    public string Name { get; set; }

    public string Shader { get; set; }

    public Rgba Color
    {
        get => mainColor;
        set => mainColor = value;
    }

    public Texture? MainTexture
    {
        get => mainTexture;
        set => mainTexture = value;
    }

    public static Material Lit(Rgba colour, string name = "Material") => new(name) { Color = colour };

    public Rgba GetColor(string name) =>
        name == MainColorName ? mainColor : colors.GetValueOrDefault(name, Rgba.White);

    public void SetColor(string name, Rgba colour)
    {
        if (name == MainColorName)
        {
            mainColor = colour;
        }
        else
        {
            colors[name] = colour;
        }
    }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public Texture? GetTexture(string name) => name == MainTextureName ? mainTexture : textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName)
        {
            mainTexture = texture;
        }
        else
        {
            textures[name] = texture;
        }
    }

    /// <summary>True when the property has been set (the main colour and texture always exist).</summary>
    public bool HasProperty(string name) =>
        name is MainColorName or MainTextureName || colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>
    /// Takes every property value of <paramref name="source"/>: colours, numbers and textures
    /// (textures are shared, not copied). Properties only this material has are kept; the name
    /// and the shader stay as they are.
    /// </summary>
    public void CopyPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(source, this))
        {
            return;
        }

        mainColor = source.mainColor;
        mainTexture = source.mainTexture;
        foreach (var (name, value) in source.colors)
        {
            colors[name] = value;
        }

        foreach (var (name, value) in source.floats)
        {
            floats[name] = value;
        }

        foreach (var (name, value) in source.textures)
        {
            textures[name] = value;
        }
    }

    public override string ToString() => $"{Name} ({Shader})";
}
