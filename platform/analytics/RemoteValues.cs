using System.Text.Json;
using Platform.Files;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the publisher's remote configuration: the values come from one JSON object in the
/// data folder, "remote-values.json". Whole numbers that fit 32 bits read as ints, other numbers as
/// doubles, true and false as bools, texts as texts, null as no value, and arrays and objects as
/// their JSON text. No file means no values; a damaged one gives one error and no values.
/// </summary>
public static class RemoteValues
{
    public const string FileName = "remote-values.json";

    /// <summary>Far above any set of remote values; a larger file is not read.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static string FilePath => DataFolder.FilePath(FileName);

    /// <summary>Reads the file into <paramref name="values"/> (cleared first); false when the file was there but could not be used.</summary>
    public static bool Load(IDictionary<string, object?> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        values.Clear();
        var path = FileName;
        try
        {
            path = FilePath;
            if (StoredFile.ReadAllBytes(path, MaxFileBytes) is not { } bytes)
            {
                return true;
            }

            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Remote values in '{path}' are not a JSON object; the coded defaults are used.");
                return false;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = ValueOf(property.Value);
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // A bad name or text further in (invalid UTF-8) is only found as it is read: none of the file is kept.
            values.Clear();
            var reason = e is UnfitFileException unfit ? unfit.Reason : e.Message.ReplaceLineEndings(" ");
            Log.Error($"Remote values in '{path}' could not be read ({reason}); the coded defaults are used.");
            return false;
        }
    }

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => element.GetRawText(),
    };
}
