/*
 * Runs the game as a child process with a broken data folder, log file, console or template file,
 * or sends it signals, then checks the exit code, what each stream says and what is left on disk.
 * Those tests build arguments and an environment, hand them to AppProcess, and often read game.log
 * afterwards. The tests of window sizes, screenshot paths and missing values mostly call
 * AppOptions.Parse directly, without starting a process. Every case works in its own temporary
 * folder, which Dispose deletes.
 */
using Platform.Storage;
using Platform.Tests;
using Platform.Tests.Storage;

namespace App.Tests;

/// <summary>The game started as a process with a bad data folder, a bad log file, bad options, and signals.</summary>
[Collection(ChildProcesses.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each theory row starts with an empty folder
    /// and fixed names such as game.log cannot meet another row's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-start-").FullName;

    /// <summary>
    /// The first text must match a case label in the test's switch, and the second must appear in
    /// the error line. A kind without a case would start the game with no fault arranged.
    /// </summary>
    public static TheoryData<string, string> DataFolderFaults => new()
    {
        { "a file", "it is a file, not a folder" },
        { "under a file", "it cannot be made" },
        { "a too-long path", "the path is too long" },
        { "the environment variable naming a file", "it is a file, not a folder" },
        { "the XDG folder under a file", "it cannot be made" },
        { "a read-only folder", "it cannot be written" },
        { "a folder that cannot be made", "it cannot be made" },
        { "the environment variable naming a read-only folder", "it cannot be written" },
        { "the XDG default that cannot be made", "it cannot be made" },
        { "a relative HOME and no XDG folder", "no home folder is known" },
    };

    /// <summary>The kernel's folder, which nobody, not even the superuser, can write in or make folders in.</summary>
    private const string ReadOnlyFolder = "/sys";

    [Theory]
    [MemberData(nameof(DataFolderFaults))]
    public void AnUnusableDataFolderGivesOneLineAndItsExitCode(string kind, string reason)
    {
        // A plain file standing where a folder is wanted. It also spoils every path below it,
        // since a file can have no children, whoever runs the test.
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "not a folder");
        // A copy, so a row's changes do not leak into the shared NoDisplay settings. The rows that
        // test the variable replace the null set here.
        var environment = new Dictionary<string, string?>(AppProcess.NoDisplay) { [DataFolder.EnvironmentVariable] = null };
        var arguments = new List<string> { "--headless", "--frames", "3" };
        // The path the error line must contain. It starts as the plain file, which suits the rows
        // that point straight at it; the others set their own.
        var named = file;
        switch (kind)
        {
            case "a file":
                arguments.AddRange(["--data-dir", file]);
                break;
            case "under a file":
                named = Path.Combine(file, "data");
                arguments.AddRange(["--data-dir", named]);
                break;
            case "a too-long path":
                // Linux file systems commonly allow 255 bytes for one name, so 300 letters are too
                // many, while the parent folder itself is usable.
                named = Path.Combine(folder, new string('d', 300));
                arguments.AddRange(["--data-dir", named]);
                break;
            case "the environment variable naming a file":
                environment[DataFolder.EnvironmentVariable] = file;
                break;
            case "the XDG folder under a file":
                // This is only the base that the game's own folder would go under. The check still
                // holds if the message gives a longer path, because that path contains this one.
                environment["XDG_DATA_HOME"] = named = Path.Combine(file, "share");
                break;
            case "a read-only folder":
                named = ReadOnlyFolder;
                arguments.AddRange(["--data-dir", named]);
                break;
            case "a folder that cannot be made":
                // Unlike the row above, the folder does not exist yet, so the failure comes from
                // making it and not from writing in it, and the expected reason differs.
                named = Path.Combine(ReadOnlyFolder, "car-workshop-data");
                arguments.AddRange(["--data-dir", named]);
                break;
            case "the environment variable naming a read-only folder":
                environment[DataFolder.EnvironmentVariable] = named = ReadOnlyFolder;
                break;
            case "a relative HOME and no XDG folder":
                // With no XDG folder to go by, the default would hang from HOME, which is no use
                // when relative. The message is still expected to show the .local/share part.
                environment["HOME"] = "no-such-home";
                environment["XDG_DATA_HOME"] = null;
                named = Path.Combine(".local", "share", "car-workshop");
                break;
            case "the XDG default that cannot be made":
                // The base exists here and the game's own folder inside it is what cannot be made,
                // hence "made" and not "written" in the expected reason.
                environment["XDG_DATA_HOME"] = ReadOnlyFolder;
                named = Path.Combine(ReadOnlyFolder, "car-workshop");
                break;
        }

        var (exit, _, errors) = AppProcess.Run(arguments, environment);

        Assert.Equal(ExitCodes.DataFolderUnusable, exit);
        // Dropping empty entries removes the piece after the last newline, so Single demands
        // exactly one line of text: a stack trace or a second message would fail.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
        Assert.Contains(reason, line);
        // Guards the relative HOME row: the game must not make that folder under the working
        // folder while looking for a place for its data.
        Assert.False(Directory.Exists("no-such-home"));
    }

    /// <summary>
    /// Permission bits do not hold back the superuser, so this case means something only for an
    /// ordinary user.
    /// </summary>
    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AReadOnlyDataFolderGivesOneLineAndItsExitCode()
    {
        // Read and execute still let the folder be listed and entered; without write, no file can
        // be made in it.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var (exit, _, errors) = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", folder], AppProcess.NoDisplay);

            Assert.Equal(ExitCodes.DataFolderUnusable, exit);
            Assert.Contains("cannot be written", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            // Given back even when an assertion fails, so that Dispose can delete whatever the
            // folder holds.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void TheConsoleSaysWhereTheLogIsAndKeepsInfoLinesForTheFile()
    {
        var (exit, output, errors) = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", folder], AppProcess.NoDisplay);

        // The error text is passed as the message, so a failing run shows what the game complained
        // about.
        Assert.True(exit == 0, errors);
        Assert.Empty(errors);
        // Without --verbose the one console line is the log's path; the info line looked for below
        // must therefore be in the file alone.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.Combine(folder, "game.log"), line);
        Assert.Contains("Publisher services set up.", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    public void ALogFileThatCannotBeUsedLeavesTheConsoleLog(string kind)
    {
        // Takes the log's path before the game starts. A directory cannot be opened as a file, and
        // a plain open of a fifo for writing waits for a reader, so the second row would also show
        // a hang.
        SpecialFiles.Make(kind, Path.Combine(folder, "game.log"));

        // --verbose brings info lines to the console, which is where the last assertion looks for
        // proof that the run went on without its file.
        var (exit, output, errors) = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", folder, "--verbose"], AppProcess.NoDisplay);

        Assert.True(exit == 0, errors);
        Assert.Contains("game.log cannot be used", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Contains("Stopped after 3 frames.", output);
    }

    /// <summary>How the console is given to the game, whether the data folder is usable, and the exit code.</summary>
    public static TheoryData<string, bool, int> ConsoleStreams => new()
    {
        { ">&-", true, ExitCodes.Done },
        { ">/dev/full", true, ExitCodes.Done },
        { "2>/dev/full", true, ExitCodes.Done },
        { "2>/dev/full", false, ExitCodes.DataFolderUnusable },
        { ">&- 2>&-", false, ExitCodes.DataFolderUnusable },
        { ">/dev/full 2>&-", true, ExitCodes.Done },
    };

    /// <summary>
    /// The redirections are shell syntax: &gt;&amp;- closes a stream, while /dev/full opens
    /// normally and then fails each write for lack of space. The rows with an unusable folder show
    /// that the exit code survives even when its message cannot be printed.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConsoleStreams))]
    public void AClosedOrFullConsoleNeverEndsTheGame(string redirection, bool usableFolder, int expected)
    {
        var data = usableFolder ? folder : Path.Combine(folder, "file");
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");

        // A warning for the error stream too: a screenshot asked of a run without a window.
        var (exit, _, _) = AppProcess.RunRedirected(redirection, ["--headless", "--frames", "3", "--data-dir", data, "--verbose", "--screenshot", Path.Combine(folder, "shot.png")], AppProcess.NoDisplay);

        Assert.Equal(expected, exit);
        // The console may have lost everything, so the log file is the evidence that the warning
        // was given and the run reached its end. An unusable folder has no log to read.
        if (usableFolder)
        {
            var log = File.ReadAllText(Path.Combine(folder, "game.log"));
            Assert.Contains("--screenshot needs a window", log);
            Assert.Contains("Stopped after 3 frames.", log);
        }
    }

    [Theory]
    [InlineData("levels.dat", "damaged")]
    [InlineData("configuration.dat", "damaged")]
    [InlineData("levels.dat", "fifo")]
    [InlineData("configuration.dat", "fifo")]
    [InlineData("remote-values.json", "damaged")]
    [InlineData("remote-values.json", "fifo")]
    public void ADamagedOrUnfitTemplateFileGivesOneLineNamingIt(string fileName, string kind)
    {
        var template = Path.Combine(folder, App.Scenes.Template.TemplateSample.SubFolder);
        Directory.CreateDirectory(template);
        var path = Path.Combine(template, fileName);
        // Opening a fifo for reading waits for a writer, and none comes here, so a game that
        // opened it plainly would never finish.
        if (kind == "fifo")
        {
            SpecialFiles.MakeFifo(path);
        }
        else
        {
            File.WriteAllBytes(path, [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x7B]);
        }

        var (exit, _, errors) = AppProcess.Run(["--headless", "--frames", "60", "--scene", "template", "--data-dir", folder], AppProcess.NoDisplay);

        // A bad template file must not stop the game: it exits normally and only reports the file,
        // by its full path.
        Assert.True(exit == 0, errors);
        Assert.Contains(path, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("8192x8192", null)]
    [InlineData("8193x100", "larger than any screen")]
    [InlineData("100x16384", "larger than any screen")]
    [InlineData("0x100", "Unknown or incomplete option")]
    public void AWindowSizeIsRefusedPastWhatAScreenCanBe(string size, string? reason)
    {
        // The limit is 8192 on either side, and the rows break it once by width and once by
        // height. A zero side gets the message for an unknown option, not the one about screens.
        var options = AppOptions.Parse(["--size", size]);

        if (reason is null)
        {
            Assert.Null(options.Error);
            Assert.Equal(size, $"{options.Width}x{options.Height}");
        }
        else
        {
            Assert.Contains(reason, options.Error);
        }
    }

    [Fact]
    public void AWindowTooLargeForAnyScreenEndsWithOneLineAndTheBadCommandLineCode()
    {
        // Without --headless and with no display, the bad command line code shows that the size
        // was refused before the missing display could matter.
        var (exit, output, errors) = AppProcess.Run(["--size", "16384x16384", "--data-dir", folder], AppProcess.NoDisplay);

        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Assert.Contains("16384x16384", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(output);
    }

    // The picture is written as NAME.partial.png first, so NAME may take 255 bytes less that.
    [Theory]
    [InlineData("s", 239, true)]
    [InlineData("s", 240, false)]
    [InlineData("é", 119, true)]
    [InlineData("é", 120, false)]
    public void AScreenshotNameMustLeaveRoomForTheNameItIsWrittenUnder(string letter, int count, bool accepted)
    {
        // The added .partial.png takes 12 bytes and .png takes 4. So 239 + 4 + 12 = 255 fits and
        // 240 does not. The limit counts bytes, not letters: é takes two in UTF-8, so 119 give 238
        // + 16 = 254, and 120 give 256.
        var given = Path.Combine(folder, string.Concat(Enumerable.Repeat(letter, count)) + ".png");

        var options = AppOptions.Parse(["--screenshot", given]);

        Assert.Equal(accepted, options.Error is null);
        if (!accepted)
        {
            Assert.Contains("is too long", options.Error);
        }
    }

    [Theory]
    [InlineData("--data-dir --headless")]
    [InlineData("--screenshot --frames 3")]
    [InlineData("--frames --verbose")]
    [InlineData("--flow -h")]
    public void AnOptionIsNeverTakenAsTheValueOfAnother(string line)
    {
        // The second word stands where the first option's value belongs. The -h row covers short
        // options as well.
        var options = AppOptions.Parse(line.Split(' '));

        Assert.Contains("is an option", options.Error);
    }

    [Theory]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("shot.bmp", "must be a .png file")]
    [InlineData("taken.png", "not a regular file")]
    public void AScreenshotPathIsCheckedWhenTheOptionsAreRead(string given, string reason)
    {
        // A folder with a valid picture name: it passes the checks on ending and parent, leaving
        // only its being a folder to refuse.
        Directory.CreateDirectory(Path.Combine(folder, "taken.png"));

        var options = AppOptions.Parse(["--screenshot", Path.Combine(folder, given)]);

        Assert.Contains(reason, options.Error);
    }

    [Fact]
    public void AScreenshotPathIsRelativeToTheWorkingFolder()
    {
        var options = AppOptions.Parse(["--screenshot", "shot.png"]);

        Assert.Null(options.Error);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), options.Screenshot);
    }

    /// <summary>Also when the test run was started in the background, which ignores SIGINT: the game
    /// is started the way a terminal starts it, with the signal at its default action.</summary>
    [Theory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("INT", true)]
    [InlineData("HUP", false)]
    [InlineData("QUIT", false)]
    public void ASignalQuitsLikeClosingTheWindow(string signal, bool fromIgnoredInterrupt)
    {
        // The signal must wait for this line, because one sent too early could meet its default
        // action and kill the process. The high frame count keeps the game running until then.
        using var game = AppProcess.StartAndWaitFor("Publisher services set up.", ["--headless", "--frames", "100000", "--data-dir", folder, "--verbose"], AppProcess.NoDisplay, fromIgnoredInterrupt);

        game.Signal(signal);
        var (exit, output, errors) = game.WaitForExit();

        // A process killed by the signal would not give exit code 0, so this shows an orderly
        // quit.
        Assert.True(exit == 0, errors);
        Assert.Contains($"SIG{signal} received: quitting.", output);
        Assert.Contains("Stopped after", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    [Fact]
    public void NoTemporaryFileOutlivesKilledRunsOnceTheGameStartsAgain()
    {
        const string Stored = "{\"Ints\": {\"currentLevel\": 7}}";
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), Stored);
        for (var run = 0; run < 3; run++)
        {
            // What a save cut short by the kill leaves behind.
            File.WriteAllText(AtomicFile.TemporaryPath(folder, Preferences.FileName), "{\"Ints\": {");
            using var game = AppProcess.StartAndWaitFor("Publisher services set up.", ["--headless", "--frames", "100000", "--data-dir", folder, "--verbose"], AppProcess.NoDisplay);
            // KILL cannot be caught, so the game gets no chance to tidy up on its way out.
            game.Signal("KILL");
            game.WaitForExit();
        }

        // This run ends by itself. Afterwards no temporary file may remain, and the stored
        // preferences must match to the letter, so the cut-short text never replaced them.
        var (exit, _, errors) = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", folder], AppProcess.NoDisplay);

        Assert.True(exit == 0, errors);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal(Stored, File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
    }

    /// <summary>
    /// xUnit calls this after each case, passed or failed.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
