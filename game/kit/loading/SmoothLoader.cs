using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Kit.Loading;

/// <summary>
/// A self-contained loader for a scene that wants one: it loads the next scene of the build with
/// activation held and lets it in only once its animated bar is full.
/// </summary>
public class SmoothLoader : Component
{
    public const float DefaultSpeed = 0.25f;

    public SceneLoad? loadOperation;
    public Slider progressBar = null!;
    public Label progress = null!;
    public float currentValue;
    public float targetValue;
    public float progressAnimationMultiplier = DefaultSpeed;

    protected override void OnFirstFrame()
    {
        currentValue = 0f;
        targetValue = 0f;
        progressBar.Value = 0f;
        loadOperation = SceneFlow.LoadAsync(SceneFlow.ActiveSceneBuildIndex + 1);
        if (loadOperation is not null)
        {
            loadOperation.AllowActivation = false;
        }
    }

    protected override void OnEveryFrame()
    {
        // A refused load (the last scene of the build) was reported when it was asked for.
        if (loadOperation is null)
        {
            return;
        }

        targetValue = loadOperation.Progress / SceneLoad.HeldProgress;
        currentValue = GameMath.MoveTowards(currentValue, targetValue, progressAnimationMultiplier * Time.DeltaTime);
        progressBar.Value = currentValue;
        progress.Text = ProgressCounter.Text(GameMath.RoundToInt(currentValue * 100f));
        if (GameMath.Approximately(currentValue, 1f))
        {
            loadOperation.AllowActivation = true;
        }
    }
}
