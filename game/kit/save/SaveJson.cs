using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Kit.Save;

/// <summary>
/// The save record's converters, made at build time; the settings are those of
/// <see cref="Platform.Storage.Json"/>, so the file reads and writes as it did through reflection.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(GameData))]
internal sealed partial class SaveJson : JsonSerializerContext;
