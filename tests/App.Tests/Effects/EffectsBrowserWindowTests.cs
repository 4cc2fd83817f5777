using Platform.Testing;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The effects browser in a real window on three categories, each with its effect playing, in
/// portrait and landscape. The pictures (screens/effects-SIZE-CATEGORY.png) are kept for a person
/// to look at; each must show the lit room, the effect's colours and the screen's text.
/// </summary>
public sealed class EffectsBrowserWindowTests : IDisposable
{
    private TestWindow? window;

    public void Dispose() => window?.Dispose();

    // Both sizes in one test: the windows open one after the other on the same thread.
    [WindowFact]
    public void ThreeCategoriesWithTheirEffectsPlayingInPortraitAndLandscape()
    {
        Shoot(540, 960);
        window!.Dispose();
        window = null;
        Shoot(1024, 600);
    }

    private void Shoot(int width, int height)
    {
        var frames = new HeadlessHost();
        window = new TestWindow(frames, width, height);
        TemplateRuntime.Reset();
        ToolsRuntime.Reset();
        var scene = new EffectsBrowserDriver(frames);
        scene.Open();

        foreach (var (tab, effect) in new[] { (9, "Explosion"), (7, "Campfire"), (11, "Magic swirl") })
        {
            scene.Tab(tab);
            scene.Effect(effect);
            frames.StepSeconds(0.35f);
            var shot = window.Capture($"effects-{width}x{height}-{effect.Replace(' ', '-').ToLowerInvariant()}.png");

            var colours = shot.ColoursEvery(5);
            Assert.True(colours > 40, $"{effect} shows only {colours} colours");
        }
    }
}
