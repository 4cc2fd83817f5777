/*
 * Runs the game headless several times on one data folder to see how it treats the start-up
 * profile of the run before. A first run records the profile and its check; a test then leaves
 * them alone or damages them, and runs again. A damaged pair must be noted in the log and replaced
 * by a matching one, without touching anything outside the folder. The last test needs no game and
 * tries the check function alone.
 */
using System.Text;
using Platform.Tests.Storage;

namespace App.Tests;

/// <summary>
/// The start-up profile the game keeps in its data folder: recorded with its check, used again,
/// and a damaged one, which would end the game from the runtime's own thread, removed unused.
/// </summary>
[Collection(ChildProcesses.Name)]
public sealed class StartUpProfileTests : IDisposable
{
    private const string Scene = "kit";
    private const string Token = "PublicKeyToken=null";

    private readonly string folder = Directory.CreateTempSubdirectory("workshop-profile-").FullName;

    private string ProfilePath => Path.Combine(folder, StartUpProfile.FileName(Scene));

    private string CheckPath => Path.Combine(folder, StartUpProfile.CheckFileName(Scene));

    /// <summary>Beside the data folder, where nothing of the game's may be written.</summary>
    private string Outside => Path.Combine(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + "-outside");

    /// <summary>
    /// Each text is both the test's argument and a case label in the switch below, so the two must
    /// stay the same. A text without a case would damage nothing, and the test would fail for want
    /// of the note in the log.
    /// </summary>
    public static TheoryData<string> Damage => ["its assembly names spoilt", "cut off", "empty", "no check beside it", "a pipe in the check's place", "a link to a file outside the folder", "a link to nothing outside the folder", "a link in the check's place"];

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        // Lies beside the folder, so the recursive delete does not reach it. Deleting a file that
        // does not exist does nothing, which covers the tests that never make it.
        File.Delete(Outside);
    }

    [Fact]
    public void AStartRecordsTheProfileWithItsCheckAndTheNextUsesItWithoutANote()
    {
        RunGame();
        // Without a matching pair after the first run, the second would have nothing to use and
        // its silence would prove nothing.
        Assert.True(StartUpProfile.Matches(ProfilePath, CheckPath));

        var log = RunGame();
        Assert.DoesNotContain("start-up profile", log, StringComparison.Ordinal);
        Assert.True(StartUpProfile.Matches(ProfilePath, CheckPath));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedProfileIsRemovedAndRecordedAfresh(string damage)
    {
        RunGame();
        var bytes = File.ReadAllBytes(ProfilePath);
        switch (damage)
        {
            case "its assembly names spoilt":
                // Handed to the runtime, this one ends the game with an invalid assembly name.
                var text = Encoding.ASCII.GetString(bytes);
                // ASCII decoding gives one character per byte, so a position in the text is also a
                // position in the bytes.
                var names = 0;
                for (var at = text.IndexOf(Token, StringComparison.Ordinal); at >= 0; at = text.IndexOf(Token, at + 1, StringComparison.Ordinal))
                {
                    // The token is 19 characters long, so 19 - 4 = 15 points at the n of null, and
                    // the name then ends in =*ull. The file keeps its length.
                    bytes[at + Token.Length - "null".Length] = (byte)'*';
                    names++;
                }

                // Makes sure something was really spoilt; with no match the profile would be
                // written back unchanged.
                Assert.True(names > 0, "the profile names the assemblies it compiled from");
                File.WriteAllBytes(ProfilePath, bytes);
                break;
            case "cut off":
                File.WriteAllBytes(ProfilePath, bytes[..(bytes.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(ProfilePath, []);
                break;
            case "no check beside it":
                File.Delete(CheckPath);
                break;
            case "a pipe in the check's place":
                File.Delete(CheckPath);
                // Opening a pipe to read normally blocks until someone writes, so a game that
                // simply opened it would hang until the run's timeout.
                SpecialFiles.Make("fifo", CheckPath);
                break;
            case "a link to a file outside the folder":
                // Its check matches: only the link gives it away.
                File.WriteAllBytes(Outside, bytes);
                File.Delete(ProfilePath);
                File.CreateSymbolicLink(ProfilePath, Outside);
                break;
            case "a link to nothing outside the folder":
                File.Delete(ProfilePath);
                File.CreateSymbolicLink(ProfilePath, Outside);
                break;
            case "a link in the check's place":
                File.Move(CheckPath, Outside);
                // The check still has the right content, but it is reached through a link, and
                // that alone must be enough to reject it.
                File.CreateSymbolicLink(CheckPath, Outside);
                break;
        }

        // Null when there is no such file, as with the link to nothing. Recording through that
        // link would create the file, and the comparison at the end would catch it.
        var outsideBefore = File.Exists(Outside) ? File.ReadAllBytes(Outside) : null;

        var log = RunGame();

        Assert.Contains($"The start-up profile {ProfilePath} did not match its check", log, StringComparison.Ordinal);
        // The note alone is not enough: the same run must also have recorded a new pair that
        // matches.
        Assert.True(StartUpProfile.Matches(ProfilePath, CheckPath));
        Assert.Equal(outsideBefore, File.Exists(Outside) ? File.ReadAllBytes(Outside) : null);
    }

    [Fact]
    public void TheCheckTellsTheSameBytesFromAnyChangeToThem()
    {
        // The cast wraps at 256, and neighbouring bytes differ, so swapping numbers 10 and 11 (70
        // and 77) is a real change.
        byte[] profile = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))];
        var check = StartUpProfile.CheckOf(profile);
        Assert.Equal(check, StartUpProfile.CheckOf(profile.ToArray()));

        var flipped = profile.ToArray();
        flipped[2000] ^= 1;
        var swapped = profile.ToArray();
        (swapped[10], swapped[11]) = (swapped[11], swapped[10]);
        // One flipped bit and one swap keep the length, and the swap keeps the sum of the bytes as
        // well. The others drop the last byte, add a zero at the end, or leave nothing.
        foreach (var other in (byte[][])[flipped, swapped, profile[..^1], [.. profile, 0], []])
        {
            Assert.NotEqual(check, StartUpProfile.CheckOf(other));
        }
    }

    /// <summary>Runs the kit sample headless for a few frames and returns its log.</summary>
    private string RunGame()
    {
        var (exit, _, errors) = AppProcess.Run(["--headless", "--scene", Scene, "--frames", "3", "--data-dir", folder], AppProcess.NoDisplay);
        // A game that a bad profile brought down ends here, with its exit code and errors in the
        // message.
        Assert.True(exit == 0, $"exit {exit}: {errors}");
        return File.ReadAllText(Path.Combine(folder, "game.log"));
    }
}
