using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The quality level's render scale: below 1 the 3D cameras draw into an offscreen target of that
/// fraction of the window's resolution, which is then stretched over the window; the 2D draw list
/// stays at full resolution on top. At scale 1 the cameras draw straight to the window.
/// </summary>
internal sealed class ScaledSceneTarget : IDisposable
{
    private RenderTexture2D target;
    private bool allocated;

    /// <summary>The resolution the cameras drew at in the last frame.</summary>
    public (int Width, int Height) Resolution { get; private set; }

    /// <summary>Starts drawing offscreen when the scale is below 1; false means draw to the window as usual.</summary>
    public bool Begin(int renderWidth, int renderHeight, float scale)
    {
        if (!(scale < 1f))
        {
            Release();
            Resolution = (renderWidth, renderHeight);
            return false;
        }

        var width = Math.Max(1, (int)MathF.Round(renderWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(renderHeight * scale));
        if (!allocated || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            allocated = true;
        }

        Resolution = (width, height);
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Stretches what was drawn over the whole window (render textures are stored bottom row first).</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        var texture = target.Texture;
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0f, 0f, texture.Width, -texture.Height),
            new Rectangle(0f, 0f, screenWidth, screenHeight),
            Vector2.Zero,
            0f,
            Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (allocated)
        {
            Raylib.UnloadRenderTexture(target);
            allocated = false;
        }
    }
}
