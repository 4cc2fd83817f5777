using System.Numerics;
using Platform.Testing;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// The effects board drawn by the window back end: both particle effects and the animated panel
/// on screen together, then the one-shot effect gone while the loop goes on. The screenshots are
/// kept next to the test assembly (screens/effects-board*.png) for a person to look at.
/// </summary>
public sealed class EffectsWindowTests : IDisposable
{
    private TestWindow? window;

    [WindowFact]
    public void TheBoardShowsTheLoopingAndOneShotEffectsAndThePanelThatSlidIn()
    {
        // Exact frames: the panel's entrance and the burst's life are counted on the game's clock, not the machine's.
        var host = new HeadlessHost();
        window = new TestWindow(host);
        var board = EffectsBoard.Build();

        // Halfway in: the panel is on its way up and still partly see-through.
        for (var i = 0; i < 600 && board.PanelAnimator.GetCurrentStateInfo(0) is not { Name: "Appear", NormalizedTime: >= 0.5f }; i++)
        {
            host.Step();
        }

        window.Capture("effects-board-entering.png");
        Assert.InRange(board.Panel.WorldRectangle.Y, -400f * EffectsBoard.Scale, EffectsBoard.PanelRestY * EffectsBoard.Scale - 1f);
        Assert.InRange(board.Panel.Object.GetComponent<CanvasGroup>()!.Alpha, 0.3f, 0.99f);

        // On the runtime's clock: until the panel's entrance is over, with the burst still in the air.
        for (var i = 0; i < 600 && board.PanelAnimator.GetCurrentStateInfo(0) is not { Name: "Appear", NormalizedTime: >= 1f }; i++)
        {
            host.Step();
        }

        Assert.True(board.Burst.IsEffectAlive(), "the one-shot effect was over before the panel arrived");
        var image = window.Capture("effects-board.png");
        Assert.True(window.Host.DrawnParticles >= board.Fountain.ParticleCount + board.Burst.ParticleCount - 10, $"drew {window.Host.DrawnParticles} particles");

        Assert.True(Count(image, Around(board, board.Fountain.Transform.Position + new Vector3(0f, 1.2f, 0f), 1.2f), IsFountain) > 150, "no fountain sparks");
        Assert.False(board.Camera.Draws(EffectsBoard.OverlayLayer));
        Assert.True(Count(image, Around(board, board.Burst.Transform.Position, 1.2f), IsBurst) > 150, "no burst sparks from the overlay camera");
        var panel = board.Panel.WorldRectangle;
        Assert.Equal(EffectsBoard.PanelRestY * EffectsBoard.Scale, panel.Y, 1f);
        Assert.True(Near(image.PixelAt(new Vector2(panel.X + panel.Width * 0.62f, panel.Y + panel.Height * 0.12f)), EffectsBoard.PanelColour), "the panel is not drawn where it came to rest");
        Assert.True(Count(image, board.Badge.Rect.WorldRectangle, c => c.R > 200 && c.G > 100 && c.B < 90) > 500, "no badge");

        // The one-shot switches itself off when its last spark is gone; the fountain goes on.
        for (var i = 0; i < 600 && board.Burst.Object.ActiveSelf; i++)
        {
            host.Step();
        }

        Assert.False(board.Burst.Object.ActiveSelf);
        var after = window.Capture("effects-board-after.png");
        Assert.True(board.Fountain.IsEmitting);
        Assert.True(Count(after, Around(board, board.Burst.Transform.Position, 1.2f), IsBurst) < 5, "burst sparks left on screen");
        Assert.True(Count(after, Around(board, board.Fountain.Transform.Position + new Vector3(0f, 1.2f, 0f), 1.2f), IsFountain) > 150, "the fountain stopped");
    }

    public void Dispose() => window?.Dispose();

    /// <summary>The screen square, in pixels from the bottom left, around a world point, <paramref name="reach"/> world units each way.</summary>
    private static UiRectangle Around(EffectsBoard board, Vector3 world, float reach)
    {
        var a = board.Camera.WorldToScreenPoint(world - new Vector3(reach, reach, 0f));
        var b = board.Camera.WorldToScreenPoint(world + new Vector3(reach, reach, 0f));
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return new UiRectangle(min, max - min);
    }

    private static bool IsFountain((byte R, byte G, byte B) c) => c.R > 200 && c.G > 70 && c.B < 120;

    private static bool IsBurst((byte R, byte G, byte B) c) => c.B > 170 && (c.G > 150 || c.R > 170) && !(c.R > 200 && c.G > 200);

    private static bool Near((byte R, byte G, byte B) c, Platform.Mathematics.Rgba expected) =>
        Math.Abs(c.R - expected.R * 255f) <= 6 && Math.Abs(c.G - expected.G * 255f) <= 6 && Math.Abs(c.B - expected.B * 255f) <= 6;

    private static int Count(PngImage image, UiRectangle area, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(image.Height, (int)area.Top); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(image.Width, (int)area.Right); x++)
            {
                count += match(image.PixelAt(new Vector2(x, y))) ? 1 : 0;
            }
        }

        return count;
    }
}
