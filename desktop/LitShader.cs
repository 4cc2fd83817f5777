/*
 * Compiles the shader pair, looks up its light uniforms once and sets them through SetLight. The
 * constructor needs an open window, since it talks to the graphics device, and the owner must call
 * Dispose to free the program.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The lit shader: per-pixel diffuse light from one directional light plus ambient light, over
/// the material colour times its texture times the vertex colour.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Raylib binds the vertex attributes, mvp and matNormal by these names, so renaming one cuts
    /// it off from its data. The 0.0 in the normal's fourth component keeps any translation out of
    /// it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The normal is normalised again because interpolation between vertices shortens it, and is
    /// flipped on back faces so that both sides are lit. A normal of (0, 1, 0) under light
    /// travelling (0, -1, 0) gives diffuse 1; light from behind is cut to 0, leaving the ambient
    /// part. Alpha is not lit.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            finalColor = vec4(surface.rgb * (ambientColor + lightColor * diffuse), surface.a);
        }
        """;

    private readonly int lightDirectionLocation;
    private readonly int lightColorLocation;
    private readonly int ambientColorLocation;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // These names must match the uniforms in FragmentSource; Raylib fills texture0 and
        // colDiffuse itself, but not these three.
        lightDirectionLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColorLocation = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColorLocation = Raylib.GetShaderLocation(Shader, "ambientColor");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the light for the draws that follow; the direction is in the drawing space (already mirrored).</summary>
    public void SetLight(Vector3 direction, Vector3 colour, Vector3 ambient)
    {
        // The shader does not normalise the direction, so it must have length 1 or the diffuse
        // light scales with it.
        Raylib.SetShaderValue(Shader, lightDirectionLocation, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLocation, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColorLocation, ambient, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
