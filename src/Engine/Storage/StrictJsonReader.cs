/*
 * Looks up named fields of a JSON object and either returns a checked value or throws the
 * exception that the subclass builds in Error. The caller passes a where text, such as layers[2],
 * which starts the message. The lookups rely on obj being a JSON object, because TryGetProperty
 * throws InvalidOperationException on other kinds, so a caller runs Expect on it first.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace EmberIsles.Engine;

/// <summary>
/// Field readers for hand-edited JSON files that must fail with a message naming the place and the problem
/// ("bones[2].length should be a number but is text"). Each file format supplies its own exception.
/// </summary>
public abstract class StrictJsonReader
{
    /// <summary>The format's exception for <paramref name="problem"/>, naming the file.</summary>
    protected abstract Exception Error(string problem);

    /// <summary>
    /// The attribute tells null analysis that code after a call is not reached. Definite assignment
    /// ignores it, so methods that must yield a value use throw Error(...) instead.
    /// </summary>
    [DoesNotReturn]
    protected void Fail(string problem) => throw Error(problem);

    protected JsonElement Expect(JsonElement value, JsonValueKind kind, string where) =>
        value.ValueKind == kind ? value : throw Error($"{where} should be {Describe(kind)} but is {Describe(value.ValueKind)}");

    protected string String(JsonElement obj, string name, string where) =>
        OptionalString(obj, name, where) is { Length: > 0 } text ? text : throw Error($"{where} needs a non-empty '{name}'");

    /// <summary>
    /// A missing field and an explicit null both give null; an empty string is returned as it is.
    /// </summary>
    protected string? OptionalString(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null) return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Error($"{where}.{name} should be text but is {Describe(value.ValueKind)}");
    }

    /// <summary>
    /// Only a missing field gives the fallback; an explicit null fails as a wrong kind.
    /// </summary>
    protected float Number(JsonElement obj, string name, float fallback, string where)
    {
        if (!obj.TryGetProperty(name, out JsonElement value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number) Fail($"{where}.{name} should be a number but is {Describe(value.ValueKind)}");
        // On modern .NET this gives infinity for 1e39 instead of throwing, so the finite test
        // below is what reports it.
        float number = value.GetSingle();
        return float.IsFinite(number) ? number : throw Error($"{where}.{name} is out of range");
    }

    protected int Int(JsonElement obj, string name, int fallback, string where)
    {
        if (!obj.TryGetProperty(name, out JsonElement value)) return fallback;
        // TryGetInt32 refuses 2.5 and also 2147483648, one above the int range.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number : throw Error($"{where}.{name} should be a whole number");
    }

    protected bool Bool(JsonElement obj, string name, bool fallback, string where)
    {
        if (!obj.TryGetProperty(name, out JsonElement value)) return fallback;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean() : throw Error($"{where}.{name} should be true or false");
    }

    protected static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        _ => "missing",
    };
}
