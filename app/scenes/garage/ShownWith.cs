using Platform.Objects;

namespace App.Scenes.Garage;

/// <summary>
/// Keeps a scene object active only while a UI group is shown, so a 3D prop or a camera that
/// belongs to a step of the flow can neither be seen nor pressed outside it. A group that grows
/// is shown above half its scale; a sliding panel (<see cref="Slides"/>) once it has risen above
/// half its way from world y -300. It lives on an object of its own, which stays active to watch.
/// </summary>
public sealed class ShownWith : Component
{
    private const float ShownScale = 0.5f;
    private const float RisenAbove = -150f;

    public Transform Group { get; set; } = null!;

    public SceneObject Target { get; set; } = null!;

    public bool Slides { get; set; }

    protected override void OnEveryFrame()
    {
        if (!Alive.Is(Target))
        {
            return;
        }

        var shown = Slides ? Group.Position.Y > RisenAbove : Group.LocalScale.X > ShownScale;
        if (Target.ActiveSelf != shown)
        {
            Target.SetActive(shown);
        }
    }
}
