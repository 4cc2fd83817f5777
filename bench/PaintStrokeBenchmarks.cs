using System.Numerics;
using App.Scenes;
using BenchmarkDotNet.Attributes;
using Game.Workshop;
using Platform.Device;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Storage;
using Platform.Testing;

namespace Bench;

/// <summary>
/// A frame of a paint stroke on the real garage body, out for painting in the paint view, in a
/// 540x960 screen: the pointer moves a few pixels across the body, the painting tool picks the
/// body and paints the segment, and the changed rectangle is copied out as the window back end
/// does before it hands it to the driver. The other case holds the pointer still on the body, so
/// the difference is the stroke's own cost. Targets: the stroke under 0.1 ms, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class PaintStrokeBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int PathSteps = 40;
    private readonly byte[] staging = new byte[512 * 512 * 4];
    private HeadlessHost host = null!;
    private Texture texture = null!;
    private Vector2 from;
    private Vector2 to;
    private int step;
    private string? dataFolder;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(Frame);
        Log.ConsoleMuted = true;
        Screen.SetSize(540, 960);
        dataFolder = Directory.CreateTempSubdirectory("workshop-bench-").FullName;
        DataFolder.Override(dataFolder);
        SceneFlow.SetBuildList(BuildList.Create());
        SceneFlow.LoadNow(Game.Kit.Loading.LevelLoader.GarageBuildIndex);
        host.Step(2);

        var director = Find.First<CarSelect>()!;
        director.CarSelectButton();
        host.StepSeconds(1.2f);
        var body = director.carList[0].GetComponentInChildren<CarBody>()!;
        var middle = Camera.Main!.WorldToScreenPoint(body.Transform.TransformPoint(new Vector3(0f, 0.25f, 0f)));
        Tap(new Vector2(middle.X, middle.Y));
        host.StepSeconds(0.6f + 2.1f + 1.1f);
        director.SelectBodyColorButton(3);

        // Across the top of the body in the paint view, beside the cabin.
        var centre = Camera.Main!.WorldToScreenPoint(body.Transform.TransformPoint(new Vector3(0f, 0.4f, 0.8f)));
        from = new Vector2(centre.X, centre.Y) - new Vector2(0f, 30f);
        to = new Vector2(centre.X, centre.Y) + new Vector2(0f, 30f);
        texture = body.GetComponent<Platform.Painting.PaintableSurface>()!.Texture!;
        host.Injector.Press(from);
        host.Step();
        texture.TakeChangedRegion();
        MoveAlong();
        host.Step();
        if (texture.TakeChangedRegion().IsEmpty)
        {
            throw new InvalidOperationException("The stroke paints nothing: the benchmark would measure an idle frame.");
        }
    }

    /// <summary>A garage frame with the pointer moved on along the stroke, and the changed rectangle copied out.</summary>
    [Benchmark]
    public void PaintStrokeFrame()
    {
        MoveAlong();
        host.Step();
        Upload();
    }

    /// <summary>The same frame with the pointer held still on the body: nothing to paint.</summary>
    [Benchmark(Baseline = true)]
    public void HeldStillFrame()
    {
        host.Step();
        Upload();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.ResetRuntime();
        DataFolder.Override(null);
        if (dataFolder is not null)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void MoveAlong()
    {
        step = (step + 1) % (2 * PathSteps);
        var t = step < PathSteps ? step / (float)PathSteps : 2f - (step / (float)PathSteps);
        host.Injector.MoveTo(Vector2.Lerp(from, to, t));
    }

    private void Upload()
    {
        var region = texture.TakeChangedRegion();
        if (!region.IsEmpty)
        {
            texture.CopyRegion(region, staging);
        }
    }

    private void Tap(Vector2 point)
    {
        host.Injector.Press(point);
        host.Step();
        host.Injector.Release(point);
        host.Step();
    }
}
