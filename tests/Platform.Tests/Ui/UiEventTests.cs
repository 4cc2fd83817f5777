/*
 * Tests how UiEvent treats its listeners when the list changes during a raise, when one throws and
 * when one is registered twice. Each case sets up its listeners, raises with 1, writes a bar and
 * raises with 2, so the expected string shows whom each raise reached, in order.
 */
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>A raise walks the listeners it started with; changes made meanwhile count from the next raise.</summary>
public class UiEventTests : RuntimeTest
{
    public enum Change
    {
        AddDuringRaise,
        RemoveLaterDuringRaise,
        ThrowInFirst,
        RemoveTwiceRegistered,
    }

    [Theory]
    [InlineData(Change.AddDuringRaise, "a1 b1 | a2 b2 c2")]
    [InlineData(Change.RemoveLaterDuringRaise, "a1 b1 | a2")]
    [InlineData(Change.ThrowInFirst, "b1 | b2")]
    [InlineData(Change.RemoveTwiceRegistered, "a1 b1 a1 | a2 b2")]
    public void ListenersChangedWhileRaisedCountFromTheNextRaise(Change change, string expected)
    {
        var heard = new List<string>();
        var raised = new UiEvent<int>();
        Action<int> a = n => heard.Add($"a{n}");
        Action<int> b = n => heard.Add($"b{n}");
        Action<int> c = n => heard.Add($"c{n}");
        switch (change)
        {
            case Change.AddDuringRaise:
                raised.AddListener(a);
                raised.AddListener(n =>
                {
                    b(n);
                    // Without this check the second raise would register c again.
                    if (n == 1)
                    {
                        raised.AddListener(c);
                    }
                });
                break;
            case Change.RemoveLaterDuringRaise:
                Action<int>? later = null;
                raised.AddListener(n =>
                {
                    a(n);
                    // The lambda captures the variable, which holds b by the time of the raise. b
                    // still hears raise 1 and is gone for raise 2, where removing it again does
                    // nothing.
                    raised.RemoveListener(later!);
                });
                later = b;
                raised.AddListener(later);
                break;
            case Change.ThrowInFirst:
                // The fault does not keep b from running, and it is logged once per raise, hence
                // the 2 below.
                raised.AddListener(_ => throw new InvalidOperationException("listener fault"));
                raised.AddListener(b);
                break;
            case Change.RemoveTwiceRegistered:
                raised.AddListener(a);
                raised.AddListener(b);
                raised.AddListener(a);
                break;
        }

        raised.Invoke(1);
        if (change == Change.RemoveTwiceRegistered)
        {
            // One call removes one registration, the last: a, b, a becomes a, b. Dropping the
            // first would give b2 a2.
            raised.RemoveListener(a);
        }

        heard.Add("|");
        raised.Invoke(2);

        Assert.Equal(expected, string.Join(" ", heard));
        Assert.Equal(change == Change.ThrowInFirst ? 2 : 0, Log.Errors.Count(line => line.Contains("listener fault")));
    }
}
