namespace Platform.Frame;

/// <summary>A subsystem stepped once per frame, at its place in the frame order.</summary>
public interface IFrameSystem
{
    void Step();
}
