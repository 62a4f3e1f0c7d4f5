using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tavrin.Engine;

/// <summary>
/// JSON for flat records through System.Text.Json and a source-generated context: the
/// context decides the members (public fields in declared order) and writes them without
/// blanks. Reading ignores unknown members and leaves absent ones at their defaults;
/// damaged text (not JSON, a wrong type, a whole number out of range, trailing garbage)
/// reads as null, never as an exception. (A real number too large reads as infinity: keep
/// stored records to whole numbers, flags and strings.)
/// </summary>
public static class JsonRecord
{
    public static string ToJson<T>(T record, JsonTypeInfo<T> type) => JsonSerializer.Serialize(record, type);

    /// <summary>The record read from the text, or null when the text is missing or damaged.</summary>
    public static T? FromJson<T>(string? text, JsonTypeInfo<T> type) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
