using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CardHall.Platform.Json;

/// <summary>
/// Reads and writes JSON from servers and caches. Names match exactly unless asked otherwise; enums are numbers;
/// missing members keep their defaults and unknown ones are ignored; public fields count as members. Sizes and
/// depth are capped, no type names are honoured, and a bad document is a failure result, never an exception.
/// </summary>
public static class JsonData
{
    /// <summary>Documents longer than this (in characters or bytes) are refused before parsing.</summary>
    public const int MaxLength = 4 * 1024 * 1024;

    public const int MaxDepth = 32;

    private static readonly JsonSerializerOptions ExactOptions = Create(caseInsensitive: false);
    private static readonly JsonSerializerOptions CaseInsensitiveOptions = Create(caseInsensitive: true);

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static JsonResult<T> Read<T>(string? json, JsonNames names = JsonNames.Exact)
    {
        if (string.IsNullOrEmpty(json))
            return JsonResult<T>.Failed("empty document");
        if (json.Length > MaxLength)
            return JsonResult<T>.Failed("document too large");
        return Guard<T>(() => JsonSerializer.Deserialize<T>(json, OptionsFor(names)));
    }

    public static JsonResult<T> Read<T>(ReadOnlySpan<byte> utf8, JsonNames names = JsonNames.Exact)
    {
        if (utf8.IsEmpty)
            return JsonResult<T>.Failed("empty document");
        if (utf8.Length > MaxLength)
            return JsonResult<T>.Failed("document too large");
        if (utf8.StartsWith("\uFEFF"u8))
            utf8 = utf8[3..];
        var copy = utf8.ToArray();
        return Guard<T>(() => JsonSerializer.Deserialize<T>(copy, OptionsFor(names)));
    }

    public static bool TryRead<T>(string? json, [MaybeNullWhen(false)] out T value, JsonNames names = JsonNames.Exact)
    {
        var result = Read<T>(json, names);
        value = result.Value;
        return result.Success && value is not null;
    }

    /// <summary>Parses into a detached element for documents read by hand; false on any parse failure.</summary>
    public static bool TryParseElement(string? json, out JsonElement element)
    {
        element = default;
        if (string.IsNullOrEmpty(json) || json.Length > MaxLength)
            return false;
        try
        {
            using var doc = JsonDocument.Parse(json, DocumentOptions);
            element = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Writes with exact member names and enums as numbers.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, ExactOptions);

    public static byte[] WriteUtf8<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, ExactOptions);

    private static JsonSerializerOptions OptionsFor(JsonNames names) =>
        names == JsonNames.CaseInsensitive ? CaseInsensitiveOptions : ExactOptions;

    private static JsonResult<T> Guard<T>(Func<T?> read)
    {
        try
        {
            return JsonResult<T>.Ok(read());
        }
#pragma warning disable CA1031 // a reader's own converters and constructors may throw anything; callers get a result
        catch (Exception ex)
#pragma warning restore CA1031
        {
            return JsonResult<T>.Failed(Describe(ex));
        }
    }

    // The message names the path and position only, never the document's content.
    private static string Describe(Exception ex) => ex is JsonException je
        ? new StringBuilder("invalid JSON").Append(je.Path is null ? string.Empty : " at " + je.Path)
            .Append(je.LineNumber is long line ? " (line " + (line + 1).ToString(CultureInfo.InvariantCulture) + ")" : string.Empty)
            .ToString()
        : ex.GetType().Name;

    private static JsonSerializerOptions Create(bool caseInsensitive)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = caseInsensitive,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            IncludeFields = true,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
            MaxDepth = MaxDepth,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
