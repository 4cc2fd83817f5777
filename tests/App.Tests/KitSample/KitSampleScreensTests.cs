using App.Scenes.Kit;

namespace App.Tests;

/// <summary>
/// The kit sample drawn in a real window at a level, just after a pick-up, at the pass screen,
/// during the transition, at the next level and at the fail screen, stepped with exact frames and injected taps. The pictures are kept next to the
/// test assembly (screens/kit-SIZE-STEP.png) for a person to look at; the test checks that each
/// one is a many-coloured picture and that the result screens stand in the middle of the window.
/// </summary>
public sealed class KitSampleScreensTests : KitWindowTest
{
    [WindowFact]
    public void TheLevelAndResultScreensLookLikeAGameInPortrait() => Play(540, 960);

    [WindowFact]
    public void TheLevelAndResultScreensLookLikeAGameInLandscape() => Play(1024, 600);

    private void Play(int width, int height)
    {
        var kit = StartKit(width, height);
        ShootColourful($"kit-{width}x{height}-1-level");
        kit.TapFirst<MoneyPickup>();
        kit.Wait(0.25f);
        ShootColourful($"kit-{width}x{height}-2-pick-up");
        kit.TapFirst<GoalZone>();
        kit.Wait(1.5f);
        Assert.True(KitSampleDriver.PassShown);
        AssertMiddleIsCard(ShootColourful($"kit-{width}x{height}-3-pass"));
        kit.TapButton(KitSampleUi.NextButtonName);
        kit.Wait(KitSampleFlow.CoverSeconds * 0.2f);
        ShootColourful($"kit-{width}x{height}-4-transition");
        kit.Wait(1f);
        ShootColourful($"kit-{width}x{height}-5-next-level");
        kit.TapFirst<HazardZone>();
        kit.Wait(1.5f);
        Assert.True(KitSampleDriver.FailShown);
        AssertMiddleIsCard(ShootColourful($"kit-{width}x{height}-6-fail"));
    }

    /// <summary>A picture of many colours: a finished scene, not a blank or flat window.</summary>
    private PngImage ShootColourful(string name)
    {
        var image = Shoot(name);
        var colours = image.ColoursEvery(6);
        Assert.True(colours > 30, $"{name}.png has only {colours} colours");
        return image;
    }

    /// <summary>A result screen's dark card covers the middle of the window.</summary>
    private static void AssertMiddleIsCard(PngImage image)
    {
        var (r, g, b) = image.Pixel(image.Width / 2, image.Height / 2);
        Assert.True(r < 70 && g < 70 && b < 90, $"the middle is ({r}, {g}, {b}), not the result card");
    }
}
