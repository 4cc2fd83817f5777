using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Kit.Loading;

/// <summary>
/// The kept loader: loads a scene in the background behind a progress bar and its counter. The bar
/// moves towards the load's progress at most 3 units a second, so even an instant load shows a bar
/// filling for a third of a second.
/// </summary>
public class LevelLoadManager : Component
{
    public const float BarSpeed = 3f;
    public const float FinishedProgress = 0.999f;
    public const int ProgressPollMilliseconds = 5;

    private static LiveRef<LevelLoadManager> instance;

    public Slider progressBar = null!;
    public SceneObject loaderCanvas = null!;
    public Label text = null!;
    public float target;

    public static LevelLoadManager? Instance => instance.Value;

    /// <summary>The counter's number for a bar value: 100 when the bar stands at the held progress (0.9), 111 when it is full.</summary>
    public static int CounterNumber(float bar) => GameMath.RoundToInt((double)bar / SceneLoad.HeldProgress * 100.0);

    /// <summary>The load routine stops reading once the progress reaches 0.999.</summary>
    public static bool IsLoadFinished(float progress) => progress >= FinishedProgress;

    public static string CounterText(float bar) => ProgressCounter.Text(CounterNumber(bar));

    /// <summary>Starts loading; returns at the routine's first wait, and the routine reads the load's progress every 5 ms from then on.</summary>
    public async void LoadScene(int sceneIndex)
    {
        target = 0f;
        progressBar.Value = 0f;
        var load = SceneFlow.LoadAsync(sceneIndex);
        if (load is null)
        {
            // The scene list refused the index and said why; the bar stays empty.
            return;
        }

        loaderCanvas.SetActive(true);
        do
        {
            await TimerDelay.For(ProgressPollMilliseconds);
            target = load.Progress;
        }
        while (!IsLoadFinished(target));
    }

    protected override void OnCreate()
    {
        if (instance.HasValue)
        {
            Destroy(Object);
            return;
        }

        instance.Value = this;
        Object.KeepAcrossLoads();
    }

    protected override void OnEveryFrame()
    {
        // The bar and the counter belong to the boot scene; once it is gone the loader leaves them be.
        if (!Alive.Is(progressBar))
        {
            return;
        }

        progressBar.Value = GameMath.MoveTowards(progressBar.Value, target, BarSpeed * Time.DeltaTime);
        if (Alive.Is(text))
        {
            text.Text = CounterText(progressBar.Value);
        }
    }
}
