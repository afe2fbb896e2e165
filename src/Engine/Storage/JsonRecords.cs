using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EmberIsles.Engine;

/// <summary>
/// JSON text of plain records: public fields (and properties) in declaration order, compact, enums as numbers,
/// date-times as ISO text. Text is written as it is (only quotes, backslashes and control characters are
/// escaped), so stored records stay readable and their bytes do not depend on the escaping rules of a web page.
/// Fields missing from a text keep the values the record's constructor gives them.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, options);

    /// <summary>Serialises by the value's own type, so a record handed over as <see cref="object"/> keeps its fields.</summary>
    public static string SerializeObject(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), options);

    /// <summary>Options for a writer whose text must read as the texts above do (same escaping, compact).</summary>
    public static JsonWriterOptions WriterOptions => new() { Encoder = options.Encoder, Indented = false };

    /// <summary>As <see cref="SerializeObject"/>, into <paramref name="writer"/> (made with <see cref="WriterOptions"/>) instead of a new string.</summary>
    public static void WriteObject(Utf8JsonWriter writer, object? value)
    {
        if (value is null) writer.WriteNullValue();
        else JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }

    /// <summary>Throws <see cref="JsonException"/> when the text is not JSON of the record.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, options);

    /// <summary>Parses without throwing; <paramref name="error"/> says why a text was refused (also for "null").</summary>
    public static bool TryDeserialize<T>(string json, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(json, options);
            if (value is null)
            {
                error = "the text holds no record";
                return false;
            }
            error = "";
            return true;
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException)
        {
            value = default;
            error = failure.Message;
            return false;
        }
    }
}
