using Platform.Objects;

namespace App.Tests;

/// <summary>The window's own loop: a window in front runs unpaused, and its run ends with the quit hooks.</summary>
public sealed class WindowLoopTests
{
    [WindowFact]
    public void AWindowInFrontRunsUnpausedAndItsRunEndsWithTheQuitHooks()
    {
        using var window = new TestWindow();
        var hearer = new SceneObject("hearer").AddComponent<Hearer>();

        var frames = window.Host.Run(maxFrames: 5, screenshotPath: null);

        Assert.Equal(5, frames);
        Assert.True(window.Host.IsFocused);
        Assert.False(window.Host.IsMinimised);
        Assert.Equal(["quit"], hearer.Hooks);
    }

    private sealed class Hearer : Component
    {
        public List<string> Hooks { get; } = [];

        protected override void OnApplicationPaused(bool paused) => Hooks.Add(paused ? "paused" : "resumed");

        protected override void OnApplicationQuitting() => Hooks.Add("quit");
    }
}
