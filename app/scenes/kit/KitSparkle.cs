using System.Numerics;
using Game.Kit.UI;
using Platform.Objects;
using Platform.Rendering;
using static App.Scenes.SceneParts;

namespace App.Scenes.Kit;

/// <summary>A gold plus sign floating over a pick-up, always turned to the camera; it goes with its pick-up.</summary>
public static class KitSparkle
{
    public const string Name = "Coin sparkle";
    private const float Height = 0.8f;

    private static readonly Material Glow = new("Coin sparkle", Material.UnlitShader) { Color = Hex("#FFF4C2") };
    private static readonly Mesh Plus = Compose(
        Name,
        (At(0f, 0f, 0f), b => b.AddQuad(0.46f, 0.13f)),
        (At(0f, 0f, 0f), b => b.AddQuad(0.13f, 0.46f)));

    /// <summary>Puts the sign over <paramref name="pickUp"/>, on the axis it spins about, so the spin does not carry it round.</summary>
    public static Billboard Over(SceneObject pickUp)
    {
        var above = Vector3.Transform(new Vector3(0f, Height, 0f), Quaternion.Inverse(pickUp.Transform.Rotation));
        var sign = Solid(Name, pickUp, Plus, above, Glow).Object;
        return sign.AddComponent<Billboard>();
    }
}
