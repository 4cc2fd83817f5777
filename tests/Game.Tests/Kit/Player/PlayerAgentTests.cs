/*
 * Checks the player's states, facing, animation requests and health on the player built by
 * PlayerRig. The constructor builds the rig and steps one frame, so each test begins with the
 * player already started in its idle state. Stick input goes through the rig's Push and Release,
 * which step frames themselves.
 */
using Game.Kit.Player;
using Platform.Tests;

namespace Game.Tests.Kit.Player;

public class PlayerAgentTests : RuntimeTest
{
    private readonly PlayerRig rig;

    public PlayerAgentTests()
    {
        rig = new PlayerRig(Host);
        Host.Step();
    }

    [Fact]
    public void ThePlayerStartsIdleWithTheIdleAnimationLogged()
    {
        Assert.Same(rig.Manager.idleState, rig.Manager.currentState);
        Assert.Contains("IDLE", Log.InfoLines());
        Assert.Equal(AnimState.IDLE, rig.Animation.CurrentAnimationState);
    }

    /// <summary>The facing is atan2(h, v) in degrees; exactly 0 (straight up) leaves the player as it was.</summary>
    [Theory]
    [InlineData(0.1f, 0f, true, 90f)]
    [InlineData(0.05f, 0.05f, false, 45f)]
    [InlineData(0.09f, 0f, false, 90f)]
    [InlineData(0f, 1f, true, 30f)]
    [InlineData(0f, -1f, true, 180f)]
    [InlineData(-1f, 0f, true, -90f)]
    [InlineData(0.6f, -0.6f, true, 135f)]
    public void TheStickTurnsThePlayerAndAPushFromATenthMovesIt(float h, float v, bool moves, float yaw)
    {
        rig.Manager.Transform.EulerAngles = new System.Numerics.Vector3(0f, 30f, 0f);

        rig.Push(h, v);
        // The first push presses and drags, two frames; the second finds the stick held and adds
        // one more frame at the same place.
        rig.Push(h, v);

        Assert.Same(moves ? rig.Manager.moveState : rig.Manager.idleState, rig.Manager.currentState);
        Assert.Equal(Normal(yaw), Normal(rig.Yaw), 0.01f);
    }

    /// <summary>
    /// Brings an angle into 0 to 360 so that equal facings compare equal: -90 becomes 270.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void ReleasingAfterAMoveGoesIdleWithoutTellingTheAnimatorAnything()
    {
        // WALK is set on the animator directly. Otherwise it might already be in IDLE, and a stray
        // request for IDLE on release would go unseen.
        rig.Animator.Play("WALK");
        rig.Push(1f, 0f);
        rig.Push(1f, 0f);
        Assert.Same(rig.Manager.moveState, rig.Manager.currentState);

        rig.Release();
        Host.Step();

        Assert.Same(rig.Manager.idleState, rig.Manager.currentState);
        Assert.Equal("WALK", rig.AnimatorState);
    }

    [Fact]
    public void ARequestedAnimationPlaysOnceUntilAnotherIsRequested()
    {
        rig.Animation.PlayAnimation(AnimState.WALK);
        Assert.Equal("WALK", rig.AnimatorState);

        // This goes behind the controller's back. Its last request is still WALK, so the next
        // request for WALK is ignored, until a request for IDLE in between makes it count as new.
        rig.Animator.Play("IDLE");
        rig.Animation.PlayAnimation(AnimState.WALK);
        Assert.Equal("IDLE", rig.AnimatorState);

        rig.Animation.PlayAnimation(AnimState.IDLE);
        rig.Animation.PlayAnimation(AnimState.WALK);
        Assert.Equal("WALK", rig.AnimatorState);
    }

    [Fact]
    public void HealthHasNoFloorAndDyingCallsNothing()
    {
        var health = rig.Manager.HealthController;
        var died = 0;
        health.onPlayerDied = () => died++;

        health.SetHealth(20f);
        health.TakeDamage(30f);
        health.Die();

        // 20 less 30 is -10, with no stop at 0, and the 99 passed in does not affect the result.
        Assert.Equal(-10f, health.GetHealth(99f));
        Assert.Equal(0, died);
    }
}
