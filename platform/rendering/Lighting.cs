using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>Scene-wide light settings: the ambient light, and which directional light the lit shader uses.</summary>
public static class Lighting
{
    public static readonly Rgba DefaultAmbient = new(0.32f, 0.32f, 0.36f);

    /// <summary>Light that reaches every surface from all sides, added to the directional light.</summary>
    public static Rgba Ambient { get; set; } = DefaultAmbient;

    /// <summary>The first active directional light in creation order, or null (ambient light only).</summary>
    public static DirectionalLight? MainLight
    {
        get
        {
            foreach (var light in RenderWorld.LightItems)
            {
                if (light.IsActiveAndEnabled)
                {
                    return light;
                }
            }

            return null;
        }
    }

    internal static void Reset() => Ambient = DefaultAmbient;
}
