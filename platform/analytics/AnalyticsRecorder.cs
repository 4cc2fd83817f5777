using System.Text.Json;
using Platform.Files;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the publisher's analytics: each event is appended to "analytics-events.jsonl" in
/// the data folder as one JSON object on its own line, with its name, the time (UTC) and its fields.
/// A file that cannot be written loses the event with one warning per run, never the game.
/// </summary>
public static class AnalyticsRecorder
{
    public const string FileName = "analytics-events.jsonl";

    // The file only grows; reading it back is for checks, which see a short run's events.
    private const int MaxReadBytes = 64 << 20;

    private static readonly JsonWriterOptions Options = new() { Indented = false };
    private static bool warned;

    public static string FilePath => DataFolder.FilePath(FileName);

    /// <summary>Appends one event; a field whose value is a number, a bool or a text is written as such, any other as its text.</summary>
    public static void Record(string eventName, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(fields);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteString("time", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            foreach (var (name, value) in fields)
            {
                if (string.IsNullOrEmpty(name) || name is "event" or "time")
                {
                    continue;
                }

                WriteField(json, name, value);
            }

            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        var path = FileName;
        try
        {
            path = FilePath;
            using var file = StoredFile.OpenAppend(path);
            file.Write(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!warned)
            {
                warned = true;
                var reason = e is UnfitFileException unfit ? unfit.Reason : e.Message;
                Log.Warning($"Analytics events cannot be written to '{path}' ({reason}); they are dropped.");
            }
        }
    }

    /// <summary>The recorded events, one JSON text a line (empty when none were recorded).</summary>
    public static string[] ReadAll() =>
        StoredFile.ReadAllText(FilePath, MaxReadBytes) is { } text ? text.Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];

    internal static void Reset() => warned = false;

    private static void WriteField(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(name);
                break;
            case string text:
                json.WriteString(name, text);
                break;
            case bool flag:
                json.WriteBoolean(name, flag);
                break;
            case int whole:
                json.WriteNumber(name, whole);
                break;
            case long wide:
                json.WriteNumber(name, wide);
                break;
            case double real when double.IsFinite(real):
                json.WriteNumber(name, real);
                break;
            case float single when float.IsFinite(single):
                json.WriteNumber(name, single);
                break;
            default:
                json.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
