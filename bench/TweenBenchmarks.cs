using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Tweens;

namespace Bench;

/// <summary>
/// The tween engine's two targets: stepping 10,000 running tweens allocates nothing and takes
/// well under a millisecond; creating and finishing 1,000 tweens allocates nothing once the pool
/// has grown to that size.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int RunningCount = 10_000;
    private const int BatchCount = 1_000;

    private readonly Action countCompletion;
    private Transform[] subjects = [];
    private int completions;

    public TweenBenchmarks() => countCompletion = () => completions++;

    [GlobalSetup(Target = nameof(StepTenThousandRunning))]
    public void SetUpRunning()
    {
        subjects = MakeSubjects(RunningCount);
        for (var i = 0; i < RunningCount; i++)
        {
            // A mix of the kinds the game runs most, all endless so none finishes during the run.
            var subject = subjects[i];
            _ = (i % 5) switch
            {
                0 => subject.MoveTo(new Vector3(i, 1f, 2f), 1f).SetLoops(-1, LoopType.Yoyo),
                1 => subject.MoveY(3f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
                2 => subject.ScaleTo(1.2f, 0.5f).SetEase(Ease.InOutFlash).SetLoops(-1, LoopType.Yoyo),
                3 => subject.TurnBy(360f, Axis.Y, 4f).SetEase(Ease.Linear).SetLoops(-1),
                _ => subject.RotateTo(new Vector3(0f, -90f, 0f), 1f).SetLoops(-1, LoopType.Yoyo),
            };
        }

        // One frame brings them all in and sets the frame time the benchmark steps by.
        Runtime.Step(1f / 60f);
    }

    [GlobalSetup(Target = nameof(CreateAndFinishThousand))]
    public void SetUpBatch()
    {
        subjects = MakeSubjects(BatchCount);
        Runtime.Step(1f / 60f);
        CreateAndFinishThousand();
        CreateAndFinishThousand();
    }

    /// <summary>One tween step of 10,000 running tweens.</summary>
    [Benchmark]
    public void StepTenThousandRunning() => TweenEngine.Current.Step();

    /// <summary>1,000 tweens made with options and a callback, then one step in which all of them finish.</summary>
    [Benchmark]
    public void CreateAndFinishThousand()
    {
        for (var i = 0; i < BatchCount; i++)
        {
            subjects[i].MoveX(i, 0.001f).SetEase(Ease.OutBack).SetId(subjects).OnComplete(countCompletion);
        }

        TweenEngine.Current.Step();
    }

    private static Transform[] MakeSubjects(int count)
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        var made = new Transform[count];
        using (BuildScope.Begin())
        {
            for (var i = 0; i < count; i++)
            {
                made[i] = new SceneObject("tweened").Transform;
            }
        }

        return made;
    }
}
