using Platform.Objects;
using Platform.Rendering;

namespace App.Scenes.Garage;

/// <summary>The objects of one built car that the garage's components are wired to.</summary>
public sealed class CarModel
{
    public required SceneObject Root { get; init; }

    public required SceneObject Body { get; init; }

    public required MeshRenderer BodyRenderer { get; init; }

    public required SceneObject Plier { get; init; }

    public required SceneObject StencilStrip { get; init; }

    public required SceneObject DecalProjector { get; init; }

    public required List<SceneObject> Wheels { get; init; }

    public required List<MeshRenderer> WheelRenderers { get; init; }
}
