/*
 * Tests how the analytics module reads remote values and records events. Remote values come either
 * from a file written before the module is created, as creating it reads the file, or from
 * SetRemoteValue through the Module helper. The typed getters are checked for conversion, rounding
 * and defaults, and the file for damage, size and unusual file kinds. Events are read back from
 * the recorder's file, one JSON object a line, or must be dropped with a single warning when that
 * file can't be used. The remaining tests cover the parameter and progression types that events
 * are built from.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Analytics;
using Platform.Objects;
using TalloTemplateNamespace;
using static TalloTemplateNamespace.AnalyticsModule;

namespace Template.Tests.Shell;

public sealed class AnalyticsModuleTests : TemplateTest
{
    private const string Key = "value";

    /// <summary>
    /// Halves round to the even neighbour: 4.5 gives 4, 5.5 gives 6 and -2.5 gives -2. The default
    /// is -1, and no row stores that value, so -1 means the value was refused: out of range, not a
    /// number, a bool or null. -2147483648f is exactly int.MinValue and still fits.
    /// </summary>
    public static TheoryData<object?, int> Ints => new()
    {
        { " 42 ", 42 },
        { "4.5", 4 },
        { "5.5", 6 },
        { "1e3", 1000 },
        { "1,000", -1 },
        { "abc", -1 },
        { 2.5f, 2 },
        { -3.5f, -4 },
        { -2.5f, -2 },
        { 7, 7 },
        { 5.5d, 6 },
        { 4_000_000_000L, -1 },
        { float.NaN, -1 },
        { float.PositiveInfinity, -1 },
        { 3e9f, -1 },
        { -3e9f, -1 },
        { -2147483648f, int.MinValue },
        { "1e20", -1 },
        { "NaN", -1 },
        { null, -1 },
        { true, -1 },
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void AnIntIsReadWholeRoundedToEvenOrParsedAndAnythingElseGivesTheDefault(object? stored, int expected) =>
        Assert.Equal(expected, Module(stored).GetRemoteIntValue(Key, -1));

    /// <summary>
    /// A comma makes the text unreadable, so "1,5" gives the default rather than 1.5 or 15. The
    /// expected numbers are exact in binary, so they can be compared without a tolerance.
    /// </summary>
    public static TheoryData<object?, float> Floats => new()
    {
        { "7", 7f },
        { " -1.25e1 ", -12.5f },
        { "abc", -1f },
        { "1,5", -1f },
        { 3, 3f },
        { 0.75f, 0.75f },
        { 0.5d, 0.5f },
        { null, -1f },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void AFloatIsReadWidenedOrParsedInTheInvariantCulture(object? stored, float expected) =>
        Assert.Equal(expected, Module(stored).GetRemoteFloatValue(Key, -1f));

    /// <summary>
    /// The test passes true as the default. "yes" giving false therefore shows that a text which
    /// isn't recognised counts as false, and not as a missing value. Null does give the default.
    /// </summary>
    public static TheoryData<object?, bool> Bools => new()
    {
        { "TRUE", true },
        { "True", true },
        { "1", true },
        { "yes", false },
        { "0", false },
        { 0.0f, false },
        { 0.5f, true },
        { 0, false },
        { -3, true },
        { false, false },
        { 1L, true },
        { null, true },
    };

    [Theory]
    [MemberData(nameof(Bools))]
    public void ABoolIsReadAsSuchFromNumbersOrFromTrueAnd1AndAnAbsentKeyGivesTheDefault(object? stored, bool expected) =>
        Assert.Equal(expected, Module(stored).GetRemoteBoolValue(Key, true));

    [Fact]
    public void NumbersTurnIntoTextAndBackInTheInvariantCultureWhateverTheMachines()
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture itself is read-only, so a copy is changed. It writes 4.5 as "4,5"
        // and uses the dot to group digits, so code that used the current culture would give other
        // results.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            var module = Module(4.5d);
            module.SetRemoteValue("speed", 1.25f);
            module.SetRemoteValue("five", 5);

            Assert.Equal(4, module.GetRemoteIntValue(Key, -1));
            Assert.Equal(4.5f, module.GetRemoteFloatValue(Key, -1f));
            // The current culture would give "4,5" here.
            Assert.Equal("4.5", module.GetRemoteStringValue(Key, ""));
            Assert.Equal("1.25", module.GetRemoteStringValue("speed", ""));
            Assert.Equal("5", module.GetRemoteStringValue("five", ""));
        }
        finally
        {
            // Restored even when an assertion fails, so later tests on this thread don't run with
            // the comma culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheRemoteValuesFileIsReadWithItsKindsAndAbsentKeysGiveTheDefaults()
    {
        // Written before the module is created, because the module reads it then. The defaults
        // passed below differ from the stored values, so a default can't pass for a value that was
        // read.
        File.WriteAllText(RemoteValues.FilePath, """{ "shop_reward": 750, "bonus_stick_speed": 1.5, "fail_v2_skip_interstitial": true, "label": "hi", "gone": null }""");
        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();

        Assert.Equal(OnlineStatus.Success, module.RemoteDataStatus);
        Assert.Equal(750, module.GetRemoteIntValue("shop_reward", 500));
        Assert.Equal(1.5f, module.GetRemoteFloatValue("bonus_stick_speed", 1f));
        Assert.True(module.GetRemoteBoolValue("fail_v2_skip_interstitial", false));
        Assert.Equal("hi", module.GetRemoteStringValue("label", ""));
        Assert.Equal(5f, module.GetRemoteFloatValue("fail_v2_timer", 5f));
        // A JSON null counts as no value, so the default comes back.
        Assert.Equal(3, module.GetRemoteIntValue("gone", 3));
    }

    [Theory]
    [InlineData("{ \"shop_reward\": 750, ")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001")]
    public void ADamagedRemoteValuesFileGivesOneErrorAndTheDefaults(string text)
    {
        // The cases are an object that breaks off, valid JSON that isn't an object, and control
        // characters that aren't JSON.
        File.WriteAllText(RemoteValues.FilePath, text);

        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();

        Assert.Equal(OnlineStatus.Failure, module.RemoteDataStatus);
        // The broken-off object does contain 750 for this key. Getting 500 shows that nothing read
        // before the damage is kept.
        Assert.Equal(500, module.GetRemoteIntValue("shop_reward", 500));
        Assert.Single(Log.Errors);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("endless")]
    [InlineData("larger than any set of values")]
    [InlineData("invalid UTF-8 in a name after a good value")]
    [InlineData("invalid UTF-8 in a text after a good value")]
    public void ARemoteValuesFileThatCannotBeUsedGivesOneErrorAndNoneOfItsValues(string kind)
    {
        var path = RemoteValues.FilePath;
        // Starts the file with a good value, so a reader that kept values as it went along would
        // give 750 instead of the default. The rest must be ASCII; the invalid bytes are added
        // separately, as an encoder wouldn't produce them.
        byte[] Good(string rest) => [.. "{ \"shop_reward\": 750, "u8, .. System.Text.Encoding.ASCII.GetBytes(rest)];
        switch (kind)
        {
            case "larger than any set of values":
                // The padding alone is as long as the limit, so the whole file is larger. It is
                // well-formed JSON, which leaves its size as the only reason to refuse it.
                File.WriteAllBytes(path, Good("\"pad\": \"" + new string('x', RemoteValues.MaxFileBytes) + "\" }"));
                break;
            case "invalid UTF-8 in a name after a good value":
                // 0xC3 opens a two-byte sequence, but 0x28 can't continue one.
                File.WriteAllBytes(path, [.. Good("\""), 0xC3, 0x28, .. "\": 1 }"u8]);
                break;
            case "invalid UTF-8 in a text after a good value":
                // The byte 0xFF doesn't occur in valid UTF-8.
                File.WriteAllBytes(path, [.. Good("\"label\": \""), 0xFF, .. "\" }"u8]);
                break;
            default:
                // The kind is passed on as it stands, so a new row without its own case must name
                // one that SpecialFiles knows.
                Platform.Tests.Storage.SpecialFiles.Make(kind, path);
                break;
        }

        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();

        Assert.Equal(OnlineStatus.Failure, module.RemoteDataStatus);
        Assert.Equal(500, module.GetRemoteIntValue("shop_reward", 500));
        Assert.Equal("none", module.GetRemoteStringValue("label", "none"));
        Assert.Contains(path, Assert.Single(Log.Errors));
    }

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("fifo")]
    [InlineData("directory")]
    public void AnEventsFileThatIsALinkOrNotARegularFileDropsTheEventsWithOneWarning(string kind)
    {
        // Lies beside the data folder, with a name made from the folder's own, so that it is
        // outside but easy to tell apart.
        var outside = Path.Combine(Path.GetDirectoryName(DataDirectory)!, Path.GetFileName(DataDirectory) + "-outside.jsonl");
        if (kind == "a link to a file outside")
        {
            // The target exists and can be written, so the link itself is the only reason to drop
            // the events.
            File.WriteAllText(outside, "");
            File.CreateSymbolicLink(AnalyticsRecorder.FilePath, outside);
        }
        else
        {
            Platform.Tests.Storage.SpecialFiles.Make(kind, AnalyticsRecorder.FilePath);
        }

        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();
        module.CustomEvent("open_menu", 4, null);
        // A second event shows that the warning comes once and not for each dropped event.
        module.CustomEvent("open_menu", 5, null);

        var warning = Assert.Single(Log.Lines, l => l.Level == Platform.Logging.LogLevel.Warning).Text;
        Assert.Contains(AnalyticsRecorder.FilePath, warning);
        if (File.Exists(outside))
        {
            // Still empty, so nothing was written through the link. The file is outside the data
            // folder, so the test deletes it itself.
            Assert.Equal("", File.ReadAllText(outside));
            File.Delete(outside);
        }
    }

    [Fact]
    public void AnEventWhileTheDataFolderIsGoneIsDroppedWithOneWarningAndTheModuleGoesOn()
    {
        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();
        // The folder goes only after the module has been created normally, so the events are the
        // first to meet the failure.
        TakeDataFolderAway();

        module.CustomEvent("open_menu", 4, null);
        module.LevelCompletedEvent(new Progression(5, 1200));
        // Reads the remote values again, now without a folder. That gives Failure, whereas a
        // missing file in an existing folder gives Success.
        module.Initialize();

        Assert.Single(Log.Lines, l => l.Level == Platform.Logging.LogLevel.Warning);
        Assert.Equal(OnlineStatus.Failure, module.RemoteDataStatus);
    }

    [Fact]
    public void NoRemoteValuesFileGivesTheDefaultsWithoutAWord()
    {
        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();

        Assert.Equal(OnlineStatus.Success, module.RemoteDataStatus);
        Assert.Equal(5f, module.GetRemoteFloatValue("fail_v2_timer", 5f));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void DictionariesTakeLaterParametersOverEarlierOnesAndSkipNamelessOnes()
    {
        // The old entry is missing from the expected result: the dictionary is emptied before it
        // is filled.
        var dictionary = new Dictionary<string, object?> { ["stale"] = 1 };
        Parameter[] parameters = [new("a", 1), new("", 9), new(null!, "x"), new("b", "text"), new("c", 0.5)];

        // The extra parameters come after those of the array, so "a" ends as 2 and not 1. The
        // entries with an empty or null name are left out without an error.
        parameters.FillDictionary(dictionary, new Parameter("a", 2), new Parameter("d", 4));

        Assert.Equal(new Dictionary<string, object?> { ["a"] = 1, ["b"] = "text", ["c"] = 0.5, ["d"] = 4 }, dictionary);
    }

    [Fact]
    public void CombiningMakesANewArrayWithTheParametersLast()
    {
        Parameter x = new("x", 1), p1 = new("p1", 2), p2 = new("p2", 3);
        Parameter[] array = [x];

        // A null array counts as empty, so callers needn't check for one.
        Assert.Equal(["p1"], ((Parameter[]?)null).CombineWith(p1).Select(p => p.Name));
        Assert.Equal(["x", "p1", "p2"], array.CombineWith(p1, p2).Select(p => p.Name));
        // The source array still has its single entry, so callers can go on using it.
        Assert.Equal(["x"], array.Select(p => p.Name));
    }

    [Fact]
    public void AProgressionByNameHasNoNumberNoCheckpointAndNoScore()
    {
        // A plain string converts to a progression. Its level number is then 0, and its score of
        // -1 goes with hasScore being false.
        Progression byName = "forest";
        Progression full = new(3, Checkpoint.Last(2), 90);

        Assert.Equal((0, "forest", false, -1, false), (byName.level, byName.levelName, byName.hasCheckpoint, byName.score, byName.hasScore));
        Assert.Equal((3, null, true, 2, Checkpoint.CheckpointState.Last, 90), (full.level, full.levelName, full.hasCheckpoint, full.checkpoint.index, full.checkpoint.state, full.score));
    }

    [Fact]
    public void EventsAreWrittenOneJsonObjectALineWithTheirFields()
    {
        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();

        module.CustomEvent("open_menu", 4, [new Parameter("menu", "shop")]);
        module.LevelCompletedEvent(new Progression(5, 1200));

        var lines = AnalyticsRecorder.ReadAll();
        Assert.Equal(2, lines.Length);
        // Parsing each line by itself shows that it is one complete JSON object. The documents are
        // disposed because they can hold pooled memory.
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(("open_menu", "shop", 4), (first.RootElement.GetProperty("event").GetString(), first.RootElement.GetProperty("menu").GetString(), first.RootElement.GetProperty("level").GetInt32()));
        Assert.Equal(("level_completed", 5, 1200), (second.RootElement.GetProperty("event").GetString(), second.RootElement.GetProperty("level").GetInt32(), second.RootElement.GetProperty("score").GetInt32()));
    }

    /// <summary>
    /// Makes a module with one value under Key. Null is stored like any other value, and the
    /// getters must then answer as if the key were absent.
    /// </summary>
    private static AnalyticsModule Module(object? stored)
    {
        var module = new SceneObject("analytics").AddComponent<AnalyticsModule>();
        module.SetRemoteValue(Key, stored);
        return module;
    }
}
