using App.Scenes.Dev;
using Game.Kit.Managers;
using Platform.Ads;
using Platform.Frame;
using Platform.Hosting;
using Platform.Testing;
using Platform.Tests;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// Whatever an earlier test leaves in the process's static state, and however it ends (here: not
/// at all, no clean-up), the next test starts from one reset of the whole runtime and cannot tell.
/// </summary>
public sealed class RuntimeIsolationTests
{
    private static readonly Dictionary<string, Action<HeadlessHost>> Leftovers = new()
    {
        ["the time scale at 0"] = _ => Time.TimeScale = 0f,
        ["the game paused"] = _ => Runtime.SetPaused(true),
        ["a fade's job runner bound to the earlier hub"] = host =>
        {
            ShellBoard.Build().Cards[1].Show(2f);
            host.Step(10);
        },
        ["an interstitial ad on show"] = host =>
        {
            AdNetwork.Load(AdFormat.Interstitial);
            host.StepUntil(() => AdNetwork.IsAvailable(AdFormat.Interstitial), "an interstitial ad loaded");
            Assert.True(AdNetwork.Show(AdFormat.Interstitial, "leftover"));
        },
        ["the tester's console attached, open and with a button"] = _ =>
        {
            DevToolsLayer.HostConsole(DevToolsLayer.Attach(), () => TalloConsole.AddButton("Left over", () => { }));
            TalloConsole.Open();
        },
        ["the game's level counters moved on"] = _ => (LevelManager.currentLevel, UIManager.lvlNum) = (7, 99),
    };

    public static TheoryData<string> LeftoverNames => [.. Leftovers.Keys];

    [Theory]
    [MemberData(nameof(LeftoverNames))]
    public void WhatAnEarlierTestLeftCannotMakeTheNextTestFail(string leftover)
    {
        LeaveBehind(leftover);

        using var next = new NextTest();

        AssertAFreshRuntime(next.Frames);
    }

    /// <summary>The same for a window test, the way the shell board's test starts.</summary>
    [WindowFact]
    public void WhatAnEarlierTestLeftCannotMakeTheNextWindowTestFail()
    {
        foreach (var leftover in Leftovers.Keys)
        {
            LeaveBehind(leftover);

            var frames = new HeadlessHost();
            using var window = new TestWindow(frames);

            AssertAFreshRuntime(frames);
        }
    }

    private static void LeaveBehind(string leftover)
    {
        var earlier = HeadlessHost.Start();
        Leftovers[leftover](earlier);
    }

    /// <summary>A card fades in on the clock at its pace, under a fresh hub, with nothing of the earlier test in sight.</summary>
    private static void AssertAFreshRuntime(HeadlessHost frames)
    {
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Runtime.IsPaused);
        Assert.Null(AdNetwork.Showing);
        Assert.False(TalloConsole.IsAttached);
        Assert.False(TalloConsole.IsOpen);
        Assert.Empty(TalloConsole.Buttons);
        Assert.Equal((0, UIManager.FirstCustomLevelNumber), (LevelManager.currentLevel, UIManager.lvlNum));

        var card = ShellBoard.Build().Cards[1];
        card.Show(1f);
        frames.StepUntil(() => ((CanvasGroup)card.NavigationHandler!).Alpha >= 0.99f, "the card faded in", maxFrames: 75);
        Assert.InRange(Time.Elapsed, 0.9f, 1.25f);
    }

    private sealed class NextTest : RuntimeTest
    {
        public HeadlessHost Frames => Host;
    }
}
