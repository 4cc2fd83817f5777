/*
 * Checks the coin counter, the coins that fly to it, the stage bar and the celebration particles
 * on a module built by the rig. Coin tests set a starting total, spawn coins, and compare the
 * total before and after the flights; stage tests compare the bar's letters and the two stage
 * labels at once and after the delay. Some tests stop scaled time or change the frame length to
 * show which clock or step the module relies on. One test also replays the module's random draws,
 * so it depends on their exact order.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;
using TalloTemplateNamespace;
using Template.Tests.Shell;

namespace Template.Tests.Module;

public sealed class HudTests : ShellTest
{
    private readonly ModuleRig rig;

    public HudTests()
        : this(new ModuleRig.Slot())
    {
    }

    private HudTests(ModuleRig.Slot slot)
        : base(ModuleRig.Into(slot)) => rig = slot.Rig!;

    private UIModule UI => rig.Module;

    /// <summary>
    /// The rig points this rect at the coin label's own object, so this is the scale of the label
    /// itself.
    /// </summary>
    private Vector3 Pulse => UI.totalCoinsTextAnim!.Transform.LocalScale;

    // Whether the counter is on show; then its scale at the height of the pulse.
    [Theory]
    [InlineData(true, 1.25f)]
    [InlineData(false, 1f)]
    public void TheSameTotalTwicePulsesAShownCounterOnceThereAndBackAndWritesBothLabels(bool shown, float peak)
    {
        // A hidden counter is expected to keep scale 1 through the whole test, which is the second
        // case's peak.
        if (shown)
        {
            UI.Show(UIElementType.TotalCoinsText, 0f, 0f, 0f);
            Wait(0.1f);
        }

        UI.SetTotalCoins(120, true);
        // About 0.133 s in, the pulse is at its height, and 0.2 s later it must be back at exactly
        // one.
        Wait(0.133f);
        Assert.Equal(peak, Pulse.X, 0.02f);
        Wait(0.2f);
        Assert.Equal(Vector3.One, Pulse);

        // The total is already 120, so asking for animation again must start no tween.
        UI.SetTotalCoins(120, true);

        Assert.False(UI.totalCoinsTextAnim!.Transform.IsTweening());
        Assert.Equal("120", UI.totalCoinsText!.Text);
        Assert.Equal("120", UI.mainMenuCoinsText!.Text);
    }

    // Credits before any total was shown, and with one shown.
    [Theory]
    [InlineData(null, 5, 5)]
    [InlineData(null, -3, 0)]
    [InlineData(10L, -25, 0)]
    [InlineData(10L, 7, 17)]
    public void ACreditCountsFromTheShownTotalOrFromZeroAndNeverBelowZero(long? before, int credit, long after)
    {
        if (before is { } total)
        {
            UI.SetTotalCoins(total, false);
        }

        // With no coins to fly, the credit lands within the call: 10 and -25 would give -15, which
        // is held at 0.
        UI.SpawnCollectedCoins(Vector2.Zero, 0, credit, 1f, 0f);

        Assert.Equal(after, UI.DisplayedTotalCoins);
        Assert.Equal(after.ToString(), UI.totalCoinsText!.Text);
    }

    // Flying coins asked for, coins gained, the rewards the flying coins carry.
    public static TheoryData<int, int, int[]> Rewards => new()
    {
        { 3, 10, [3, 3, 4] },
        { 1, 10, [10] },
        { 4, -9, [-2, -2, -2, -3] },
        { 0, 7, [] },
        { -2, 7, [] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void ARewardIsSharedAmongItsCoinsTheLastCarryingTheRestAndNoCoinsCreditAtOnce(int spawned, int gained, int[] carried)
    {
        UI.SetTotalCoins(100, false);

        UI.SpawnCollectedCoins(new Vector2(300f, 400f), spawned, gained, 1f, 50f);

        // Integer division sets the common share and the last coin takes the remainder. For 10
        // over 3 that is 3, 3 and 10 - 6 = 4; for -9 over 4 the share is cut towards zero to -2,
        // leaving -9 + 6 = -3.
        Assert.Equal(carried, UI.activeSpawnedCoins.Select(c => c.rewardAmount));
        if (carried.Length > 0)
        {
            var first = UI.activeSpawnedCoins[0];
            // The start position is kept in the coin parent's space, so it is turned back into
            // world space before comparing it with the spawn point.
            Assert.Equal(new Vector3(300f, 400f, 0f), first.Transform.Parent!.TransformPoint(first.startPos), new Vec3Tolerance(0.01f));
            Assert.Equal(100, UI.DisplayedTotalCoins);
        }

        // The slowest coin used here flies at speed 0.78, about 1.28 s, so 1.5 s sees them all
        // land.
        Wait(1.5f);

        Assert.Equal(Math.Max(0, 100 + gained), UI.DisplayedTotalCoins);
        Assert.Empty(UI.activeSpawnedCoins);
        Assert.False(UI.spawnedCoinParent!.Object.ActiveSelf);
    }

    [Fact]
    public void AHugeCoinCountFliesAtMostTheCapAndStillCreditsAll()
    {
        UI.SetTotalCoins(0, false);

        UI.SpawnCollectedCoins(Vector2.Zero, 100_000, 100_000, 1f, 10f);

        // Only the number of coins is capped. The full gain is shared among those that fly, so the
        // total still reaches 100,000.
        Assert.Equal(UIModule.MAX_SPAWNED_COINS, UI.activeSpawnedCoins.Count);
        Wait(1.5f);
        Assert.Equal(100_000, UI.DisplayedTotalCoins);
    }

    [Fact]
    public void ACoinAfterOneThatLandsInItsOwnFirstStepStillFliesAndCredits()
    {
        // A seed whose first coin is faster than the second, and a frame just long enough for
        // the first to land in the step that launches it while the second has to fly. The draws
        // come in the order of a launch: size, speed and tilt of the first coin, the pool's slot
        // for it when it lands, then the second coin's scatter, size and speed.
        var seed = 0;
        float first, second;
        // Each draw moves the generator on, so the ignored results matter as much as the kept
        // ones. Adding, dropping or reordering a draw in the launch code means changing this list
        // too. The loop ends once the first speed leads by at least 0.05.
        do
        {
            var draws = new GameRandom(++seed);
            draws.Range(0.7f, 1.2f);
            first = draws.Range(0.78f, 1f);
            draws.Range(-15f, 15f);
            draws.Range(0, UIModule.SPAWNED_COINS_INITIAL_POOL_SIZE - 1);
            _ = draws.InsideUnitCircle;
            draws.Range(0.7f, 1.2f);
            second = draws.Range(0.78f, 1f);
        }
        while (first < second + 0.05f);

        UI.SetTotalCoins(0, false);
        // A flight takes 1 / speed seconds. With speeds 0.95 and 0.85 the frame is about 1.054 s,
        // longer than the first flight's 1.053 s but shorter than the second's 1.176 s.
        Host.FrameLength = 1.001f / first;
        Host.Step();
        // Seeding comes after the step, so that nothing in that frame can use up a draw meant for
        // the launch.
        GameRandom.SeedShared(seed);

        UI.SpawnCollectedCoins(Vector2.Zero, 2, 30, 1f, 10f);
        // Half of the 30 is credited before any further step, which proves the first coin landed
        // inside the launch itself.
        Assert.Equal(15, UI.DisplayedTotalCoins);
        // Back to ordinary frames, so that the second coin finishes its flight in small steps.
        Host.FrameLength = 1f / 60f;
        Wait(1.5f);

        Assert.Equal(30, UI.DisplayedTotalCoins);
        Assert.Empty(UI.activeSpawnedCoins);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.78f, 1.28f)]
    public void AFlightLastsOneSecondOfRealTimeOverItsSpeed(float speed, float seconds)
    {
        UI.SetTotalCoins(0, false);
        Platform.Frame.Time.TimeScale = 0f;
        // Taking a coin straight from the pool lets the test choose its speed and size instead of
        // getting random ones.
        var coin = UI.spawnedCoinsPool!.Pop()!;

        coin.Animate(Vector3.Zero, new Vector3(500f, 900f, 0f), UI.collectedCoinsScaleCurve, 2f, speed, 4);
        Wait(seconds / 2f);

        // Half way in time, a quarter of the way there: the coin speeds up towards the counter.
        Assert.True(Vector3.Distance(new Vector3(125f, 225f, 0f), coin.Transform.Position) < 20f, $"at {coin.Transform.Position}");
        // The rig's scale curve is flat at 1, so the size argument of 2 shows unchanged.
        Assert.Equal(2f, coin.Transform.LocalScale.X, 0.001f);
        // The reward is looked for 0.05 s before and 0.05 s after the landing; 1 / 0.78 is about
        // 1.28 s.
        Wait(seconds / 2f - 0.05f);
        Assert.Equal(0, UI.DisplayedTotalCoins);
        Wait(0.1f);

        Assert.Equal(4, UI.DisplayedTotalCoins);
    }

    // Stage, checkpoint, immediately: the slots at once, then the slots and stage texts 1.3 s later.
    public static TheoryData<int, int, bool, string, string, string> Progress => new()
    {
        { 4, 2, false, "AAIIB", "AAIIB", "4 5" },
        { 4, 0, true, "IIIIB", "IIIIB", "4 5" },
        { 4, 0, false, "AAAAA", "IIIIB", "4 5" },
        { 4, 5, true, "AAAAA", "AAAAA", "4 5" },
        { 4, 9, true, "AAAAA", "AAAAA", "4 5" },
        { 4, -3, true, "IIIIB", "IIIIB", "4 5" },
    };

    /// <summary>
    /// Checkpoints outside the bar are held to its ends: 9 fills all five slots, -3 fills none.
    /// Checkpoint 0 without the immediate flag first shows a full bar and only later the empty one,
    /// so its two columns differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Progress))]
    public void TheStageBarFillsToItsCheckpointHeldToTheBar(int stage, int checkpoint, bool immediately, string atOnce, string later, string texts)
    {
        UI.SetProgress(stage, checkpoint, immediately);
        Assert.Equal(atOnce, rig.Slots);

        Wait(1.4f);

        Assert.Equal(later, rig.Slots);
        Assert.Equal(texts, $"{UI.currentStageText!.Text} {UI.nextStageText!.Text}");
    }

    [Fact]
    public void ANewerProgressIsNotOverwrittenByTheOlderStagesDelayedTexts()
    {
        UI.SetProgress(4, 0, false);
        Wait(0.5f);
        // This arrives 0.5 s into the older stage's 1.3 s delay. The wait that follows runs past
        // the moment the old texts would have been written.
        UI.SetProgress(5, 2, false);
        Wait(1.5f);

        Assert.Equal("AAIIB", rig.Slots);
        Assert.Equal("5 6", $"{UI.currentStageText!.Text} {UI.nextStageText!.Text}");
    }

    [Fact]
    public void AnEmptyBarTakesAnyProgressQuietly()
    {
        UI.progressbarSlots = [];

        // The first call takes the path that fills at once, the second the delayed one; neither
        // may log anything with no slots to fill.
        UI.SetProgress(3, 2, false);
        UI.SetProgress(3, 0, false);
        Wait(1.5f);

        Assert.Empty(Log.Lines);
    }

    // Stage, checkpoint, immediately: the stage texts at once ("" when unchanged) and 1.3 s later.
    [Theory]
    [InlineData(4, 0, true, "4 5", "4 5")]
    [InlineData(4, 2, false, "4 5", "4 5")]
    [InlineData(4, 0, false, "", "4 5")]
    public void AnEmptyBarStillWritesTheStageNumbers(int stage, int checkpoint, bool immediately, string atOnce, string later)
    {
        UI.progressbarSlots = [];
        // The delayed case expects the labels untouched at first, so their starting text is read
        // rather than assumed.
        var before = $"{UI.currentStageText!.Text} {UI.nextStageText!.Text}";

        UI.SetProgress(stage, checkpoint, immediately);
        Assert.Equal(atOnce == "" ? before : atOnce, $"{UI.currentStageText.Text} {UI.nextStageText.Text}");
        Wait(1.4f);

        Assert.Equal(later, $"{UI.currentStageText.Text} {UI.nextStageText.Text}");
    }

    [Fact]
    public void TheCelebrationStacksItsCameraOnceAndSwitchesOffWhenItsParticlesStop()
    {
        var root = UI.celebrationParticlesRoot!;
        var camera = root.GetComponent<Platform.Rendering.Camera>()!;
        Assert.Equal(Platform.Rendering.CameraRole.Overlay, camera.Role);

        UI.PlayCelebrationParticles();
        // Playing again while active must not put the camera on the stack a second time.
        UI.PlayCelebrationParticles();

        Assert.True(root.ActiveSelf);
        Assert.Equal([camera], rig.MainCamera.OverlayStack);
        // The rig's burst lives 0.3 s, so a second is ample for it to end and for the root to
        // switch off.
        Wait(1f);
        Assert.False(root.ActiveSelf);
        Assert.Empty(rig.MainCamera.OverlayStack);
    }

    [Fact]
    public void WithoutAMainCameraTheCelebrationDoesNothing()
    {
        // An inactive main camera stands for having none, and the root must then stay switched
        // off.
        rig.MainCamera.Object.SetActive(false);

        UI.PlayCelebrationParticles();

        Assert.False(UI.celebrationParticlesRoot!.ActiveSelf);
    }

    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
