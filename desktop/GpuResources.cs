namespace Desktop;

/// <summary>
/// Every live upload of the back end. After each garbage collection the drawing step releases
/// the uploads whose owners were collected (a mesh or a texture that went with its scene);
/// closing the window releases all of them and clears what their owners hold, so a later window
/// uploads afresh.
/// </summary>
internal static class GpuResources
{
    private static readonly HashSet<GpuResource> Live = [];
    private static readonly List<GpuResource> Orphans = [];
    private static int collectionsSeen = -1;

    public static int MeshCount => Live.Count(r => r is GpuMesh);

    public static int TextureCount => Live.Count(r => r is GpuTexture);

    public static void Track(GpuResource resource) => Live.Add(resource);

    public static void Untrack(GpuResource resource) => Live.Remove(resource);

    /// <summary>Releases the uploads of collected owners; cheap when no collection ran since the last call.</summary>
    public static void ReleaseOrphans()
    {
        var collections = GC.CollectionCount(0);
        if (collections == collectionsSeen)
        {
            return;
        }

        collectionsSeen = collections;
        foreach (var resource in Live)
        {
            if (!resource.Owner.IsAlive)
            {
                Orphans.Add(resource);
            }
        }

        foreach (var orphan in Orphans)
        {
            orphan.Dispose();
        }

        Orphans.Clear();
    }

    /// <summary>Releases every upload (the window is closing) and detaches it from its owner.</summary>
    public static void ReleaseAll()
    {
        foreach (var resource in Live.ToArray())
        {
            switch (resource.Owner.Target)
            {
                case Platform.Rendering.Mesh mesh when ReferenceEquals(mesh.DeviceData, resource):
                    mesh.DeviceData = null;
                    break;
                case Platform.Rendering.Texture texture when ReferenceEquals(texture.DeviceData, resource):
                    texture.DeviceData = null;
                    break;
            }

            resource.Dispose();
        }

        collectionsSeen = -1;
    }
}
