/*
 * Tests how injected pointer, touch, key and stick events appear through the static Input class.
 * Events queued on Host.Injector are seen by the game at the next Host.Step, so each test injects,
 * steps and then reads. Down and up edges belong to one frame, while held state lasts until a
 * release, and several checks step once more to see an edge vanish.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Core;

public class InputTests : RuntimeTest
{
    [Fact]
    public void PointerEdgesLastOneFrameAndTheReleaseKeepsItsPosition()
    {
        Host.Injector.Press(100, 200);
        Host.Step();
        // Input.Input is needed because inside the Platform namespaces the bare name Input means
        // the namespace, not the class.
        Assert.True(Input.Input.PointerDown && Input.Input.PointerHeld);

        Host.Step();
        Assert.False(Input.Input.PointerDown);
        Assert.True(Input.Input.PointerHeld);

        // Released at a different x from the press, so the position check shows that the release's
        // own coordinates are kept.
        Host.Injector.Release(40, 200);
        Host.Step();
        Assert.True(Input.Input.PointerUp);
        Assert.Equal(new Vector2(40, 200), Input.Input.PointerPosition);

        Host.Step();
        Assert.False(Input.Input.PointerUp || Input.Input.PointerHeld);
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
        // A script ends each frame with "|", so the last piece of the split is empty and is
        // dropped: "PR|PR|" gives two frames, and "|" gives one frame without input.
        foreach (var frame in script.Split('|')[..^1])
        {
            foreach (var step in frame)
            {
                // Any letter but P counts as a release, so a mistyped script does not fail by
                // itself.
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

            Host.Step();
            string edges;
            if (key)
            {
                edges = (Input.Input.GetKeyDown(Key.G) ? "D" : "") + (Input.Input.GetKeyUp(Key.G) ? "U" : "") + (Input.Input.GetKey(Key.G) ? "H" : "");
                // G is the only key used here, so AnyKeyDown must agree with it in every frame.
                Assert.Equal(Input.Input.GetKeyDown(Key.G), Input.Input.AnyKeyDown);
            }
            else
            {
                edges = (Input.Input.PointerDown ? "D" : "") + (Input.Input.PointerUp ? "U" : "") + (Input.Input.PointerHeld ? "H" : "");
                // The pointer and mouse button 0 must report the same edges.
                Assert.Equal(Input.Input.PointerDown, Input.Input.GetMouseButtonDown(0));
                Assert.Equal(Input.Input.PointerUp, Input.Input.GetMouseButtonUp(0));
            }

            // An empty result becomes "-" so that a quiet frame is still visible in the joined
            // text.
            seen.Add(edges.Length == 0 ? "-" : edges);
        }

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void TheFirstTouchIsThePrimaryPointerWithPhases()
    {
        Host.Injector.Touch(7, new Vector2(10, 10));
        Host.Step();
        Host.Injector.Touch(8, new Vector2(50, 50));
        // Touch 7 moves after touch 8 begins but must stay first in the list and remain the
        // primary pointer. Its delta is (12, 10) - (10, 10) = (2, 0).
        Host.Injector.Touch(7, new Vector2(12, 10));
        Host.Step();

        Assert.Equal(7, Input.Input.PointerId);
        Assert.Equal(new Vector2(12, 10), Input.Input.PointerPosition);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Began], Input.Input.Touches.Select(t => t.Phase));
        Assert.Equal(new Vector2(2, 0), Input.Input.GetTouch(0).Delta);

        Host.Injector.EndTouch(7);
        Host.Step();
        Assert.True(Input.Input.PointerUp);
        // An ended touch stays in the list for the frame in which it ends, so its last phase can
        // be read.
        Assert.Contains(Input.Input.Touches, t => t.Id == 7 && t.Phase == TouchPhase.Ended);
    }

    [Fact]
    public void AxesComeFromKeysAndTheStickAndUnknownAxesAreLogged()
    {
        Host.Injector.Hold(Key.D);
        Host.Injector.SetLeftStick(new Vector2(0f, -0.5f));
        // After thirty frames GetAxis must have reached the raw value of 1, and the key's down
        // edge is long past, leaving only the held state.
        Host.Step(30);

        Assert.Equal(1f, Input.Input.GetAxisRaw(Input.Input.Horizontal));
        Assert.Equal(1f, Input.Input.GetAxis(Input.Input.Horizontal));
        Assert.Equal(-0.5f, Input.Input.GetAxisRaw(Input.Input.Vertical));
        Assert.True(Input.Input.GetKey(Key.D) && !Input.Input.GetKeyDown(Key.D) && !Input.Input.GetKeyUp(Key.D));
        // An unknown axis reads as 0 instead of throwing, and exactly one logged error must name
        // it.
        Assert.Equal(0f, Input.Input.GetAxis("Jump"));
        Assert.Single(Log.Errors, e => e.Contains("'Jump'"));

        // A key's release lasts one frame.
        Host.Injector.Lift(Key.D);
        Host.Step();
        Assert.True(Input.Input.GetKeyUp(Key.D) && !Input.Input.GetKey(Key.D));
        Host.Step();
        Assert.False(Input.Input.GetKeyUp(Key.D));
    }
}
