using Platform.Logging;
using Platform.Objects;
using Platform.Paths;
using Platform.Physics;
using Platform.Tweens;

/// <summary>
/// The race's zone handler on a path-following car: "Fast" and "Slow" zones tween its follower's
/// speed, a "Checkpoint" counts a coin. It lives in the global namespace, so the
/// kit's own collision handler of the same name never clashes with it.
/// </summary>
public class CollisionController : Component, ITriggerHandler
{
    public const string FastTag = "Fast";
    public const string SlowTag = "Slow";
    public const string CheckpointTag = "Checkpoint";

    public PathFollower _trackFollower = null!;

    public void OnTriggerEntered(Collider other)
    {
        Log.Info("çarptý");
        if (other.Object.Tag == FastTag)
        {
            TweenSpeed(10f, 3f);
        }

        if (other.Object.Tag == SlowTag)
        {
            TweenSpeed(5f, 1f);
        }

        if (other.Object.Tag == CheckpointTag)
        {
            Game.Workshop.CoinSpawnerr.Instance!.SpawnCoin(other.Object.Transform.Position);
        }
    }

    private void TweenSpeed(float speed, float seconds) =>
        Tween.To(_trackFollower, static f => f.Speed, static (f, value) => f.Speed = value, speed, seconds).SetEase(Ease.InOutCubic);
}
