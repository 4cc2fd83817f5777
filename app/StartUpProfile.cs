using System.Globalization;
using System.Runtime;
using Platform.Files;

namespace App;

/// <summary>
/// Which methods the game compiled while it last ran a scene, kept in the data folder as
/// "startup-SCENE.profile". On the next start the runtime compiles them on another core ahead of
/// the main thread, which would otherwise stop at each one as it first meets it; much of that is
/// done while the window opens. The first start in a data folder only records the profile, and a
/// profile written by another build of the game is not used for the assemblies that changed.
/// The runtime trusts the file: a damaged one can end the game on the runtime's own thread, where
/// nothing can catch it. So the game hands it only a profile whose length and checksum match the
/// check written beside it ("startup-SCENE.profile.check") when the profile was last written whole.
/// </summary>
internal sealed class StartUpProfile
{
    // Profiles run to tens of kilobytes and the check to a line; anything far larger is not theirs.
    private const long MaxProfileBytes = 16 << 20;
    private const long MaxCheckBytes = 256;

    private readonly string profile;
    private readonly string check;
    private readonly bool recording;

    private StartUpProfile(string profile, string check, bool recording, string? note)
    {
        this.profile = profile;
        this.check = check;
        this.recording = recording;
        Note = note;
    }

    /// <summary>A line for the log, once it is open, when the profile found was not used; else null.</summary>
    public string? Note { get; }

    public static string FileName(string scene) => $"startup-{scene}.profile";

    public static string CheckFileName(string scene) => FileName(scene) + ".check";

    /// <summary>
    /// Uses, and records again, the scene's profile in <paramref name="folder"/>, a folder that
    /// exists. A profile that fails its check is removed first, and <see cref="Note"/> says so.
    /// </summary>
    public static StartUpProfile Begin(string folder, string scene)
    {
        var profile = Path.Combine(folder, FileName(scene));
        var check = Path.Combine(folder, CheckFileName(scene));
        string? note = null;
        if ((FileKinds.Of(profile) != FileKind.Missing || IsLink(profile)) && !Matches(profile, check))
        {
            try
            {
                File.Delete(profile);
                note = $"The start-up profile {profile} did not match its check (an interrupted write or a damaged file), so it is recorded afresh.";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new StartUpProfile(profile, check, recording: false, $"The start-up profile {profile} did not match its check and could not be removed ({e.Message}); the game starts without one.");
            }
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName(scene));
        return new StartUpProfile(profile, check, recording: true, note);
    }

    /// <summary>Stops recording, which writes the profile, and writes its check beside it.</summary>
    public void End()
    {
        if (!recording)
        {
            return;
        }

        ProfileOptimization.StartProfile(null);
        try
        {
            if (StoredFile.ReadAllBytes(profile, MaxProfileBytes) is { } written)
            {
                // Removed first, so that a link in its place is replaced, not written through. Not
                // flushed to the disk: a check lost or cut off only costs the profile at the next start.
                File.Delete(check);
                File.WriteAllText(check, CheckOf(written));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnfitFileException)
        {
            // Without its check the profile is dropped at the next start; nothing else depends on it.
        }
    }

    /// <summary>
    /// Whether the profile's length and checksum are those its check file records. Only regular
    /// files count, never links: a pipe in the check's place would keep the game waiting, and the
    /// runtime writes the profile where a link points.
    /// </summary>
    internal static bool Matches(string profile, string check)
    {
        try
        {
            return !IsLink(profile) && !IsLink(check)
                && StoredFile.ReadAllText(check, MaxCheckBytes) is { } recorded
                && StoredFile.ReadAllBytes(profile, MaxProfileBytes) is { } bytes
                && recorded == CheckOf(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnfitFileException)
        {
            return false;
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>The length and a 64-bit FNV-1a checksum: enough to tell a damaged or cut-off file.</summary>
    internal static string CheckOf(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * 1099511628211UL;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{bytes.Length} {hash:x16}");
    }
}
