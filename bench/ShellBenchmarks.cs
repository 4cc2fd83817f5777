using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Frame;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The shell's UI update target: 100 UI elements fading at once on the job runner, plus a sliced
/// filled bar refilled and rebuilt every frame, in under 0.3 ms, allocating nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class ShellBenchmarks
{
    private const int Elements = 100;
    private const float FrameSeconds = 1f / 60f;

    // Long enough that no fade ends while the benchmark runs.
    private const float FadeSeconds = 1e6f;

    private SlicedFilledImage bar = null!;
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Log.ConsoleMuted = true;
        Canvas canvas;
        var pieces = new UIElement[Elements];
        using (BuildScope.Begin())
        {
            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
            canvas = Canvas.Create();
            for (var i = 0; i < Elements; i++)
            {
                var card = UiRect.Create($"card {i}", canvas.Transform, new Vector2(200, 80));
                pieces[i] = new UIElement { m_type = UIElementType.MainMenu, m_navigationHandler = card.Object.AddComponent<CanvasGroup>() };
            }

            var rect = UiRect.Create("bar", canvas.Transform, new Vector2(800, 70));
            bar = rect.Object.AddComponent<SlicedFilledImage>();
            bar.sprite = new Sprite(Textures.RoundedRectangle(64, 22f), "rounded") { Border = new UiEdges(24, 24, 24, 24) };
        }

        var holder = new UIElementCanvas(canvas, pieces);
        foreach (var piece in pieces)
        {
            piece.Initialize(holder);
            piece.Show(FadeSeconds);
        }

        Runtime.Step(FrameSeconds);
        for (var i = 0; i < 200; i++)
        {
            StepUi();
        }

        // The measured step must be doing the work: every fade running and moving.
        var group = (CanvasGroup)pieces[0].NavigationHandler!;
        if (AnimationSystem<UIElement.CanvasGroupSetAlphaJob>.RunningCount != Elements || !(group.Alpha > 0f) || bar.Mesh.VertexCount == 0)
        {
            throw new InvalidOperationException("The fades or the bar are not running.");
        }
    }

    /// <summary>One frame's UI update: the fades stepped and the bar refilled and rebuilt.</summary>
    [Benchmark]
    public void FadeHundredElementsAndRefillABar() => StepUi();

    private void StepUi()
    {
        Time.Advance(FrameSeconds);
        Lifecycle.RunEveryFrameHooks();
        bar.fillAmount = 0.05f + (frame++ % 90) * 0.01f;
        bar.Rebuild();
    }
}
