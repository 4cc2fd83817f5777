/*
 * Keeps a texture's device copy in step with its pixels, filter and wrap. For creates the copy on
 * first use and stores it in DeviceData; later calls compare versions and let Apply send what
 * changed. Send picks between updating the full image and updating a rectangle through the staging
 * buffer.
 */
using Raylib_cs;
using PixelRegion = Platform.Rendering.PixelRegion;
using PlatformFilter = Platform.Rendering.TextureFilter;
using PlatformTexture = Platform.Rendering.Texture;
using PlatformWrap = Platform.Rendering.TextureWrap;

namespace Desktop;

/// <summary>
/// The uploaded copy of a texture. Whenever the texture's version moves on, only the rectangle
/// of pixels changed since the last upload is sent (a brush stroke touches a few rows of a large
/// texture), through a staging buffer kept for the purpose.
/// </summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    /// <summary>
    /// The texture version last applied; For compares it to decide whether anything must be sent.
    /// </summary>
    private int version;
    private byte[] staging = [];

    private GpuTexture(PlatformTexture owner, Texture2D texture)
        : base(owner, (long)texture.Width * texture.Height * 4)
    {
        Texture = texture;
    }

    public Texture2D Texture { get; }

    public static Texture2D For(PlatformTexture texture)
    {
        if (texture.DeviceData is not GpuTexture uploaded)
        {
            uploaded = new GpuTexture(texture, Create(texture));
            texture.DeviceData = uploaded;
            // Create has just sent all the pixels, so the pending region is taken and dropped;
            // otherwise the next version change would send it again.
            texture.TakeChangedRegion();
            uploaded.Apply(texture, pixels: false);
        }
        else if (uploaded.version != texture.Version)
        {
            uploaded.Apply(texture, pixels: true);
        }

        return uploaded.Texture;
    }

    protected override void Release() => Raylib.UnloadTexture(Texture);

    private static Texture2D Create(PlatformTexture texture)
    {
        // The array needs pinning only during this call, since the load copies the pixels to the
        // graphics side.
        fixed (byte* pixels = texture.PixelData)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private void Apply(PlatformTexture texture, bool pixels)
    {
        if (pixels)
        {
            Send(texture, texture.TakeChangedRegion());
        }

        // Filter and wrap are set on every version change, even when no pixels changed, and the
        // version is recorded last.
        Raylib.SetTextureFilter(Texture, texture.Filter == PlatformFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, texture.Wrap == PlatformWrap.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        version = texture.Version;
    }

    private void Send(PlatformTexture texture, PixelRegion region)
    {
        if (region.IsEmpty)
        {
            return;
        }

        // A full-size region already lies in PixelData in the right layout, so it skips the
        // staging copy.
        if (region.Width == texture.Width && region.Height == texture.Height)
        {
            fixed (byte* data = texture.PixelData)
            {
                Raylib.UpdateTexture(Texture, data);
            }

            return;
        }

        var bytes = region.Width * region.Height * 4;
        if (staging.Length < bytes)
        {
            // Growing to at least double limits reallocation while regions widen: with 1000 bytes
            // held and 1200 needed, it becomes 2000.
            staging = new byte[Math.Max(bytes, staging.Length * 2)];
        }

        // The device update reads tightly packed rows from the start of the buffer, so a staging
        // array longer than the region does no harm.
        texture.CopyRegion(region, staging);
        fixed (byte* data = staging)
        {
            Raylib.UpdateTextureRec(Texture, new Rectangle(region.X, region.Y, region.Width, region.Height), data);
        }
    }
}
