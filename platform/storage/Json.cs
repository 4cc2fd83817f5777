using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// JSON of plain records: public fields and properties, written pretty-printed, read tolerantly
/// (any letter case, comments, trailing commas, numbers in quotes). Only the type asked for is
/// ever built, never a type named by the data.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString | System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads <typeparamref name="T"/>; false, with the reason, for text that is not valid JSON of it.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null)
            {
                error = "the file holds no value";
                return false;
            }

            error = "";
            return true;
        }
        catch (JsonException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
        catch (NotSupportedException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }
}
