/*
 * Runs the window loop against a window whose state the tests set by hand, with a component that
 * records the pause and quit hooks it hears. The frame callback given to the loop steps the
 * runtime and then changes the window, so each change is there for the loop to find after that
 * frame. One group of tests plays lists of window states and compares the hooks heard. The other
 * ends the loop by closing, by a quit request or by a frame limit, and then restarts the runtime
 * to read back what the quit hook stored.
 */
using Platform.Frame;
using Platform.Hosting;
using Platform.Objects;
using Platform.Storage;

namespace Platform.Tests.Hosting;

/// <summary>
/// The window loop with a scripted window: the pause hook follows the window into and out of the
/// background, and whichever way the loop ends, the quit hooks run once and the store is saved.
/// </summary>
public class HostLoopTests : RuntimeTest
{
    /// <summary>
    /// Names for the two booleans of a window state, so that the scripts below read as words.
    /// </summary>
    private const bool Focused = true;
    private const bool Unfocused = false;
    private const bool Minimised = true;
    private const bool Shown = false;

    private readonly ScriptedWindow window = new();

    /// <summary>
    /// Each row holds a label for the failure message, the window state for each frame and the
    /// hooks expected. Being unfocused or minimised counts as background, and moving between those
    /// two is no new event: minimised, then shown but unfocused, then focused gives one "paused"
    /// and one "resumed".
    /// </summary>
    public static TheoryData<string, (bool Focused, bool Minimised)[], string[]> BackgroundScripts => new()
    {
        { "focus lost and back", [(Focused, Shown), (Unfocused, Shown), (Unfocused, Shown), (Focused, Shown)], ["paused", "resumed"] },
        { "minimised and restored", [(Focused, Shown), (Focused, Minimised), (Focused, Shown)], ["paused", "resumed"] },
        { "minimised while unfocused", [(Focused, Shown), (Unfocused, Shown), (Unfocused, Minimised), (Unfocused, Shown), (Focused, Shown)], ["paused", "resumed"] },
        { "restored but still unfocused", [(Focused, Minimised), (Unfocused, Shown), (Focused, Shown)], ["paused", "resumed"] },
        { "always in front", [(Focused, Shown), (Focused, Shown)], [] },
    };

    [Theory]
    [MemberData(nameof(BackgroundScripts))]
    public void ThePauseHookFollowsTheWindowIntoTheBackgroundAndBack(string name, (bool Focused, bool Minimised)[] script, string[] hooks)
    {
        var hearer = new SceneObject("hearer").AddComponent<HookJournal>();
        var loop = new HostLoop(window, () =>
        {
            Runtime.Step(Host.FrameLength);
            // Sets the state for the following frame: after frame 1 comes script[1]. After the
            // last frame the index would run past the end, so it is held at the last entry.
            var next = Math.Min(Time.FrameCount, script.Length - 1);
            (window.IsFocused, window.IsMinimised) = script[next];
        });
        (window.IsFocused, window.IsMinimised) = script[0];

        loop.Run(script.Length);

        // The loop's end adds a "quit" to the journal, which is no part of the script and is left
        // out.
        Assert.True(hooks.SequenceEqual(hearer.Hooks.Where(hook => hook != "quit")), $"{name}: {string.Join(", ", hearer.Hooks)}");
    }

    [Fact]
    public void APausedComponentThatThrowsIsLoggedAndTheOthersStillHearIt()
    {
        new SceneObject("faulty").AddComponent<HookJournal>().Throws = true;
        var hearer = new SceneObject("hearer").AddComponent<HookJournal>();
        // Out of focus from the start, so a single frame is enough to bring the pause hook.
        window.IsFocused = false;

        new HostLoop(window, () => Runtime.Step(Host.FrameLength)).Run(1);

        Assert.Equal(["paused", "quit"], hearer.Hooks);
        Assert.Contains(Log.Errors, line => line.Contains(nameof(Component.OnApplicationPaused)));
    }

    public enum Ending
    {
        WindowClosed,
        QuitRequested,
        FrameLimit,
    }

    /// <summary>
    /// A quit request made in frame 3 ends the loop with that frame, whereas a close request made
    /// there is acted on after one more frame, which gives 4.
    /// </summary>
    [Theory]
    [InlineData(Ending.WindowClosed, 4)]
    [InlineData(Ending.QuitRequested, 3)]
    [InlineData(Ending.FrameLimit, 3)]
    public void HoweverTheLoopEndsTheQuitHooksRunOnceAndTheStoreIsSaved(Ending ending, int framesRun)
    {
        var hearer = new SceneObject("hearer").AddComponent<HookJournal>();
        var loop = new HostLoop(window, () =>
        {
            Runtime.Step(Host.FrameLength);
            if (Time.FrameCount == 3)
            {
                if (ending == Ending.WindowClosed)
                {
                    window.CloseRequested = true;
                }
                else if (ending == Ending.QuitRequested)
                {
                    Runtime.RequestQuit();
                }
            }
        });

        // The limit of 100 is well above the frames needed, so in the other two cases the loop has
        // to stop by itself.
        var frames = loop.Run(ending == Ending.FrameLimit ? 3 : 100);

        Assert.Equal(framesRun, frames);
        Assert.Equal(framesRun, Time.FrameCount);
        Assert.Equal(["quit"], hearer.Hooks);

        // A host that shuts down again after its loop still quits only once.
        Runtime.Shutdown();
        Assert.Equal(["quit"], hearer.Hooks);
        Restart(services => services);
        // Only the quit hook sets this key, so finding it after a restart shows that the store was
        // saved with what the hook wrote.
        Assert.Equal(1, Preferences.GetInt(HookJournal.QuitKey));
    }

    private sealed class ScriptedWindow : IAppWindow
    {
        public bool CloseRequested { get; set; }

        public bool IsFocused { get; set; } = true;

        public bool IsMinimised { get; set; }
    }

    private sealed class HookJournal : Component
    {
        public const string QuitKey = "saved on quit";

        public List<string> Hooks { get; } = [];

        public bool Throws { get; set; }

        protected internal override void OnApplicationPaused(bool paused)
        {
            // Throws before recording anything, standing for a component whose pause hook fails.
            if (Throws)
            {
                throw new InvalidOperationException("pause hook fault");
            }

            Hooks.Add(paused ? "paused" : "resumed");
        }

        protected internal override void OnApplicationQuitting()
        {
            Hooks.Add("quit");
            Preferences.SetInt(QuitKey, 1);
        }
    }
}
