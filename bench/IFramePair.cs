namespace Bench;

/// <summary>A window showing one picture two ways: through the runtime's whole frame, and by a bare loop.</summary>
internal interface IFramePair : IDisposable
{
    void OurFrame();

    void BareFrame();
}
