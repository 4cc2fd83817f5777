using Game.Workshop;
using Platform.Objects;

namespace App.Scenes.Garage;

/// <summary>
/// Keeps the decal quad's projector over the bonnet of the body out for painting, at its own
/// height, so the decal goes on the bonnet however TURN has left the body: a fixed spot would
/// put it on the boot or under the cabin of a turned body.
/// </summary>
public sealed class BonnetAim : Component
{
    /// <summary>The name of the marker each body carries at the middle of its bonnet's top.</summary>
    public const string MarkerName = "Bonnet";

    private SceneObject? aimedBody;
    private Transform? bonnet;

    public CarSelect Director { get; set; } = null!;

    protected override void OnEveryFrame()
    {
        var body = Director.selectedCarBody;
        if (!Alive.Is(body))
        {
            return;
        }

        // Looked up once per taken body: a lookup by name makes garbage every frame.
        if (body != aimedBody)
        {
            aimedBody = body;
            bonnet = body.Transform.Find(MarkerName);
        }

        if (bonnet is not null)
        {
            Transform.Position = bonnet.Position with { Y = Transform.Position.Y };
        }
    }
}
