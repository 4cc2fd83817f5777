/*
 * Feeds presses, touches, keys and a stick through the host's injector and checks what the input
 * state reports after each frame. Injected events wait until the next step, so the number of
 * injections between two steps decides what one frame sees. Down and up are edges that last one
 * frame, while held describes the state at the frame's end. The tests cover single edges, several
 * edges within a frame, touch order and phases, and axes.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

/// <summary>
/// Input is written with its full name because, inside this namespace, the short name would mean
/// the namespace Platform.Tests.Input and not the class.
/// </summary>
public class InputTests : RuntimeTest
{
    [Fact]
    public void PointerEdgesLastOneFrameAndTheReleaseKeepsItsPosition()
    {
        Host.Injector.Press(100, 200);
        Host.Step();
        Assert.True(Platform.Input.Input.PointerDown && Platform.Input.Input.PointerHeld);

        Host.Step();
        Assert.False(Platform.Input.Input.PointerDown);
        Assert.True(Platform.Input.Input.PointerHeld);

        Host.Injector.Release(40, 200);
        Host.Step();
        Assert.True(Platform.Input.Input.PointerUp);
        // The release came at a different place from the press, and the frame that reports it must
        // give the place of the release.
        Assert.Equal(new Vector2(40, 200), Platform.Input.Input.PointerPosition);

        Host.Step();
        Assert.False(Platform.Input.Input.PointerUp || Platform.Input.Input.PointerHeld);
    }

    /// <summary>Each frame's input, frames split by "|": P press, R release; the edges seen in each frame as D (down), U (up), H (held) or -.
    /// The pointer (mouse button 0) and a key keep them alike.</summary>
    [Theory]
    [InlineData(false, "PR|", "DU")]
    [InlineData(false, "PR|PR|", "DU,DU")]
    [InlineData(false, "P|RP|R|", "DH,DUH,U")]
    [InlineData(false, "P||R|", "DH,H,U")]
    [InlineData(false, "|", "-")]
    [InlineData(true, "PR|", "DU")]
    [InlineData(true, "PR|PR|", "DU,DU")]
    [InlineData(true, "P|RP|R|", "DH,DUH,U")]
    [InlineData(true, "P||R|", "DH,H,U")]
    [InlineData(true, "|", "-")]
    public void EdgesWithinOneFrameAreKept(bool key, string script, string expected)
    {
        var seen = new List<string>();
        // Every frame ends with a bar, so the split leaves an empty piece after the last one,
        // which is dropped. "P||R|" gives P, nothing and R: three frames, the middle one without
        // input.
        foreach (var frame in script.Split('|')[..^1])
        {
            foreach (var step in frame)
            {
                // Any step other than P is a release, of the mouse button or of the key.
                switch (key, step)
                {
                    case (false, 'P'):
                        Host.Injector.Press(100, 200);
                        break;
                    case (false, _):
                        Host.Injector.Release(100, 200);
                        break;
                    case (true, 'P'):
                        Host.Injector.Hold(Key.G);
                        break;
                    default:
                        Host.Injector.Lift(Key.G);
                        break;
                }
            }

            // All events of the frame are injected before this one step. In "P|RP|R|" the second
            // frame lets go and presses again, so it reports both edges and still ends held: DUH.
            Host.Step();
            string edges;
            if (key)
            {
                edges = (Platform.Input.Input.GetKeyDown(Key.G) ? "D" : "") + (Platform.Input.Input.GetKeyUp(Key.G) ? "U" : "") + (Platform.Input.Input.GetKey(Key.G) ? "H" : "");
                // G is the only key in use, so "any key down" must agree with it exactly.
                Assert.Equal(Platform.Input.Input.GetKeyDown(Key.G), Platform.Input.Input.AnyKeyDown);
            }
            else
            {
                edges = (Platform.Input.Input.PointerDown ? "D" : "") + (Platform.Input.Input.PointerUp ? "U" : "") + (Platform.Input.Input.PointerHeld ? "H" : "");
                // The pointer has to agree with mouse button 0 on both edges.
                Assert.Equal(Platform.Input.Input.PointerDown, Platform.Input.Input.GetMouseButtonDown(0));
                Assert.Equal(Platform.Input.Input.PointerUp, Platform.Input.Input.GetMouseButtonUp(0));
            }

            seen.Add(edges.Length == 0 ? "-" : edges);
        }

        Assert.Equal(expected, string.Join(",", seen));
    }

    /// <summary>
    /// Touch 7 stays primary although touch 8 is injected ahead of it in the second frame. The list
    /// keeps the order in which the fingers landed, so Moved for 7 comes before Began for 8.
    /// </summary>
    [Fact]
    public void TheFirstTouchIsThePrimaryPointerWithPhases()
    {
        Host.Injector.Touch(7, new Vector2(10, 10));
        Host.Step();
        Host.Injector.Touch(8, new Vector2(50, 50));
        Host.Injector.Touch(7, new Vector2(12, 10));
        Host.Step();

        Assert.Equal(7, Platform.Input.Input.PointerId);
        Assert.Equal(new Vector2(12, 10), Platform.Input.Input.PointerPosition);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Began], Platform.Input.Input.Touches.Select(t => t.Phase));
        // The finger went from (10, 10) to (12, 10) between the two frames.
        Assert.Equal(new Vector2(2, 0), Platform.Input.Input.GetTouch(0).Delta);

        Host.Injector.EndTouch(7);
        Host.Step();
        // The pointer goes up with the primary finger even though touch 8 is still on the screen,
        // and the ended touch stays listed for this frame.
        Assert.True(Platform.Input.Input.PointerUp);
        Assert.Contains(Platform.Input.Input.Touches, t => t.Id == 7 && t.Phase == TouchPhase.Ended);
    }

    [Fact]
    public void AxesComeFromKeysAndTheStickAndUnknownAxesAreLogged()
    {
        Host.Injector.Hold(Key.D);
        Host.Injector.SetLeftStick(new Vector2(0f, -0.5f));
        // Thirty frames give GetAxis time to reach the full value that GetAxisRaw reports, and
        // leave the key's down edge far behind.
        Host.Step(30);

        Assert.Equal(1f, Platform.Input.Input.GetAxisRaw(Platform.Input.Input.Horizontal));
        Assert.Equal(1f, Platform.Input.Input.GetAxis(Platform.Input.Input.Horizontal));
        Assert.Equal(-0.5f, Platform.Input.Input.GetAxisRaw(Platform.Input.Input.Vertical));
        Assert.True(Platform.Input.Input.GetKey(Key.D) && !Platform.Input.Input.GetKeyDown(Key.D) && !Platform.Input.Input.GetKeyUp(Key.D));
        // An axis nobody knows reads as zero and logs one error instead of throwing.
        Assert.Equal(0f, Platform.Input.Input.GetAxis("Jump"));
        Assert.Single(Log.Errors, e => e.Contains("'Jump'"));

        // A key's release lasts one frame.
        Host.Injector.Lift(Key.D);
        Host.Step();
        Assert.True(Platform.Input.Input.GetKeyUp(Key.D) && !Platform.Input.Input.GetKey(Key.D));
        Host.Step();
        Assert.False(Platform.Input.Input.GetKeyUp(Key.D));
    }
}
