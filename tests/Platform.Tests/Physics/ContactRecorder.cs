using Platform.Frame;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Writes the contact and pointer hooks it hears into a shared journal as
/// "frame object hook other", for example "7 Ball enter Zone".</summary>
public sealed class ContactRecorder : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> Journal { get; set; } = [];

    public void OnTriggerEntered(Collider other) => Write($"enter {other.Name}");

    public void OnTriggerExited(Collider other) => Write($"exit {other.Name}");

    public void OnCollisionEntered(Collision collision) => Write($"hit {collision.Object.Name} layer {collision.Layer}");

    protected internal override void OnPointerPressed() => Write("pressed");

    protected internal override void OnPointerReleased() => Write("released");

    private void Write(string text) => Journal.Add($"{Time.FrameCount} {Object.Name} {text}");
}
