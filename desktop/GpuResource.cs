namespace Desktop;

/// <summary>
/// Something uploaded for a mesh or a texture of the game. It holds its owner only weakly, so an
/// owner that goes with its scene is collected, and <see cref="GpuResources"/> then releases the
/// upload. The native bytes are reported to the collector, so that uploads it cannot see still
/// make it collect.
/// </summary>
internal abstract class GpuResource : IDisposable
{
    private readonly long bytes;
    private bool released;

    protected GpuResource(object owner, long bytes)
    {
        Owner = new WeakReference(owner);
        this.bytes = Math.Max(0, bytes);
        if (this.bytes > 0)
        {
            GC.AddMemoryPressure(this.bytes);
        }

        GpuResources.Track(this);
    }

    public WeakReference Owner { get; }

    public void Dispose()
    {
        if (released)
        {
            return;
        }

        released = true;
        Release();
        if (bytes > 0)
        {
            GC.RemoveMemoryPressure(bytes);
        }

        GpuResources.Untrack(this);
    }

    /// <summary>Frees the native copy; called once, on the drawing thread.</summary>
    protected abstract void Release();
}
