using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Storage;

/// <summary>
/// JSON of plain records: public fields and properties, written pretty-printed, read tolerantly
/// (any letter case, comments, trailing commas, numbers in quotes). Only the type asked for is
/// ever built, never a type named by the data. A record read at start-up passes its source-generated
/// type info (from a context with the same settings as these): the reflection path
/// builds and compiles its converters at the first call, which costs the first frame tens of
/// milliseconds.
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

    public static string Write<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);

    /// <summary>Reads <typeparamref name="T"/>; false, with the reason, for text that is not valid JSON of it.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, out string error) =>
        TryRead(() => JsonSerializer.Deserialize<T>(text, Options), out value, out error);

    /// <inheritdoc cref="TryRead{T}(string, out T, out string)"/>
    public static bool TryRead<T>(string text, JsonTypeInfo<T> type, [NotNullWhen(true)] out T? value, out string error) =>
        TryRead(() => JsonSerializer.Deserialize(text, type), out value, out error);

    private static bool TryRead<T>(Func<T?> read, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            value = read();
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
