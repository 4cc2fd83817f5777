using System.Numerics;
using App.Scenes.Template;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The HUD's target: one frame with 16 reward coins in flight, the celebration's particles
/// playing and a full HUD update (a pulsing coin total and the stage bar with its numbers) in
/// under 0.5 ms, allocating nothing once warm. Built on the template sample's own UI.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmarks
{
    private const float FrameSeconds = 1f / 60f;
    private const int Coins = 16;

    private UIModule ui = null!;
    private long total;

    [GlobalSetup]
    public void SetUp()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Log.ConsoleMuted = true;
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        TemplateHub.Build();
        ui = TalloTemplate.UI!;
        ui.Show(UIElementType.TotalCoinsText, 0f, 0f, 0f);
        ui.Show(UIElementType.Progressbar, 0f, 0f, 0f);
        ui.SetTotalCoins(0, false);

        // Coins that never land and a celebration that never stops keep the frame steady.
        ui.SpawnCollectedCoins(new Vector2(300f, 400f), Coins, Coins, 1f, 120f);
        foreach (var coin in ui.activeSpawnedCoins)
        {
            coin.timeMultiplier = 1e-9f;
        }

        foreach (var system in ui.celebrationParticles!.particles)
        {
            system!.Looping = true;
            system.RateOverTime = 60f;
        }

        ui.PlayCelebrationParticles();
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }
    }

    /// <summary>One frame: the HUD updated, then the whole runtime frame with the coins, the pulse tween and the particles.</summary>
    [Benchmark]
    public void Frame()
    {
        total++;
        ui.SetTotalCoins(total, true);
        ui.SetProgress((int)(total / 6) + 1, (int)(total % 6), true);
        Runtime.Step(FrameSeconds);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (ui.activeSpawnedCoins.Count != Coins || !ui.celebrationParticlesRoot!.ActiveSelf)
        {
            throw new InvalidOperationException("The coins landed or the celebration stopped while measuring.");
        }
    }
}
