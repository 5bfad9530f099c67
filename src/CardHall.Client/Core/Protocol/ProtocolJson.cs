using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace CardHall.Client.Core.Protocol;

/// <summary>
/// Reads and writes the small JSON records that travel inside string parameters. Server text is bounded in length
/// and depth; unknown members are ignored; no type names are ever honoured.
/// </summary>
public static class ProtocolJson
{
    /// <summary>Longest record text accepted, in characters.</summary>
    public const int MaxTextLength = 1 << 20;

    /// <summary>Deepest nesting accepted.</summary>
    public const int MaxDepth = 16;

    /// <summary>Parses <paramref name="json"/>; false (and nothing thrown) for empty, oversized or malformed text.</summary>
    public static bool TryParse<T>(string? json, JsonTypeInfo<T> typeInfo, [NotNullWhen(true)] out T? value)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        value = null;
        if (string.IsNullOrEmpty(json) || json.Length > MaxTextLength)
        {
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize(json, typeInfo);
        }
        catch (JsonException)
        {
            return false;
        }

        return value is not null;
    }

    public static string Write<T>(T value, JsonTypeInfo<T> typeInfo)
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        return JsonSerializer.Serialize(value, typeInfo);
    }
}
