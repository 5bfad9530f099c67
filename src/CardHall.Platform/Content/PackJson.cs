/*
 * Gives PathReader and SceneTree a root object to start from, or a short reason they can hand on
 * unchanged.
 */
using System.Text.Json;

namespace CardHall.Platform.Content;

/// <summary>Parses the JSON documents of a pack with a depth cap; failures are reasons, never exceptions.</summary>
internal static class PackJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = 64,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static bool TryParseObject(ReadOnlyMemory<byte> utf8, out JsonElement root, out string? error)
    {
        root = default;
        // JsonDocument.Parse rejects a UTF-8 byte order mark, so its three bytes are cut off
        // first.
        if (utf8.Span.StartsWith("\uFEFF"u8))
            utf8 = utf8[3..];
        try
        {
            using var doc = JsonDocument.Parse(utf8, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "not a JSON object";
                return false;
            }
            // The clone outlives the document, which is disposed on return; reading an uncloned
            // element afterwards would throw.
            root = doc.RootElement.Clone();
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            error = "invalid JSON" + (e.LineNumber is long line ? $" (line {line + 1})" : "");
            return false;
        }
    }
}
