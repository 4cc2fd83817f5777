using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// Keeps a file that could not be read beside where it was, as "NAME.damaged-yyyyMMdd-HHmmss-fff"
/// (UTC), so starting afresh never throws away what the player had. A name already taken (a second
/// damage within the same millisecond) gets "-2", "-3" and so on after it, so no kept file is ever
/// replaced. Logging is the caller's: each store says in its own words what happens next.
/// </summary>
public static class DamagedFiles
{
    public const string Marker = ".damaged-";

    private const string TimeFormat = "yyyyMMdd-HHmmss-fff";

    // Far more than one folder ever gathers in a millisecond; past it the file is left where it is.
    private const int MaxTries = 100;

    /// <summary>Moves <paramref name="path"/> aside; the new path, or null with the reason in
    /// <paramref name="failure"/> when the file stays where it is. Never throws.</summary>
    public static string? MoveAside(string path, out string failure) => MoveAside(path, DateTime.UtcNow, out failure);

    internal static string? MoveAside(string path, DateTime utc, out string failure)
    {
        var stem = path + Marker + utc.ToString(TimeFormat, CultureInfo.InvariantCulture);
        failure = "";
        for (var n = 1; n <= MaxTries; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (Path.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (Path.Exists(aside) && Path.Exists(path))
            {
                // Taken between the look and the move; the next name is tried.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                failure = e.Message;
                return null;
            }
        }

        failure = $"every name from {stem} to {stem}-{MaxTries} is taken";
        return null;
    }
}
