/*
 * Checks how the wallet's money is stored in a file and read back, and what happens when that file
 * is missing, damaged, misplaced or cannot be written. The load takes place in the first Host.Step
 * after KitRig.Load, so a test prepares the file before that step and looks at the wallet after
 * it. Saves are then set off by a pause, a shutdown, a scene change or a direct SaveGame. A new
 * game holds 50, which is how the tests recognise that nothing was loaded. The kill test works on
 * FileDataHandler directly, with a second thread reading while it saves.
 */
using Game.Kit.Managers;
using Game.Kit.Save;
using Platform.Hosting;
using Platform.Storage;

namespace Game.Tests.Kit;

public class SaveFileTests : KitTest
{
    private string SavePath => Path.Combine(DataDirectory, DataPersistenceManager.DefaultFileName);

    [Fact]
    public void AFreshInstallStartsFromTheDefaultsAndWritesTheMoneyAtThePauseOnly()
    {
        var rig = KitRig.Load();
        Host.Step();
        Assert.Equal(50, rig.Wallet.CurrentMoney);
        Assert.False(File.Exists(SavePath));
        rig.Wallet.IncreaseMoney();

        Runtime.SetPaused(true);
        var written = File.GetLastWriteTimeUtc(SavePath);
        // The file's time is moved back an hour, so a second write on resuming would show even if
        // it came within the clock's resolution and had the same content.
        File.SetLastWriteTimeUtc(SavePath, written.AddHours(-1));
        Runtime.SetPaused(false);

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(SavePath));
        Assert.Equal("{\n  \"StartingMoney\": 51\n}", File.ReadAllText(SavePath).ReplaceLineEndings("\n"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Property names match in any case and unknown ones are ignored. An object without the
    /// property is still a record and gives 0, while an empty or blank file counts as no save and
    /// gives 50.
    /// </summary>
    [Theory]
    [InlineData("{\"StartingMoney\": 120}", 120)]
    [InlineData("{ \"startingmoney\" : 7, \"Other\": true }", 7)]
    [InlineData("{}", 0)]
    [InlineData("", 50)]
    [InlineData("  \n", 50)]
    public void AStoredRecordGivesTheWalletItsMoneyAndAnEmptyFileANewGame(string text, int money)
    {
        File.WriteAllText(SavePath, text);
        var rig = KitRig.Load();
        Host.Step();

        Assert.Equal(money, rig.Wallet.CurrentMoney);
        Assert.Empty(Log.Errors);
        Assert.True(File.Exists(SavePath));
    }

    /// <summary>
    /// The rows fail in different ways: cut short, the wrong shape, valid JSON that holds no
    /// record, a number too large for an int, and plain garbage.
    /// </summary>
    [Theory]
    [InlineData("{\"StartingMoney\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"StartingMoney\": 1e99}")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileIsKeptAsideWithOneErrorAndANewGameStarts(string text)
    {
        File.WriteAllText(SavePath, text);
        var rig = KitRig.Load();
        Host.Step();

        Assert.Equal(50, rig.Wallet.CurrentMoney);
        var error = Assert.Single(Log.Errors);
        Assert.StartsWith("Error occurred when trying to load data from file: " + SavePath + "\n", error);
        var aside = Assert.Single(Directory.GetFiles(DataDirectory, DataPersistenceManager.DefaultFileName + ".damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // The file was moved, not copied, so the name is free and the next save cannot overwrite
        // the damaged text.
        Assert.False(File.Exists(SavePath));

        rig.Data.SaveGame();
        Assert.Equal(50, Read(SavePath));
    }

    /// <summary>A name 240 characters long leaves no room within a file name's 255 for the time
    /// after it, so the damaged file cannot be moved aside, even by the superuser.</summary>
    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideIsLoggedOnceAndLeftAsItIs()
    {
        var name = new string('s', 235) + ".json";
        var path = Path.Combine(DataDirectory, name);
        File.WriteAllText(path, "{\"StartingMoney\": ");
        var rig = KitRig.Load(r => r.Data.fileName = name);
        Host.Step();

        Assert.Equal(50, rig.Wallet.CurrentMoney);
        // Single also shows that the failed load and the failed move are reported together in one
        // error, not in two.
        Assert.Contains("could not be moved aside", Assert.Single(Log.Errors), StringComparison.Ordinal);
        Assert.Equal("{\"StartingMoney\": ", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(DataDirectory, "*.damaged-*"));
    }

    [Fact]
    public void NothingIsSavedBeforeTheLoadSoAStoredGameSurvivesAnEarlyPause()
    {
        File.WriteAllText(SavePath, "{\"StartingMoney\": 120}");
        var rig = KitRig.Load();

        // No frame has run yet, so the wallet does not hold the stored 120. A save at this point
        // would replace it with the money of a new game.
        Runtime.SetPaused(true);

        Assert.Equal(120, Read(SavePath));
        Runtime.SetPaused(false);
        Host.Step();
        Assert.Equal(120, rig.Wallet.CurrentMoney);
    }

    [Fact]
    public void MoneyEarnedIsKeptWhenTheSceneReloads()
    {
        var rig = KitRig.Load();
        Host.Step();
        rig.Wallet.IncreaseMoney();
        rig.Wallet.IncreaseMoney();

        // No save is asked for between the two loads, so 50 + 2 = 52 can only come through if
        // leaving the scene keeps the money.
        rig = KitRig.Load();
        Host.Step();

        Assert.Equal(52, rig.Wallet.CurrentMoney);
    }

    [Fact]
    public void QuittingSavesOnce()
    {
        var rig = KitRig.Load();
        Host.Step();
        rig.Wallet.TrySpendMoney(20);

        Runtime.Shutdown();

        Assert.Equal(30, Read(SavePath));
    }

    /// <summary>
    /// The names climb out of the folder, are absolute, are empty, or name a folder instead of a
    /// file. The backslash row must be refused on every system, even where a backslash is an
    /// ordinary character in a file name.
    /// </summary>
    [Theory]
    [InlineData("../*.json")]
    [InlineData("saves/../../*.json")]
    [InlineData("..\\*.json")]
    [InlineData("{test}/*.json")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("saves/")]
    public void ASaveFileNameThatLeavesTheDataFolderIsRefusedAndNothingIsWritten(string name)
    {
        // A name of this test's own; an absolute one points into this test's own folder, beside the data folder.
        name = name.Replace("{test}", TestDirectory, StringComparison.Ordinal).Replace("*", "outside", StringComparison.Ordinal);
        var rig = KitRig.Load(r => r.Data.fileName = name);
        Host.Step();
        rig.Data.SaveGame();

        Assert.Equal(50, rig.Wallet.CurrentMoney);
        Assert.Contains(Log.Errors, e => e.Contains("does not name a file inside the data folder", StringComparison.Ordinal));
        // The preferences file also lies in the data folder and ends in .json, so it is left out
        // of the check.
        Assert.DoesNotContain(Directory.GetFiles(DataDirectory, "*.json", SearchOption.AllDirectories), f => !f.EndsWith(Preferences.FileName, StringComparison.Ordinal));
        // The separator is added so that a neighbouring folder whose name merely begins with the
        // data folder's name does not count as inside it.
        Assert.DoesNotContain(Directory.GetFiles(TestDirectory, "*", SearchOption.AllDirectories), f => !f.StartsWith(DataDirectory + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }

    /// <summary>
    /// The test creates no folders, so the save has to make the missing ones itself, two levels
    /// deep for a/b.
    /// </summary>
    [Theory]
    [InlineData("saves/game.json")]
    [InlineData("a/b/game.json")]
    [InlineData("./game.json")]
    public void ASaveFileInASubFolderOfTheDataFolderIsWrittenThereAndLoadedBack(string name)
    {
        var rig = KitRig.Load(r => r.Data.fileName = name);
        Host.Step();
        rig.Wallet.IncreaseMoney();
        rig.Data.SaveGame();

        Assert.Equal(51, Read(Path.Combine(DataDirectory, name)));
        rig = KitRig.Load(r => r.Data.fileName = name);
        Host.Step();
        Assert.Equal(51, rig.Wallet.CurrentMoney);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AFailedSaveIsLoggedAndPlayGoesOn()
    {
        var rig = KitRig.Load();
        Host.Step();
        // A directory in the file's place makes the write fail. It is made after the first step so
        // that the load does not meet it.
        Directory.CreateDirectory(SavePath);

        rig.Data.SaveGame();

        Assert.StartsWith("Error occurred when trying to save data to file: " + SavePath + "\n", Assert.Single(Log.Errors));
        Assert.Equal(1, rig.Wallet.IncreaseMoney());
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("endless")]
    public void ASaveFileThatIsNotARegularFileIsLeftAsItIsAndANewGameStarts(string kind)
    {
        Platform.Tests.Storage.SpecialFiles.Make(kind, SavePath);
        // Null when the path is no link. Comparing it again at the end shows whether a save has
        // put a regular file in the link's place.
        var target = new FileInfo(SavePath).LinkTarget;

        var rig = KitRig.Load();
        Host.Step();
        rig.Data.SaveGame();

        Assert.Equal(50, rig.Wallet.CurrentMoney);
        // Only the first error is checked, because the SaveGame above may log one of its own.
        // Opening a fifo normally waits for a writer, so a plain read would hang in that row.
        Assert.StartsWith("Error occurred when trying to load data from file: " + SavePath + "\n", Log.Errors.First());
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        Assert.Equal(kind == "directory", Directory.Exists(SavePath));
    }

    [Fact]
    public void ASaveWhileTheDataFolderIsGoneIsLoggedAndPlayGoesOn()
    {
        var rig = KitRig.Load();
        Host.Step();
        // The folder goes only after the load has finished, so the error looked for comes from the
        // save.
        TakeDataFolderAway();

        rig.Data.SaveGame();
        Host.Step();

        Assert.Contains(Log.Errors, e => e.StartsWith("Error occurred when trying to save data to file: " + SavePath, StringComparison.Ordinal));
        rig.Wallet.IncreaseMoney();
        Assert.Equal(51, rig.Wallet.CurrentMoney);
    }

    /// <summary>What a reader sees at any moment of a save is what a kill at that moment leaves:
    /// the old record or the new one, never an empty or partial file.</summary>
    [Fact]
    public void ASaveCutShortAtAnyPointLeavesTheOldFileOrTheNewOne()
    {
        var handler = new FileDataHandler(DataDirectory, "kill.json");
        // The first save makes sure the file exists before the reader starts.
        handler.Save(new GameData { StartingMoney = 1 });
        var path = handler.FilePath;
        // Only the reader thread adds to this set, and the test looks at it only after Join, so it
        // needs no lock.
        var seen = new HashSet<string>();
        var stop = false;
        using var started = new ManualResetEventSlim();

        // A plain thread, not a task: the runtime's main-thread context would hold an awaited one.
        var reader = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                try
                {
                    seen.Add(File.ReadAllText(path));
                }
                catch (IOException)
                {
                    // Between the rename's two halves on some systems; not what a kill leaves.
                }

                started.Set();
            }
        });
        reader.Start();
        // Waits until the reader has tried once, or the saves could all be over before it runs.
        started.Wait();

        for (var i = 0; i < 400; i++)
        {
            // The two records differ in length, so a file written over in place or cut short would
            // give text that does not parse or holds another number.
            handler.Save(new GameData { StartingMoney = i % 2 == 0 ? 22222 : 1 });
        }

        Volatile.Write(ref stop, true);
        reader.Join();
        Assert.NotEmpty(seen);
        Assert.All(seen, text => Assert.Contains(Read(text), new[] { 1, 22222 }));
        // No temporary file of this handler may be left behind after the saves.
        Assert.DoesNotContain(Directory.GetFiles(DataDirectory, "*.tmp", SearchOption.AllDirectories), f => f.Contains("kill", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes a path or the record's text: whatever is not an existing file is parsed as text. A
    /// path to a missing file therefore fails the assert, with the path shown in the message.
    /// </summary>
    private static int Read(string pathOrText)
    {
        var text = File.Exists(pathOrText) ? File.ReadAllText(pathOrText) : pathOrText;
        Assert.True(Json.TryRead<GameData>(text, out var data, out var error), $"not a record: '{text}' ({error})");
        return data.StartingMoney;
    }
}
