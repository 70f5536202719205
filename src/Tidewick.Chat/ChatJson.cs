using System.Text.Encodings.Web;
using System.Text.Json;

namespace ChatClient;

/// <summary>Compact JSON of a record's public fields.</summary>
static class ChatJson
{
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Format);

    /// <summary>Null when the text is no JSON of that shape.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Format);
        }
        catch (JsonException fault)
        {
            Log.Caught(fault, $"A reply was no {typeof(T).Name}");
            return null;
        }
    }
}
