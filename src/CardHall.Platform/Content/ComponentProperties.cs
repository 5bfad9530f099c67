using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace CardHall.Platform.Content;

/// <summary>
/// The properties of one component in scene data (a JSON object), read by typed getters that never throw: a
/// missing property or one of the wrong kind gives the default, so optional parts may simply be absent.
/// </summary>
public readonly struct ComponentProperties
{
    private readonly JsonElement _element;

    public ComponentProperties(JsonElement element) =>
        this._element = element.ValueKind == JsonValueKind.Object ? element : default;

    public static ComponentProperties Empty => default;

    /// <summary>The property names present, in document order.</summary>
    public IEnumerable<string> Names => _element.ValueKind == JsonValueKind.Object
        ? _element.EnumerateObject().Select(p => p.Name)
        : [];

    public bool Has(string name) => TryGet(name, out _);

    public string? GetString(string name, string? fallback = null) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : fallback;

    public bool GetBool(string name, bool fallback = false) => TryGet(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? v.GetBoolean()
        : fallback;

    public int GetInt(string name, int fallback = 0) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public float GetFloat(string name, float fallback = 0) =>
        TryGet(name, out var v) && ToFloat(v) is { } f ? f : fallback;

    public double GetDouble(string name, double fallback = 0) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) ? d : fallback;

    /// <summary>An array of 2 or 3 numbers ([x, y] has z = 0).</summary>
    public Vector3 GetVector3(string name, Vector3 fallback = default) =>
        TryGet(name, out var v) && ToVector3(v) is { } r ? r : fallback;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public SKColor GetColor(string name, SKColor fallback) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.String && ParseColor(v.GetString()) is { } c ? c : fallback;

    /// <summary>An enum by member name (case-insensitive) or number; undefined values give the fallback.</summary>
    public T GetEnum<T>(string name, T fallback)
        where T : struct, Enum
    {
        if (!TryGet(name, out var v))
            return fallback;
        // Names only for text: Enum.TryParse would also take "7" or "1, 2".
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } text && char.IsAsciiLetter(text[0])
            && !text.Contains(',', StringComparison.Ordinal) && Enum.TryParse<T>(text, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed))
            return parsed;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && Enum.IsDefined(typeof(T), n))
            return (T)Enum.ToObject(typeof(T), n);
        return fallback;
    }

    public IReadOnlyList<string> GetStrings(string name)
    {
        if (!TryGet(name, out var v) || v.ValueKind != JsonValueKind.Array)
            return [];
        return [.. v.EnumerateArray().Where(x => x.ValueKind == JsonValueKind.String).Select(x => x.GetString()!)];
    }

    /// <summary>A nested object, or <see cref="Empty"/>.</summary>
    public ComponentProperties GetObject(string name) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.Object ? new ComponentProperties(v) : Empty;

    /// <summary>The objects of an array property (other items skipped).</summary>
    public IReadOnlyList<ComponentProperties> GetObjects(string name)
    {
        if (!TryGet(name, out var v) || v.ValueKind != JsonValueKind.Array)
            return [];
        return [.. v.EnumerateArray().Where(x => x.ValueKind == JsonValueKind.Object).Select(x => new ComponentProperties(x))];
    }

    /// <summary>The raw value, for builders that read richer shapes.</summary>
    public bool TryGet(string name, out JsonElement value)
    {
        value = default;
        return _element.ValueKind == JsonValueKind.Object && _element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    internal static float? ToFloat(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) && Math.Abs(d) <= float.MaxValue ? (float)d : null;

    internal static Vector3? ToVector3(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() is not (2 or 3))
            return null;
        Span<float> xyz = [0, 0, 0];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (ToFloat(item) is not { } f)
                return null;
            xyz[i++] = f;
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    internal static SKColor? ParseColor(string? text)
    {
        if (text is not { Length: 7 or 9 } || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return null;
        return text.Length == 7
            ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
