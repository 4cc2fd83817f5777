using System.Numerics;
using Game.Kit.Managers;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;

namespace App.Scenes.Kit;

/// <summary>
/// Places the money texts over the arena. The spawner starts every text at one height of its own
/// canvas space and ends its rise at one screen height, both from its money-text look; this
/// component sets that look to rise from the arena's middle as the camera shows it, only when
/// the window's size has moved the middle (so the shared look is not rewritten for every text).
/// A text then takes its place across the screen from its coin or from the wallet.
/// </summary>
public sealed class KitMoneyTexts : Component
{
    /// <summary>How far a text rises, as a share of the screen's height.</summary>
    public const float RiseShare = 0.12f;

    /// <summary>Where the texts start: the arena's middle at the height of its coins.</summary>
    public static readonly Vector3 ArenaMiddle = new(0f, 0.45f, 0f);

    /// <summary>Shows <paramref name="amount"/> rising across the screen from <paramref name="screenX"/>, a screen position.</summary>
    public static void Show(float screenX, int amount)
    {
        if (CashTextSpawner.Instance is not { } spawner)
        {
            return;
        }

        var local = spawner.Transform.InverseTransformPoint(new Vector3(screenX, 0f, 0f));
        spawner.SpawnCashText(new Vector3(local.X, 0f, 0f), amount);
    }

    /// <summary>Shows <paramref name="amount"/> rising from across the screen of <paramref name="world"/>.</summary>
    public static void ShowOver(Vector3 world, int amount)
    {
        if (Camera.Main is { } camera)
        {
            Show(camera.WorldToScreenPoint(world).X, amount);
        }
    }

    protected override void OnFirstFrame() => Fit();

    protected override void OnEveryFrame() => Fit();

    private void Fit()
    {
        if (GetComponent<CashTextSpawner>() is not { } spawner || Camera.Main is not { } camera)
        {
            return;
        }

        var middle = camera.WorldToScreenPoint(ArenaMiddle);
        var start = spawner.Transform.InverseTransformPoint(new Vector3(middle.X, middle.Y, 0f)).Y;
        var end = middle.Y + (Screen.Height * RiseShare);
        var look = spawner.cashBehaviour;
        if (MathF.Abs(look.StartingYPos - start) > 0.5f || MathF.Abs(look.EndingYPos - end) > 0.5f)
        {
            look.StartingYPos = start;
            look.EndingYPos = end;
        }
    }
}
