/*
 * Passes the player states' animation requests to the animator, remembering the last one so that
 * repeats do not restart it. The first frame fetches the animator, which a request that changes
 * state needs.
 */
using Platform.Effects;
using Platform.Logging;
using Platform.Objects;

namespace Game.Kit.Player.AgentComponents;

/// <summary>Plays the animator state named after the requested <see cref="AnimState"/>, only when it differs from the last request.</summary>
public class AnimationController : Component, IComponent
{
    /// <summary>
    /// Indexed by enum value, so AnimState must run from 0 without gaps: WALK = 1 picks "WALK".
    /// </summary>
    private static readonly string[] StateNames = Enum.GetNames<AnimState>();

    private Animator _animator = null!;
    private AnimState _currentAnimationState = AnimState.IDLE;

    public Animator Animator => _animator;

    public AnimState CurrentAnimationState => _currentAnimationState;

    public void GetRequiredComponents() => _animator = GetComponent<Animator>()!;

    public void PlayAnimation(AnimState newAnimationState)
    {
        // The field starts as IDLE, so idle requests before any WALK play nothing.
        if (newAnimationState == _currentAnimationState)
        {
            return;
        }

        _animator.Play(StateNames[(int)newAnimationState]);
        _currentAnimationState = newAnimationState;
    }

    protected override void OnFirstFrame()
    {
        GetRequiredComponents();
        _currentAnimationState = AnimState.IDLE;
        Log.Info(StateNames[(int)_currentAnimationState]);
    }
}
