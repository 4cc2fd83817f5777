using System.Numerics;
using Game.Kit.Feedback;
using Platform.Device;
using Platform.Rendering;

namespace App.Scenes.Kit;

/// <summary>
/// Places the money texts over the arena. The spawner works in its own canvas space, where a text
/// starts at a set height and rises to a set screen height; those two heights are taken from where
/// the camera shows the pick-up, so each text rises from its coin on any window.
/// </summary>
public static class KitMoneyTexts
{
    /// <summary>How far a text rises, as a share of the screen's height.</summary>
    public const float RiseShare = 0.12f;

    public static void Show(Vector3 world, int amount)
    {
        if (CashTextSpawner.Instance is not { } spawner || Camera.Main is not { } camera)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(world);
        var local = spawner.Transform.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        spawner.cashBehaviour.StartingYPos = local.Y;
        spawner.cashBehaviour.EndingYPos = screen.Y + (Screen.Height * RiseShare);
        spawner.SpawnCashText(new Vector3(local.X, 0f, 0f), amount);
    }
}
