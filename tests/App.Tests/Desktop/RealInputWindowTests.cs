/*
 * Sends mouse and key events through the X server and checks how they come out as per-frame input
 * states. Each test opens a window, attaches an EdgeRecorder that turns a frame's down, up and
 * held flags into a short string, and runs a table of quick and held cases. XTestInput makes the
 * events, StepUntil runs frames until they show, and the recorded strings are then matched against
 * the expected pattern. The recorder is shared by the cases of a test, so its list is cleared
 * before each one.
 */
using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// Clicks and key taps made by the X server, read by the window back end as a player's mouse and
/// keyboard make them. A quick press and release both land between two frames (the X input runs
/// whole between them), which the back end must still see as a press and a release.
/// </summary>
public sealed class RealInputWindowTests : IDisposable
{
    private TestWindow? window;

    public void Dispose() => window?.Dispose();

    [WindowFact]
    public void AClickOnAButtonClicksItOnceHoweverQuickAndOneBesideItDoesNot()
    {
        window = new TestWindow();
        var clicks = new List<string>();
        var canvas = Canvas.Create("Buttons");
        var rect = UiRect.Create("Target", canvas.Transform, new Vector2(300f, 160f));
        rect.Object.AddComponent<Image>();
        rect.Object.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Target"));
        var pointer = new SceneObject("Pointer edges").AddComponent<EdgeRecorder>();
        pointer.Read = () => (Input.PointerDown, Input.PointerUp, Input.PointerHeld);
        window.Host.Step();
        var button = rect.WorldRectangle;

        // The points come from the rectangle read after a frame has run, in coordinates where y
        // grows upwards: Top - 4 is just inside the button and Top + 6 just outside it.
        var cases = new (string Name, Vector2 At, bool Quick, int Clicks)[]
        {
            ("a quick click", button.Center, true, 1),
            ("a click held over frames", button.Center, false, 1),
            ("a quick click near the top edge", new Vector2(button.Center.X, button.Top - 4f), true, 1),
            ("a quick click just above", new Vector2(button.Center.X, button.Top + 6f), true, 0),
        };
        foreach (var (name, at, quick, expected) in cases)
        {
            clicks.Clear();
            pointer.Edges.Clear();
            if (quick)
            {
                XTestInput.At(at, "mousedown", "1", "mouseup", "1");
                StepUntil(() => pointer.Edges.Count > 0, name);
                // The miss above the button must give "DU" as well, so its zero clicks mean that
                // the button ignored the click, not that the input was lost.
                Assert.True(pointer.Edges is ["DU"], $"{name}: the frames read {string.Join(",", pointer.Edges)}, not one frame down and up");
            }
            else
            {
                XTestInput.At(at, "mousedown", "1");
                StepUntil(() => Input.PointerHeld, name);
                // One more frame with the button down gives at least one plain "H" between the
                // edges, so a usual record is DH, H, U.
                window.Host.Step();
                XTestInput.Run("mouseup", "1");
                StepUntil(() => !Input.PointerHeld, name);
                Assert.True(pointer.Edges is ["DH", .. var held, "U"] && held.All(e => e == "H"), $"{name}: the frames read {string.Join(",", pointer.Edges)}");
            }

            // A further frame runs before counting, so a second, late click would be counted too.
            window.Host.Step();
            Assert.True(expected == clicks.Count, $"{name}: {clicks.Count} clicks");
        }
    }

    [WindowFact]
    public void AQuickKeyTapReadsAsDownAndUpInOneFrameAndAHeldKeyStaysDown()
    {
        window = new TestWindow();
        var recorder = new SceneObject("Key edges").AddComponent<EdgeRecorder>();
        window.Host.Step();
        var centre = new Vector2(window.Host.Services.ScreenWidth / 2f, window.Host.Services.ScreenHeight / 2f);

        var cases = new (string XName, Key Key, bool Quick)[]
        {
            ("g", Key.G, true),
            ("Return", Key.Enter, true),
            ("space", Key.Space, true),
            ("Escape", Key.Escape, true),
            ("F12", Key.F12, true),
            ("Left", Key.Left, false),
            ("h", Key.H, false),
        };
        foreach (var (xName, key, quick) in cases)
        {
            recorder.Edges.Clear();
            // The lambda is replaced for each case so that the one recorder watches the current
            // key. Until the first case it keeps its default, which reports nothing.
            recorder.Read = () => (Input.GetKeyDown(key), Input.GetKeyUp(key), Input.GetKey(key));
            if (quick)
            {
                XTestInput.At(centre, "key", xName);
                StepUntil(() => recorder.Edges.Count > 0, xName);
                // The extra frame comes before the check here, so a release seen one frame late
                // would add a second entry and fail the match.
                window.Host.Step();
                Assert.True(recorder.Edges is ["DU"], $"{xName}: the frames read {string.Join(",", recorder.Edges)}, not one frame down and up");
            }
            else
            {
                XTestInput.At(centre, "keydown", xName);
                StepUntil(() => Input.GetKey(key), xName);
                window.Host.Step();
                XTestInput.Run("keyup", xName);
                StepUntil(() => !Input.GetKey(key), xName);
                Assert.True(recorder.Edges is ["DH", .. var held, "U"] && held.All(e => e == "H"), $"{xName}: the frames read {string.Join(",", recorder.Edges)}");
            }
        }
    }

    /// <summary>The X input is in the server before this is called; a few frames are room enough for it to come through.</summary>
    private void StepUntil(Func<bool> done, string name)
    {
        // The condition is tested before stepping, so input already seen costs no frame, and at
        // most 10 frames run before the assertion fails under the case's name.
        for (var frame = 0; frame < 10 && !done(); frame++)
        {
            window!.Host.Step();
        }

        Assert.True(done(), $"{name}: the input did not reach the game within 10 frames");
    }

    /// <summary>Each frame with anything to say, as D (down), U (up) and H (held).</summary>
    private sealed class EdgeRecorder : Component
    {
        public List<string> Edges { get; } = [];

        public Func<(bool Down, bool Up, bool Held)> Read { get; set; } = () => default;

        protected override void OnEveryFrame()
        {
            var (down, up, held) = Read();
            // The letters keep a fixed order, so a press and release within one frame read "DU",
            // and a press still held at that frame reads "DH". Frames with no flag set add
            // nothing, so idle waiting does not disturb the patterns.
            var edges = (down ? "D" : "") + (up ? "U" : "") + (held ? "H" : "");
            if (edges.Length > 0)
            {
                Edges.Add(edges);
            }
        }
    }
}
