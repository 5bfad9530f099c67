using System.Text.Json;
using System.Text.Json.Serialization;

namespace CardHall.Client.Core.State;

/// <summary>
/// Reads a byte array written as a JSON array of numbers 0..255 (the reader's own default would expect base64
/// text). A number out of range or of another kind fails the document.
/// </summary>
internal sealed class NumberArrayByteConverter : JsonConverter<byte[]>
{
    public override byte[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("expected an array of numbers");

        var values = new List<byte>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndArray)
                return [.. values];
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out var value))
                throw new JsonException("expected a number from 0 to 255");
            values.Add(value);
        }

        throw new JsonException("unterminated array");
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartArray();
        foreach (var b in value)
            writer.WriteNumberValue(b);
        writer.WriteEndArray();
    }
}
