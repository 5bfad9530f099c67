using System.Diagnostics.CodeAnalysis;
using CardHall.Platform.Json;

namespace CardHall.Client.Core.State;

// Reading the document: exact member names, a missing member keeps its default, an unknown one is ignored,
// size and depth are capped and a bad text is a failed read, never an exception.
public sealed partial class ClientConfig
{
    /// <summary>Longest document text accepted (and cached), in characters.</summary>
    public const int MaxTextLength = 1 << 20;

    /// <summary>Parses a document; false for empty, oversized or malformed text and for JSON that is not an object.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out ClientConfig? config)
    {
        config = null;
        if (string.IsNullOrEmpty(json) || json.Length > MaxTextLength)
            return false;
        if (!JsonData.TryRead<ClientConfig>(json, out var read))
            return false;
        config = read.Normalized();
        return true;
    }

    // An explicit null from the server must not undo the document's guarantees: lists are never null and
    // hold no null entries, and the feature switches are always present.
    private ClientConfig Normalized()
    {
        ListConfigLinkLoadAsset = Clean(ListConfigLinkLoadAsset);
        ListVTCardConfigs = Clean(ListVTCardConfigs);
        ListVNCardConfigs = Clean(ListVNCardConfigs);
        ListMBCardConfigs = Clean(ListMBCardConfigs);
        ListNapSmsConfigs = Clean(ListNapSmsConfigs);
        ListNap9029S = Clean(ListNap9029S);
        ListNapIapConfigs = Clean(ListNapIapConfigs);
        BatTatConfig ??= new BatTat();
        return this;
    }

    private static List<T> Clean<T>(List<T>? list) where T : class
    {
        if (list is null)
            return [];
        list.RemoveAll(static item => item is null);
        return list;
    }
}
