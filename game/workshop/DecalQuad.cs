using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Tweens;

namespace Game.Workshop;

/// <summary>A quad the player presses to put a decal on the taken body: it stops painting there, flies off and shows its projector.</summary>
public class DecalQuad : Component
{
    public const float DecalRadius = 0.03f;

    public PaintDecal decalColor = null!;
    public SceneObject decalProjector = null!;

    protected override void OnPointerPressed()
    {
        var body = CarSelectionController.Instance!.CarSelect.selectedCarBody;
        if (!Alive.Is(body))
        {
            return;
        }

        body.GetComponent<PaintableSurface>()!.Enabled = false;
        decalColor.Color = Rgba.White;
        decalColor.Radius = DecalRadius;
        Log.Info("týklandý");
    }

    protected override void OnPointerReleased()
    {
        Transform.MoveY(5f, 2f).OnComplete(() => Transform.ScaleTo(0f, 0.5f));
        decalProjector.SetActive(true);
        Log.Info("Týklama gitti");
    }
}
