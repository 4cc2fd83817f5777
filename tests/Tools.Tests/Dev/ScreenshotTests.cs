/*
 * Checks the screenshot numbering and log lines by pressing simulated keys against a
 * ScreenshotCapturer whose capture service is replaced by a fake. The constructor installs the
 * fake, then adds the component, then runs a frame, so each test starts with a capturer already in
 * the scene. Each request reaches FolderCapturer, which writes a tiny file to the given path and
 * reports success or failure through the callback. The tests then read the folder through Written
 * and the messages through Log.
 */
using Platform.Device;
using Platform.Input;
using Platform.Objects;
using TalloTemplateNamespace;
using Tools.Dev;

namespace Tools.Tests.Dev;

public class ScreenshotTests : ToolsTest
{
    private readonly FolderCapturer capturer = new();

    public ScreenshotTests()
    {
        Restart(services => services with { ScreenCapture = capturer });
        new SceneObject("capturer").AddComponent<ScreenshotCapturer>();
        Host.Step();
    }

    [Fact]
    public void ASecondRunNumbersOnAfterTheFirstRunsScreenshots()
    {
        Press();
        Press();
        Assert.Equal(["screenshot_1.png", "screenshot_2.png"], Written());

        // A new run starts its count afresh, and finds the old pictures in the folder.
        ToolsRuntime.Reset();
        Press();

        Assert.Equal(["screenshot_1.png", "screenshot_2.png", "screenshot_3.png"], Written());
    }

    [Fact]
    public void NumberingGoesOnAfterTheHighestNumberedFileAndIgnoresOtherNames()
    {
        // 10 must win as a number: sorted as text, screenshot_9 comes after screenshot_10. The
        // last three names carry a non-number, another extension and another prefix, so neither 99
        // nor 50 may raise the count.
        foreach (var name in new[] { "screenshot_9.png", "screenshot_10.png", "screenshot_x.png", "screenshot_99.jpg", "old_screenshot_50.png" })
        {
            File.WriteAllText(Path.Combine(DataDirectory, name), "");
        }

        Press();

        Assert.Contains("screenshot_11.png", Written());
        Assert.DoesNotContain("screenshot_1.png", Written());
    }

    [Fact]
    public void TwoCapturersShareOneCount()
    {
        new SceneObject("second capturer").AddComponent<ScreenshotCapturer>().screenShotButton = Key.F11;
        Host.Step();

        Press(Key.F12);
        Press(Key.F11);

        Assert.Equal(["screenshot_1.png", "screenshot_2.png"], Written());
    }

    [Fact]
    public void TheTakenLineComesOnlyOnceTheFileIsWritten()
    {
        // Holds the request in the fake, so the log can be checked between the key press and the
        // write.
        capturer.Deferred = true;
        Press();
        Assert.False(Log.Contains(ScreenshotCapturer.TakenMessage));

        capturer.WritePending();

        Assert.True(Log.Contains(ScreenshotCapturer.TakenMessage));
        Assert.Equal(["screenshot_1.png"], Written());
    }

    [Fact]
    public void AFailedWriteIsAnErrorAndNoTakenLine()
    {
        capturer.Fails = true;

        Press();

        Assert.False(Log.Contains(ScreenshotCapturer.TakenMessage));
        Assert.Contains(Log.Errors, e => e.Contains("screenshot_1.png", StringComparison.Ordinal));
    }

    private void Press(Key key = Key.F12)
    {
        // The key is lifted for a frame of its own, so a following Press is a new key-down and not
        // a longer hold.
        Host.Injector.Hold(key);
        Host.Step();
        Host.Injector.Lift(key);
        Host.Step();
    }

    /// <summary>
    /// Ordinal order puts screenshot_10.png before screenshot_2.png, so whole-list comparisons read
    /// in number order only up to nine files.
    /// </summary>
    private string[] Written() =>
        Directory.GetFiles(DataDirectory, "screenshot_*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Writes a small file for each request, at once or when told, or fails to.</summary>
    private sealed class FolderCapturer : IScreenCapturer
    {
        private readonly List<(string Path, Action<bool>? Written)> pending = [];

        public bool Deferred { get; set; }

        public bool Fails { get; set; }

        public void Capture(string fullPath, Action<bool>? written = null)
        {
            pending.Add((fullPath, written));
            if (!Deferred)
            {
                WritePending();
            }
        }

        /// <summary>
        /// Callbacks run while the list is being looped over, so one that called Capture would
        /// change the list and make the loop throw.
        /// </summary>
        public void WritePending()
        {
            foreach (var (path, written) in pending)
            {
                if (!Fails)
                {
                    File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
                }

                written?.Invoke(!Fails);
            }

            pending.Clear();
        }
    }
}
