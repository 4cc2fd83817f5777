/*
 * Exercises the static TalloConsole from attaching to tapping. Its state is shared by the whole
 * class, so nearly every test starts with Attach, then adds buttons, opens the console and sends
 * taps through TapGui. The constructor puts a ConsoleGuiHook in the scene before each test. Args
 * supplies the grid settings, and Centre turns a button's list index into a row and a column to
 * find where to tap. Callbacks write to local counters or lists, which show which button answered.
 */
using System.Numerics;
using Platform.Device;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Tools.Tests.Console;

public class ConsoleTests : ToolsTest
{
    public ConsoleTests() => new SceneObject("console host").AddComponent<ConsoleGuiHook>();

    /// <summary>
    /// A null password is replaced by a fresh TestLock, so this helper can't produce the case
    /// without a lock; that case builds its arguments by hand. With the defaults on a 1080 wide
    /// screen a button is 1080 / (3 + 1) = 270 wide.
    /// </summary>
    private static TalloConsoleArgs Args(int column = 3, float height = 100f, float spacing = 10f, TalloConsolePassword? password = null) =>
        new() { Password = password ?? new TestLock(), Column = column, ButtonHeight = height, Spacing = spacing };

    /// <summary>
    /// Each row holds the label of a fault, the exact exception type and the parameter it must
    /// name. The label is turned into arguments inside the test, so a new row also needs an arm in
    /// the switch there, or it falls into the negative columns case.
    /// </summary>
    public static TheoryData<string, Type, string> AttachRefusals => new()
    {
        { "no arguments", typeof(ArgumentNullException), "args" },
        { "no lock", typeof(ArgumentException), "args" },
        { "no columns", typeof(ArgumentOutOfRangeException), "args" },
        { "negative columns", typeof(ArgumentOutOfRangeException), "args" },
    };

    [Theory]
    [MemberData(nameof(AttachRefusals))]
    public void AttachIsRefusedWithoutArgumentsALockOrAColumn(string fault, Type error, string parameter)
    {
        TalloConsoleArgs? args = fault switch
        {
            "no arguments" => null,
            "no lock" => new TalloConsoleArgs { Column = 3, ButtonHeight = 100f },
            "no columns" => Args(column: 0),
            _ => Args(column: -2),
        };

        // Assert.Throws with a type wants that exact type, not a subclass, so the row for a
        // missing lock fails if an ArgumentNullException comes instead of a plain
        // ArgumentException.
        var thrown = Assert.Throws(error, () => TalloConsole.Attach(args));

        // The cast holds for all rows because the null and range exceptions both derive from
        // ArgumentException.
        Assert.Equal(parameter, ((ArgumentException)thrown).ParamName);
        Assert.False(TalloConsole.IsAttached);
    }

    /// <summary>
    /// A null error type marks the row where nothing is thrown and the existing button comes back.
    /// The other rows name the expected exception and parameter.
    /// </summary>
    public static TheoryData<string?, bool, Type?, string?> AddButtonGuards => new()
    {
        // An existing description wins before the callback is looked at.
        { "Coins", false, null, null },
        { "", true, typeof(ArgumentNullException), "description" },
        { "   ", true, typeof(ArgumentNullException), "description" },
        { null, true, typeof(ArgumentNullException), "description" },
        { "New", false, typeof(ArgumentNullException), "callback" },
    };

    [Theory]
    [MemberData(nameof(AddButtonGuards))]
    public void AddButtonChecksInOrderDuplicateThenDescriptionThenCallback(string? description, bool withCallback, Type? error, string? parameter)
    {
        TalloConsole.Attach(Args());
        // Must come before the guarded call, since the "Coins" row only counts as a duplicate once
        // this button exists.
        var existing = TalloConsole.AddButton("Coins", () => { })!;
        Action? callback = withCallback ? () => { } : null;

        if (error is null)
        {
            // The null-forgiving marks only quiet the compiler. In this row the callback really is
            // null at run time, and the call still returns the first button because the duplicate
            // check comes first.
            Assert.Same(existing, TalloConsole.AddButton(description!, callback!));
        }
        else
        {
            var thrown = (ArgumentException)Assert.Throws(error, () => TalloConsole.AddButton(description!, callback!));
            Assert.Equal(parameter, thrown.ParamName);
        }

        // Holds for both branches: a duplicate and a refused call alike leave one button in one
        // row.
        Assert.Single(TalloConsole.Buttons);
        Assert.Equal(1, TalloConsole.Rows);
    }

    [Fact]
    public void BeforeAttachingNothingOpensOrIsAddedAndTheLogSaysWhy()
    {
        TalloConsole.Open();
        Assert.Null(TalloConsole.AddButton("Coins", () => { }));
        Host.Step();

        Assert.False(TalloConsole.IsOpen);
        Assert.Empty(TalloConsole.Buttons);
        // Open, AddButton and the frame step are expected to give at least three messages between
        // them. The count is a lower bound, so a step that logs more than once still passes.
        Assert.True(Log.Lines.Count(l => l.Text == TalloConsole.NotAttachedMessage) >= 3);
    }

    [Fact]
    public void ADuplicateDescriptionKeepsTheFirstCallbackAndSize()
    {
        TalloConsole.Attach(Args());
        var calls = new List<string>();
        TalloConsole.AddButton("Coins", () => calls.Add("first"));
        TalloConsole.AddButton("Coins", () => calls.Add("second"), new Vector2(10f, 10f));
        // Descriptions are compared with case, so "coins" becomes a second button, which is why
        // the count below is 2 after three calls.
        TalloConsole.AddButton("coins", () => calls.Add("lower case"));
        TalloConsole.Open();

        TapGui(Centre(0, new Vector2(270f, 100f)));

        Assert.Equal(["first"], calls);
        // The 10 by 10 size passed with the duplicate is dropped along with its callback; the
        // button keeps the default 1080 / 4 = 270 by 100.
        Assert.Equal(new Vector2(270f, 100f), TalloConsole.Buttons[0].ButtonSize);
        Assert.Equal(2, TalloConsole.Buttons.Count);
    }

    [Fact]
    public void TheWorkedExamplePlacesTheBoxAndTheFourButtons()
    {
        TalloConsole.Attach(Args());
        for (var i = 0; i < 4; i++)
        {
            TalloConsole.AddButton($"b{i}", () => { });
        }

        // Four buttons in three columns need 4 / 3 rounded up, so 2 rows.
        Assert.Equal(2, TalloConsole.Rows);
        // The width is 3 * 270 for the buttons plus 4 * 10 for spacing, 850. The box is centred on
        // a 1080 by 1920 screen: (1080 - 850) / 2 = 115 and (1920 - 340) / 2 = 790.
        Assert.Equal(new Platform.Ui.GuiRect(115f, 790f, 850f, 340f), TalloConsole.BoxRect);
        Assert.Equal(new Vector2(135f, 860f), TalloConsole.CalculateButtonPositionBy(0, 0));
        // One column to the right adds width plus spacing, 135 + 270 + 10 = 415; one row down adds
        // height plus spacing, 860 + 100 + 10 = 970.
        Assert.Equal(new Vector2(415f, 860f), TalloConsole.CalculateButtonPositionBy(0, 1));
        Assert.Equal(new Vector2(695f, 860f), TalloConsole.CalculateButtonPositionBy(0, 2));
        Assert.Equal(new Vector2(135f, 970f), TalloConsole.CalculateButtonPositionBy(1, 0));
    }

    /// <summary>
    /// Rows are buttons over columns, rounded up: 9 in 4 columns gives 3. The row with 3 in 3
    /// checks that an exactly full grid gets no extra empty row.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 3, 1)]
    [InlineData(3, 4, 2)]
    [InlineData(4, 9, 3)]
    public void EveryButtonGetsACellOfItsOwnAndAnswersATapThere(int columns, int buttons, int rows)
    {
        TalloConsole.Attach(Args(column: columns, height: 60f, spacing: 4f));
        var clicked = new List<int>();
        for (var i = 0; i < buttons; i++)
        {
            // A for loop has one variable for all its passes, so a callback that captured i would
            // record the final count; the copy gives each callback its own number.
            var id = i;
            TalloConsole.AddButton($"b{i}", () => clicked.Add(id));
        }

        TalloConsole.Open();
        // Repeats the console's default width, 1080 / (columns + 1), so 216 with four columns.
        // Centre needs it to hit the middle of a button.
        var size = new Vector2(1080f / (columns + 1), 60f);
        for (var i = 0; i < buttons; i++)
        {
            TapGui(Centre(i, size, columns));
        }

        Assert.Equal(rows, TalloConsole.Rows);
        // Compares order as well as content, so a tap that reached a neighbour, two buttons or
        // none would break the sequence.
        Assert.Equal(Enumerable.Range(0, buttons), clicked);
    }

    [Fact]
    public void RemovingAButtonKeepsTheRowsAndTheRestInTheirCells()
    {
        TalloConsole.Attach(Args());
        var clicked = new List<string>();
        var first = TalloConsole.AddButton("one", () => clicked.Add("one"))!;
        foreach (var name in new[] { "two", "three", "four" })
        {
            TalloConsole.AddButton(name, () => clicked.Add(name));
        }

        TalloConsole.RemoveButton(first);
        TalloConsole.Open();
        // Cells follow the list index, so once "one" is gone "two" moves up into the first cell
        // and answers there.
        TapGui(Centre(0, new Vector2(270f, 100f)));

        // The three buttons left would fit one row, but removal doesn't recount, so the 2 rows set
        // by the fourth button stay.
        Assert.Equal(2, TalloConsole.Rows);
        Assert.Equal(["two"], clicked);
    }

    [Fact]
    public void AttachingAgainWithFewerColumnsKeepsTheRowsUntilTheNextButtonThenFitsThemAll()
    {
        TalloConsole.Attach(Args(column: 3));
        for (var i = 0; i < 6; i++)
        {
            TalloConsole.AddButton($"b{i}", () => { });
        }

        TalloConsole.Attach(Args(column: 1));
        // The buttons survive a second Attach and the row count isn't recalculated yet: 2 rows of
        // 1 column hold 2 of the 6 buttons, as the log line says.
        Assert.Equal(2, TalloConsole.Rows);
        Assert.Contains(Log.Lines, l => l.Text.Contains("hold 2 of 6 buttons", StringComparison.Ordinal));

        TalloConsole.AddButton("b6", () => { });

        // Adding a button recalculates the rows with the new column count: 7 buttons in 1 column
        // give 7.
        Assert.Equal(7, TalloConsole.Rows);
    }

    [Fact]
    public void AButtonWithItsOwnSizeSitsInItsCellButIsOnlyThatBig()
    {
        TalloConsole.Attach(Args());
        var clicks = 0;
        TalloConsole.AddButton("small", () => clicks++, new Vector2(50f, 40f));
        TalloConsole.Open();
        var cell = TalloConsole.CalculateButtonPositionBy(0, 0);

        // The offset (200, 80) lies inside the 270 by 100 cell but outside the 50 by 40 button, so
        // it must miss; (25, 20) is the button's middle.
        TapGui(cell + new Vector2(200f, 80f));
        Assert.Equal(0, clicks);
        TapGui(cell + new Vector2(25f, 20f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonWithoutListenersDoesNothingAndAThrowingOneIsLoggedWhileTheConsoleDraws()
    {
        TalloConsole.Attach(Args());
        var later = 0;
        // Kept in a variable because RemoveListener has to be given the same delegate; a second,
        // identical lambda would not match.
        Action listener = () => later++;
        var emptied = TalloConsole.AddButton("emptied", listener)!;
        emptied.RemoveListener(listener);
        TalloConsole.AddButton("broken", () => throw new InvalidOperationException("tester's button failed"));
        TalloConsole.AddButton("works", () => later += 10);
        TalloConsole.Open();
        var size = new Vector2(270f, 100f);

        TapGui(Centre(0, size));
        TapGui(Centre(1, size));
        TapGui(Centre(2, size));

        // Only "works" adds its 10. A listener left on "emptied" would make it 11, and a drawing
        // pass stopped by the exception would leave it at 0.
        Assert.Equal(10, later);
        var error = Assert.Single(Log.Errors);
        Assert.Contains("tester's button failed", error, StringComparison.Ordinal);
        Assert.Contains("broken", error, StringComparison.Ordinal);
        Assert.True(TalloConsole.IsOpen);
    }

    [Fact]
    public void TheBoxKeepsTheScreenSizeOfTheConsolesFirstUse()
    {
        TalloConsole.Attach(Args());
        TalloConsole.AddButton("b", () => { });
        // Read before the resize, so the console has already taken its screen size when Screen
        // changes.
        var before = TalloConsole.BoxRect;

        Screen.SetSize(1920, 1080);

        Assert.Equal(before, TalloConsole.BoxRect);
        Assert.Equal(1080f, TalloConsole.ScreenWidth);
    }

    [Fact]
    public void ClosedOrFlippedTheConsoleIsNotDrawnAndTakesNoTaps()
    {
        TalloConsole.Attach(Args(password: new TestLock((() => false, 3f))));
        var clicks = 0;
        TalloConsole.AddButton("b", () => clicks++);

        TalloConsole.OpenOrClose();
        // The lock is given a condition that returns false, yet the first call opens the console;
        // the second closes it again.
        Assert.True(TalloConsole.IsOpen);
        TalloConsole.OpenOrClose();
        TapGui(Centre(0, new Vector2(270f, 100f)));

        Assert.False(TalloConsole.IsOpen);
        Assert.Equal(0, clicks);
    }

    /// <summary>The middle of button <paramref name="index"/>'s cell, from the attach arguments' grid.</summary>
    private static Vector2 Centre(int index, Vector2 size, int columns = 3) =>
        TalloConsole.CalculateButtonPositionBy(index / columns, index % columns) + (size / 2f);
}
