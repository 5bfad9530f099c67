using System.Text.Json;
using CardHall.Platform.Json;

namespace CardHall.Client.Lobby.Services;

/// <summary>One notice of the events popup, as the server's JSON names it (keys matched without regard to case).</summary>
public sealed record ThongBaoSK
{
    /// <summary>For a gift notice, the gift code it hands over.</summary>
    public string Data { get; init; } = string.Empty;

    public string TieuDe { get; init; } = string.Empty;

    public string NoiDung { get; init; } = string.Empty;

    /// <summary>Opened by the row's details button; empty for none.</summary>
    public string LinkTai { get; init; } = string.Empty;

    public LoaiThongBao LoaiThongBao { get; init; }

    /// <summary>
    /// The notices of a JSON array. Not an array, or not JSON: none. An element that is not an object is skipped;
    /// a missing or mistyped key leaves the text empty and the kind 0.
    /// </summary>
    public static List<ThongBaoSK> ParseList(string? json)
    {
        var list = new List<ThongBaoSK>();
        if (!JsonData.TryParseElement(json, out var root) || root.ValueKind != JsonValueKind.Array)
            return list;
        foreach (var item in root.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object)
                continue;
            list.Add(new ThongBaoSK
            {
                Data = Text(item, nameof(Data)),
                TieuDe = Text(item, nameof(TieuDe)),
                NoiDung = Text(item, nameof(NoiDung)),
                LinkTai = Text(item, nameof(LinkTai)),
                LoaiThongBao = Kind(item),
            });
        }

        return list;
    }

    private static JsonElement? Find(JsonElement obj, string name)
    {
        foreach (var property in obj.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
                return property.Value;
        }

        return null;
    }

    private static string Text(JsonElement obj, string name) =>
        Find(obj, name) is { ValueKind: JsonValueKind.String } value ? value.GetString() ?? string.Empty : string.Empty;

    private static LoaiThongBao Kind(JsonElement obj) =>
        Find(obj, nameof(LoaiThongBao)) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var n) && n is >= 0 and <= 255
            ? (LoaiThongBao)n
            : LoaiThongBao.Admin;
}
