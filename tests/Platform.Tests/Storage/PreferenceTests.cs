/*
 * Checks how preferences are kept in a JSON file in the data folder: when they are written, what a
 * damaged or hand-edited file gives, and how the saved text looks. Preferences and Runtime are
 * static and shared, so a test plays a new run of the game by calling Restart, which clears them
 * and attaches the same folder again. Values read after that come from the file. The last two
 * tests cover the atomic write and the file names that the data folder accepts.
 */
using Platform.Hosting;
using Platform.Scenes;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class PreferenceTests : RuntimeTest
{
    private string FilePath => Path.Combine(DataDirectory, Preferences.FileName);

    [Fact]
    public void ValuesSurviveARestartOnlyOnceSaved()
    {
        Preferences.SetInt("currentLevel", 3);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "çarptý");
        // Nothing was saved, so the restart drops the values. The same three are then set again
        // and saved, which makes Save the one difference between the two halves.
        Restart();
        Assert.False(Preferences.HasKey("currentLevel"));

        Preferences.SetInt("currentLevel", 3);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "çarptý");
        Preferences.Save();
        Restart();

        Assert.Equal(3, Preferences.GetInt("currentLevel", 1));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("çarptý", Preferences.GetString("name"));
    }

    [Fact]
    public void SceneLoadsAndShutdownSave()
    {
        SceneFlow.SetBuildList(new SceneDefinition("Boot", () => { }));
        Preferences.SetInt("a", 1);
        SceneFlow.LoadNow(0);
        // No test code called Save here, so the scene load wrote the file.
        Assert.True(File.Exists(FilePath));

        Preferences.SetInt("b", 2);
        // "b" was set after the scene load, so its value can reach the next run only through the
        // save at shutdown.
        Runtime.Shutdown();
        Restart();

        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.Equal(2, Preferences.GetInt("b"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Ints\": {\"currentLevel\": \"three\"}}")]
    [InlineData("")]
    public void ADamagedFileGivesAFreshStoreAnErrorAndIsKeptAside(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        // The first read loads the file. Damage is not thrown to the caller, who gets the fallback
        // 1.
        Assert.Equal(1, Preferences.GetInt("currentLevel", 1));

        Assert.Contains(Log.Errors, e => e.Contains("damaged") && e.Contains(FilePath));
        var aside = Assert.Single(Directory.GetFiles(DataDirectory, Preferences.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // The damaged file has been moved away, so the fresh store may save under the usual name
        // again.
        Preferences.SetInt("currentLevel", 2);
        Preferences.Save();
        Restart();
        Assert.Equal(2, Preferences.GetInt("currentLevel"));
    }

    [Fact]
    public void AKeyHoldsOneTypeAndDeleteRemovesIt()
    {
        Preferences.SetInt("k", 5);
        Preferences.SetFloat("k", 1.5f);

        // Setting the float took the key away from the ints, so the int read gives its fallback -1
        // instead of the old 5.
        Assert.Equal(-1, Preferences.GetInt("k", -1));
        Assert.Equal(1.5f, Preferences.GetFloat("k"));
        Preferences.DeleteKey("k");
        Assert.False(Preferences.HasKey("k"));
    }

    [Fact]
    public void ReadingToleratesCommentsTrailingCommasAndAnyCase()
    {
        // Three liberties at once: a comment, trailing commas after 4 and after the inner object,
        // and "ints" where the saved layout has "Ints".
        File.WriteAllText(FilePath, "{ // saved by hand\n \"ints\": { \"currentLevel\": 4, }, }");

        Assert.Equal(4, Preferences.GetInt("currentLevel"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheSavedFileKeepsItsLayoutAndReadsBackTheSame()
    {
        Preferences.SetInt("currentLevel", -7);
        Preferences.SetFloat("volume", 0.1f);
        // JSON has no number for NaN, so the layout below holds it as the string "NaN".
        Preferences.SetFloat("unset", float.NaN);
        Preferences.SetString("name", "\"çar\"\n<b>");
        Preferences.Save();

        // Line endings are evened out first, so the comparison does not depend on the platform's
        // newline.
        Assert.Equal(SavedLayout, File.ReadAllText(FilePath).ReplaceLineEndings("\n"));
        Restart();
        Assert.Equal(-7, Preferences.GetInt("currentLevel"));
        Assert.Equal(0.1f, Preferences.GetFloat("volume"));
        // The fallback is 1, so a lost key would give 1 and fail, while NaN can only come from the
        // file.
        Assert.True(float.IsNaN(Preferences.GetFloat("unset", 1f)));
        Assert.Equal("\"çar\"\n<b>", Preferences.GetString("name"));
    }

    // Files written by earlier builds must read back, and new ones look the same to anything diffing them.
    private const string SavedLayout =
        "{\n" +
        "  \"Ints\": {\n" +
        "    \"currentLevel\": -7\n" +
        "  },\n" +
        "  \"Floats\": {\n" +
        "    \"volume\": 0.1,\n" +
        "    \"unset\": \"NaN\"\n" +
        "  },\n" +
        "  \"Strings\": {\n" +
        "    \"name\": \"\\u0022\\u00E7ar\\u0022\\n\\u003Cb\\u003E\"\n" +
        "  }\n" +
        "}";

    [Fact]
    public void AtomicWriteLeavesNoTemporaryFiles()
    {
        var target = Path.Combine(DataDirectory, "save.json");
        AtomicFile.WriteAllText(target, "one");
        // The second write goes over an existing file, which must be replaced as well as a missing
        // one is created.
        AtomicFile.WriteAllText(target, "two");

        Assert.Equal("two", File.ReadAllText(target));
        Assert.Equal([target], Directory.GetFiles(DataDirectory));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/dir.json")]
    [InlineData("..")]
    [InlineData("")]
    public void DataFolderFileNamesCannotLeaveTheFolder(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.FilePath(name));

    /// <summary>
    /// Starts a new run on the old files. The reset comes first, then the same folder and log are
    /// attached, so later reads load what the last run left and their errors still reach Log.
    /// </summary>
    private void Restart()
    {
        Runtime.Reset();
        DataFolder.Override(DataDirectory);
        Platform.Logging.Log.AddSink(Log);
    }
}
