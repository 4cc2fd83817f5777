using Platform.Rendering;
using Platform.Scenes;

namespace Desktop;

/// <summary>
/// Uploads every mesh and texture the loaded scenes hold as soon as a new scene becomes active,
/// whether it is in view or not, so that nothing is uploaded mid-play when it first comes into
/// view (a race's track pieces, each a stall of a frame). The scene becomes active behind the
/// loading screen, which is where the wait belongs.
/// </summary>
internal sealed class ScenePreloader
{
    private Scene? uploadedFor;

    public void Step()
    {
        var active = SceneFlow.ActiveScene;
        if (ReferenceEquals(active, uploadedFor))
        {
            return;
        }

        uploadedFor = active;
        var renderers = RenderWorld.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsAlive || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            GpuMesh.For(mesh);
            for (var slot = 0; slot < renderer.MaterialCount; slot++)
            {
                if (renderer.GetSharedMaterial(slot)?.MainTexture is { } texture)
                {
                    GpuTexture.For(texture);
                }
            }
        }
    }
}
