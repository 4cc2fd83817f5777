/*
 * Drives the kit sample without a window: the constructor resets the game's static state and
 * starts the sample, and each test then sends taps, keys, stick pushes or screen sizes and steps
 * frames until the result can be read. Expectations are checked against the live scene objects and
 * labels, and in two tests against what survives a shutdown. Waits matter, since result screens,
 * rebuilt arenas and tweens need frames to finish before they are checked.
 */
using System.Numerics;
using App.Scenes.Kit;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Game.Kit.Player;
using Game.Kit.UI;
using Platform.Device;
using Platform.Hosting;
using Platform.Input;
using Platform.Objects;
using Platform.Rendering;
using Platform.Storage;
using Platform.Tests;
using Platform.Tweens;
using Platform.Ui;

namespace App.Tests;

/// <summary>The kit sample played headless through its real scene, with taps and keys.</summary>
public sealed class KitSamplePlayThroughTests : RuntimeTest
{
    private readonly KitSampleDriver kit;

    public KitSamplePlayThroughTests()
    {
        Game.GameStatics.Reset();
        kit = new KitSampleDriver(Host);
        kit.Start();
    }

    public override void Dispose()
    {
        // Static state outlives a test instance, so it is cleared here too, before the base class
        // takes the runtime down.
        Game.GameStatics.Reset();
        base.Dispose();
    }

    [Fact]
    public void PassFailRetryEarnAndSpendThenQuitAndStartAgainKeepsTheMoneyAndTheLevel()
    {
        Assert.Equal("Arena 1", KitSampleDriver.Arena);
        Assert.Equal("Level 1", KitSampleDriver.LevelLabel);
        Assert.Equal(KitSampleScene.StartingMoney, KitSampleDriver.Money);
        Assert.Equal("5", KitSampleDriver.MoneyLabel);

        // Two coins of one each take the starting 5 to 7.
        kit.TapFirst<MoneyPickup>();
        kit.TapFirst<MoneyPickup>();
        Assert.Equal(7, KitSampleDriver.Money);
        var landing = Camera.Main!.WorldToScreenPoint(CoinSpawner.Instance!.targetPosition);
        // A positive depth puts the landing point in front of the camera; the other two bounds
        // keep it in the right 40 percent and the top quarter of the screen.
        Assert.True(landing.Z > 0f && landing.X > Screen.Width * 0.6f && landing.Y > Screen.Height * 0.75f, $"the coins land at {landing}, not by the money label");
        Assert.Equal("7", KitSampleDriver.MoneyLabel);

        kit.TapFirst<GoalZone>();
        kit.Wait(1f);
        Assert.True(KitSampleDriver.PassShown);
        Assert.False(KitSampleDriver.FailShown);
        kit.TapButton(KitSampleUi.NextButtonName);
        kit.Wait(1f);
        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        Assert.Equal("Level 2", KitSampleDriver.LevelLabel);
        Assert.True(KitSampleDriver.LevelIsOn);
        Assert.False(KitSampleDriver.PassShown);

        // The goal is touched straight after the hazard to show that the first result stands: the
        // level has already failed, so no pass screen may appear.
        kit.TapFirst<HazardZone>();
        kit.TapFirst<GoalZone>();
        kit.Wait(1f);
        Assert.True(KitSampleDriver.FailShown);
        Assert.False(KitSampleDriver.PassShown);
        kit.Key(Key.Enter);
        kit.Wait(1f);
        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        Assert.True(KitSampleDriver.LevelIsOn);

        // Spending costs 3 by button or key: 7 falls to 4, then to 1. The third try is refused
        // because 1 does not cover the price, and the money stays at 1 and does not go negative.
        kit.TapButton(KitSampleUi.SpendButtonName);
        Assert.Equal(4, KitSampleDriver.Money);
        kit.Key(Key.S);
        Assert.Equal(1, KitSampleDriver.Money);
        kit.TapButton(KitSampleUi.SpendButtonName);
        Assert.Equal(1, KitSampleDriver.Money);
        Assert.Equal("1", KitSampleDriver.MoneyLabel);
        kit.Key(Key.C);
        Assert.Equal(2, KitSampleDriver.Money);

        // The statics are reset between the two runs, so the money and the level seen after the
        // second start have to come from what the first run stored.
        Runtime.Shutdown();
        Restart(services => services);
        Game.GameStatics.Reset();
        kit.Start();

        Assert.Equal(2, KitSampleDriver.Money);
        Assert.Equal("2", KitSampleDriver.MoneyLabel);
        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        Assert.Equal("Level 2", KitSampleDriver.LevelLabel);
        Assert.Empty(Log.Errors);
    }

    /// <summary>How the player is steered: the on-screen joystick, the arrow keys, or a gamepad's left stick.</summary>
    public enum Steering
    {
        /// <summary>
        /// Only the joystick puts the player into its move state; the arrow keys and the gamepad
        /// walk it while another state stays current.
        /// </summary>
        Joystick,
        ArrowKeys,
        Gamepad,
    }

    /// <summary>
    /// Walking straight up from the start picks up the coin on the way and reaches the goal, whose
    /// layer the player's relay answers; going up and to the right runs into the red block instead.
    /// </summary>
    [Theory]
    [InlineData(Steering.Joystick, 0f, 1f, true, 6)]
    [InlineData(Steering.ArrowKeys, 0f, 1f, true, 6)]
    [InlineData(Steering.Gamepad, 0f, 1f, true, 6)]
    [InlineData(Steering.Joystick, 0.5f, 1f, false, 5)]
    public void ThePlayerWalksTheArenaAndTheLevelEndsWhereItGoes(Steering steering, float h, float v, bool passes, int money)
    {
        kit.Wait(0.5f);
        var player = KitSampleDriver.Player;
        var start = player.Transform.Position;
        // The push has length one, so a diagonal is no stronger than a straight one. The arrow-key
        // case holds only the up key, so it fits only rows that push straight up.
        var push = Vector2.Normalize(new Vector2(h, v));
        switch (steering)
        {
            case Steering.Joystick:
                kit.HoldStick(push);
                Assert.True(KitSampleDriver.Joystick.IsHeld);
                break;
            case Steering.ArrowKeys:
                Host.Injector.Hold(Key.Up);
                break;
            case Steering.Gamepad:
                Host.Injector.SetLeftStick(push);
                break;
        }

        Host.Step(10);
        Assert.Equal(AnimState.WALK, player.AnimationController.CurrentAnimationState);
        Assert.Equal(steering == Steering.Joystick, player.currentState == player.moveState);
        Assert.True(Host.StepUntil(() => !KitSampleDriver.LevelIsOn, 600), $"the player stands at {player.Transform.Position}");

        Assert.True(player.Transform.Position.Z > start.Z + 3f);
        // Both angles are brought into the same turn first, as the transform may report an equal
        // heading a full turn away from the computed one.
        Assert.Equal(Normal(PlayerBaseState.FacingAngle(push.X, push.Y)), Normal(player.Transform.EulerAngles.Y), 0.5f);
        // With all input let go, the wait gives the player time to return to idle, which is
        // checked below whichever way it was steered.
        Host.Injector.ReleaseAll();
        kit.Wait(1.5f);
        Assert.Equal(passes, KitSampleDriver.PassShown);
        Assert.Equal(!passes, KitSampleDriver.FailShown);
        Assert.Equal(money, KitSampleDriver.Money);
        Assert.Equal(AnimState.IDLE, player.AnimationController.CurrentAnimationState);
        Assert.Same(player.idleState, player.currentState);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Walking into the red block ends the level where the block stands; the rebuilt arena has a
    /// block there too, so the player must be back at the start before the new arena can be touched.
    /// </summary>
    [Theory]
    [InlineData("walk")]
    [InlineData("key")]
    public void OneRetryAfterAFailStartsTheLevelAgainWithThePlayerAtTheStart(string failedBy)
    {
        kit.Wait(0.5f);
        // The two ways of failing differ in where the player stands: walking leaves it at the
        // block, while the key fails the level without moving it there.
        if (failedBy == "walk")
        {
            kit.HoldStick(Vector2.Normalize(new Vector2(0.5f, 1f)));
            Assert.True(Host.StepUntil(() => !KitSampleDriver.LevelIsOn, 600));
            kit.ReleaseStick();
        }
        else
        {
            kit.Key(Key.H);
        }

        Assert.True(Host.StepUntil(() => KitSampleDriver.FailShown, 120));
        kit.Wait(1f);
        kit.TapButton(KitSampleUi.RetryButtonName);
        kit.Wait(2f);

        Assert.Equal("Arena 1", KitSampleDriver.Arena);
        Assert.True(KitSampleDriver.LevelIsOn);
        Assert.False(KitSampleDriver.FailShown);
        Assert.True(KitSampleDriver.Kit.UIManager!.levelLtro.Object.ActiveSelf);
        // The position is compared exactly, so a player that had drifted even slightly after the
        // retry would fail here.
        Assert.Equal(KitPlayer.Start, KitSampleDriver.Player.Transform.Position);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Maps an angle into 0 up to 360. The remainder keeps the sign of its input, so 360 is added
    /// before a second remainder: -90 becomes 270, and 450 becomes 90.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// The pass screen's next button pulses by the UI manager alone, up to 1.3 times its size; the
    /// passed flag pulses the screen's title.
    /// </summary>
    [Fact]
    public void ThePassedFlagPulsesTheTitleTheNextButtonPulsesToItsFullSizeAndTheNextArenaPutsThePlayerBackAtTheStart()
    {
        var next = KitSampleDriver.Kit.UIManager!.nextLevelButton;
        // The resting size is read before the pass screen shows, since the button is already
        // pulsing afterwards and the ratio below would be wrong.
        var rest = next.LocalScale.X;
        kit.HoldStick(Vector2.UnitY);
        Assert.True(Host.StepUntil(() => KitSampleDriver.PassShown, 900));
        kit.ReleaseStick();
        var largest = 0f;
        // The peak is sampled frame by frame and may fall between two frames, so the lower bound
        // is 1.28 and not the full 1.3.
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Step();
            largest = MathF.Max(largest, next.LocalScale.X);
        }

        Assert.InRange(largest / rest, 1.28f, 1.3f + 1e-3f);
        var title = Find.ObjectNamed("Pass screen title")!.Transform;
        var pulse = title.Object.GetComponent<ButtonTweener>()!;
        Assert.True(pulse.isTweening && title.IsTweening(), "the pass screen's title does not pulse");
        var bar = Find.ObjectNamed(KitHud.ProgressBarName)!.GetComponent<Slider>()!;
        Assert.InRange(bar.Value, 0.75f, 1f);

        kit.TapButton(KitSampleUi.NextButtonName);
        kit.Wait(1f);

        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        // The pulse has to be stopped and the scale put back to one; stopping the tween alone
        // could leave the title at whatever size it had reached.
        Assert.False(pulse.isTweening || title.IsTweening(), "the pass screen's title still pulses");
        Assert.Equal(Vector3.One, title.LocalScale);
        Assert.Equal(KitPlayer.Start, KitSampleDriver.Player.Transform.Position);
        Assert.InRange(bar.Value, 0f, 0.05f);

        // The coin picked up on the way grew and flashed the money label; it settles in white.
        kit.Wait(3f);
        var money = KitSampleDriver.Kit.UIManager!.cashLtro;
        // Rounding to three decimals absorbs the small remainder a colour tween can leave.
        Assert.Equal((1f, 1f, 1f), (MathF.Round(money.Color.R, 3), MathF.Round(money.Color.G, 3), MathF.Round(money.Color.B, 3)));
        Assert.Equal(Vector3.One, money.Transform.LocalScale);
    }

    /// <summary>Money texts rise from one height over the arena's middle, each across from its coin; the shared look is set once per window size, never per text.</summary>
    [Fact]
    public void MoneyTextsRiseFromTheArenasMiddleAcrossFromTheirCoinsWithoutRewritingTheLook()
    {
        var look = CashTextSpawner.Instance!.cashBehaviour;
        var (start, end) = (look.StartingYPos, look.EndingYPos);
        // The two coins are fixed in an array first, because reaching one can change which coins
        // are active while the loop runs.
        var coins = Find.All<MoneyPickup>().Where(c => c.Object.ActiveInHierarchy).Take(2).ToArray();
        var texts = new List<Label>();
        foreach (var coin in coins)
        {
            var x = Camera.Main!.WorldToScreenPoint(coin.Transform.Position).X;
            coin.Reach();
            Assert.Equal((start, end), (look.StartingYPos, look.EndingYPos));
            // The first text may still be rising when the second appears, so texts already seen
            // are left out; Single then fails on no new text as well as on two.
            var text = Find.All<Label>().Single(l => l.Object.ActiveInHierarchy && l.Object.Name == "Money text" && !texts.Contains(l));
            Assert.Equal(x, text.Transform.Position.X, 1f);
            Assert.Equal(start, UiRect.Of(text.Object).AnchoredPosition.Y);
            texts.Add(text);
        }

        var middle = Camera.Main!.WorldToScreenPoint(KitMoneyTexts.ArenaMiddle).Y;
        Assert.Equal(middle + (Screen.Height * KitMoneyTexts.RiseShare), end, 1f);
        // The texts must be gone before the resize, so that the new end height is not checked
        // while one is still rising.
        Assert.True(Host.StepUntil(() => texts.All(t => !t.Object.ActiveInHierarchy), 300));
        Screen.SetSize(1920, 1080);
        Host.Step(2);
        Assert.NotEqual(end, look.EndingYPos);
    }

    /// <summary>The hopper's state pulls it down every frame and lifts it a unit every second while it stands.</summary>
    [Fact]
    public void TheHopperJumpsOnceASecondAndFallsBack()
    {
        var hopper = Find.ObjectNamed(KitPlayer.HopperName)!.Transform;
        // The hopper is given time to settle, so that the height read next is its resting height.
        kit.Wait(0.8f);
        var resting = hopper.Position.Y;
        var highest = resting;
        var jumps = 0;
        var previous = resting;
        for (var frame = 0; frame < 180; frame++)
        {
            Host.Step();
            var y = hopper.Position.Y;
            // A lift happens within one frame, so a rise of more than half a unit between two
            // frames counts as one jump. The 180 frames last three seconds, hence three jumps.
            jumps += y > previous + 0.5f ? 1 : 0;
            highest = MathF.Max(highest, y);
            previous = y;
        }

        Assert.Equal(3, jumps);
        Assert.Equal(resting + 1f, highest, 0.05f);
        Assert.Equal(resting, hopper.Position.Y, 0.05f);
    }

    /// <summary>The camera is fitted every frame: a taller window pulls it back, and going back puts it where it was.</summary>
    [Fact]
    public void AResizeRefitsTheCameraAndTheArrowStaysOverTheGoal()
    {
        var camera = Camera.Main!.Transform;
        var authored = camera.Position;
        Screen.SetSize(1080, 2400);
        Host.Step(3);
        // Projecting the movement onto the view direction gives one signed distance along it. The
        // window grows from 1920 to 2400 high at the same width, 1.25 times as tall, and the extra
        // 0.25 is the share of the zoom expected below.
        var pulledBack = Vector3.Dot(camera.Position - authored, camera.Forward);
        Screen.SetSize(1080, 1920);
        Host.Step(3);

        Assert.Equal(-0.25f * KitCameraFit.Zoom.Z, pulledBack, 1e-3f);
        Assert.Equal(authored, camera.Position);
        var arrow = Find.ObjectNamed(KitGoalArrow.ArrowName)!;
        var goal = Find.All<GoalZone>().First().Transform.Position;
        var goalOnScreen = Camera.Main!.WorldToScreenPoint(goal);
        var arrowCamera = Find.ObjectNamed("Goal arrow camera")!.GetComponent<Camera>()!;
        // The arrow and the goal are seen by different cameras, so their world positions cannot be
        // compared; each is projected by its own camera and only the screen columns must agree,
        // within 2 pixels.
        Assert.Equal(goalOnScreen.X, arrowCamera.WorldToScreenPoint(arrow.Transform.Position).X, 2f);
    }

    [Fact]
    public void TheSampleKeepsItsProgressInItsOwnSubFolderAndLeavesTheGaragesAlone()
    {
        kit.TapFirst<GoalZone>();
        // The files are read only after the shutdown, when the run has stored its progress. One
        // passed level is stored as 1, although the label would then read Level 2.
        Runtime.Shutdown();

        var own = Path.Combine(DataDirectory, KitSample.SubFolder);
        Assert.True(File.Exists(Path.Combine(own, KitSampleScene.SaveFileName)));
        Assert.Contains("\"currentLevel\": 1", File.ReadAllText(Path.Combine(own, Preferences.FileName)), StringComparison.Ordinal);
        // A preferences file in the parent folder is allowed as long as it holds no level of the
        // sample; the existence test comes first so that a missing file is not read.
        Assert.False(File.Exists(Path.Combine(DataDirectory, Preferences.FileName)) && File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName)).Contains("currentLevel", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(DataDirectory, KitSampleScene.SaveFileName)));
    }
}
