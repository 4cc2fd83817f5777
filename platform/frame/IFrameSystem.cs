namespace Platform.Frame;

/// <summary>A subsystem stepped once per frame at its <see cref="FrameStage"/>.</summary>
public interface IFrameSystem
{
    void Step();
}
